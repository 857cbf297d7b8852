namespace RoboSteps.Game;

/// <summary>A smoke puff that rises, drifts left, shrinks and fades, again and again.</summary>
public sealed class Smoke : Behaviour
{
    public Transform? StartTransform, EndTransform;
    public float Speed = 1f;
    public AnimationCurve? AnimationCurve;
    public Color color_end = new(0, 0, 0, 0);
    public Color startColor = Color.white;

    public void StartPuff() { }
}
