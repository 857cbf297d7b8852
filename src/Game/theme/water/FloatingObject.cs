namespace RoboSteps.Game;

/// <summary>
/// The record on a thing that floats: the box the water buoys (in the object's own space), how dense it is, how
/// deep it rides, whether it turns back upright and whether it bobs. The water reads it; the object also needs a
/// rigid body and a collider, or the water does not notice it.
/// </summary>
public sealed class FloatingObject : Behaviour
{
    public Vector2 _Center;
    public Vector2 _Size;
    public float _Density = 1f;
    /// <summary>How far below the level where it would just touch the box floats.</summary>
    public float _SinikDepth;
    public bool _FixRotation;
    public bool useSway;
    public float _SwayRange = 0.1f;
    /// <summary>Bobs per second.</summary>
    public float _SwaySpeed = 0.2f;

    public Vector3 GetWorldCenter() => transform.TransformPoint(new Vector3(_Center, 0f));
}
