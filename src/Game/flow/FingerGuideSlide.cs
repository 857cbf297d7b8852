namespace RoboSteps.Game;

/// <summary>A sliding finger hint that repeats as long as it lives.</summary>
public sealed class FingerGuideSlide : Behaviour
{
    public float length = 10f;
    public float depth = 3f;
    public float duration = 1f;
    public MyFinger[] myFinger = Array.Empty<MyFinger>();
    public SpriteRenderer[] sprites = Array.Empty<SpriteRenderer>();

    public void ShowGuide() { }
    public IEnumerator SlideRoutine() { yield break; }
    public void RestartSlide() { }
    public void HideGuide() { }
}
