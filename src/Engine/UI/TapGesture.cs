namespace RoboSteps.Engine;

/// <summary>A short press and release in one place.</summary>
public sealed class TapGesture
{
    public int fingerId;
    /// <summary>Screen position in pixels (origin bottom left).</summary>
    public Vector2 position;
    public float duration;
}
