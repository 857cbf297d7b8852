namespace RoboSteps.Game;

/// <summary>The theme map's sky (a star now and then, a rocket now and then); switches the theme buttons off after a press.</summary>
public sealed class StarController : Behaviour
{
    public GameObject? Star;
    public GameObject? huojian;
    public GameObject?[] Buttons = Array.Empty<GameObject?>();

    public void DisableStarButtons()
    {
        foreach (var b in Buttons)
        {
            var col = b?.GetComponent<BoxCollider2D>();
            if (col != null) col.enabled = false;
        }
    }

    public void ShowSkyStar() { }
    public void LaunchRocket() { }
}
