namespace RoboSteps.Game;

/// <summary>
/// The theme map's sky: the star shows itself every 3.5 to 8.5 s and the rocket takes off every 8.5 to 15.5 s;
/// switches the theme buttons off once one of them has been pressed.
/// </summary>
public sealed class StarController : Behaviour
{
    public GameObject? Star;
    public GameObject? huojian;
    public GameObject?[] Buttons = Array.Empty<GameObject?>();

    public override void Start()
    {
        ShowSkyStar();
        LaunchRocket();
    }

    public void DisableStarButtons()
    {
        foreach (var b in Buttons)
        {
            var col = b?.GetComponent<BoxCollider2D>();
            if (col != null) col.enabled = false;
        }
    }

    public void ShowSkyStar()
    {
        Star?.SetActive(true);
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(ShowSkyStar, Tools.RandomRange(3.5f, 8.5f)));
    }

    public void LaunchRocket()
    {
        huojian?.GetComponent<Animation>()?.Play();
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(LaunchRocket, Tools.RandomRange(8.5f, 15.5f)));
    }
}
