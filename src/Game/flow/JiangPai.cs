namespace RoboSteps.Game;

/// <summary>The medal board of a theme button: twinkling stars, the normal medal and the all-stars medal.</summary>
public sealed class JiangPai : Behaviour
{
    public GameObject?[] stars = Array.Empty<GameObject?>();
    public GameObject? pass_all;
    public GameObject? pass_normal;

    public void ShowMedal(int n)
    {
        switch (n)
        {
            case 0: pass_all?.SetActive(false); pass_normal?.SetActive(false); break;
            case 1: pass_all?.SetActive(false); pass_normal?.SetActive(true); break;
            case 2: pass_all?.SetActive(true); pass_normal?.SetActive(true); break;
        }
    }

    public void SetStarSpeeds() { }
}
