namespace RoboSteps.Engine;

/// <summary>
/// A named path placed in a scene: the points a move along it passes, in the coordinates the move uses
/// (local positions for a local move, world positions otherwise). Found with <see cref="Tweens.PathByName"/>
/// and used by <see cref="TransformTweenExtensions.TweenPathByName"/>.
/// </summary>
public sealed class TweenPathNodes : Component
{
    public string pathName = "";
    public List<Vector3> nodes = new();
    public PathKind kind = PathKind.Linear;
}
