namespace RoboSteps.Game;

/// <summary>One finger of a <see cref="FingerGuideSlide"/>.</summary>
public sealed class MyFinger
{
    public GameObject? hand;
    public TweenPosition? depthTween;
    public GameObject? finger;
    public GameObject? fingerPoint;
}
