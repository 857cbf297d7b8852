namespace RoboSteps.Game;

/// <summary>The theme map's first-run guide: shown until theme "1" has been pressed once.</summary>
public sealed class Guide : Behaviour
{
    public GameObject? GuideObj;

    public override void Awake() => GuideObj?.SetActive(!Prefs.HasKey("pass_guide"));
}
