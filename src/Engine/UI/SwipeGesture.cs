namespace RoboSteps.Engine;

public enum SwipeDirection { Left, Right, Up, Down }

/// <summary>A quick stroke across the screen.</summary>
public sealed class SwipeGesture
{
    public int fingerId;
    public Vector2 startPosition, endPosition;
    public float duration;
    public Vector2 move => endPosition - startPosition;
    /// <summary>The stroke's main direction (the longer axis).</summary>
    public SwipeDirection direction =>
        MathF.Abs(move.X) >= MathF.Abs(move.Y) ? (move.X < 0 ? SwipeDirection.Left : SwipeDirection.Right)
                                                : (move.Y < 0 ? SwipeDirection.Down : SwipeDirection.Up);
    /// <summary>Pixels per second.</summary>
    public float velocity => duration > 0 ? move.Length() / duration : 0f;
}
