namespace RoboSteps.Game;

/// <summary>A tapping finger hint.</summary>
public sealed class FingerGuideClick : Behaviour
{
    public GameObject? finger, fingerPoint, circular1, circular2;
    public SpriteRenderer[] sprites = Array.Empty<SpriteRenderer>();

    public void ShowGuide() { }
    public IEnumerator ClickRoutine() { yield break; }
    public void HideGuide() { }
}
