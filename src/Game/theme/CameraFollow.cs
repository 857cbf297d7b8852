namespace RoboSteps.Game;

/// <summary>
/// Keeps its camera on a target with fixed offsets, inside a rectangle of allowed camera positions when bounds
/// are given. The horizontal bounds are narrowed once for a screen wider than the design screen. The blend toward
/// the target grows with the game time since start, so after 1 / smooth seconds the camera sits on the target.
/// Runs after all other per-frame work.
/// </summary>
public sealed class CameraFollow : Behaviour
{
    public Vector2 _DefaultResolution = new(1024, 768);
    public float _XSmooth = 1f;
    public float _YSmooth = 1f;
    public Vector2 _MaxXAndY;
    public Vector2 _MinXAndY;
    public Transform? _Target;
    public float _XOffset;
    public float _YOffset;

    bool useBounds;

    public override void Awake()
    {
        useBounds = _MaxXAndY != Vector2.Zero || _MinXAndY != Vector2.Zero;
        if (!useBounds) return;
        var cam = GetComponent<Camera>();
        float aspect = cam?.aspect ?? Screen.width / (float)Screen.height;
        float size = cam?.orthographicSize ?? 5f;
        float cut = (aspect - _DefaultResolution.X / _DefaultResolution.Y) * size;
        _MaxXAndY.X -= cut;
        _MinXAndY.X += cut;
    }

    public override void LateUpdate() => FollowTarget();

    public void FollowTarget()
    {
        if (_Target == null || !_Target) return;
        Vector3 c = transform.position, t = _Target.position;
        float fx = Mathf.Clamp01(Time.time * _XSmooth), fy = Mathf.Clamp01(Time.time * _YSmooth);
        float x = c.X + (t.X - c.X) * fx + _XOffset;
        float y = c.Y + (t.Y - c.Y) * fy + _YOffset;
        if (useBounds)
        {
            y = Math.Min(y, _MaxXAndY.Y);
            x = Math.Min(x, _MaxXAndY.X);
            x = Math.Max(x, _MinXAndY.X);
            y = Math.Max(y, _MinXAndY.Y);
        }
        transform.position = new Vector3(x, y, c.Z);
    }
}
