namespace RoboSteps.Game;

/// <summary>The coloured and the grey face of a sixth-theme block.</summary>
public class LockeAnswer : Behaviour
{
    public GameObject? ColorOrder;
    public GameObject? GrayOrder;

    public void ShowColorOrder()
    {
        ColorOrder?.SetActive(true);
        GrayOrder?.SetActive(false);
    }

    public void ShowGrayOrder()
    {
        ColorOrder?.SetActive(false);
        GrayOrder?.SetActive(true);
    }
}
