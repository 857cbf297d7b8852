namespace RoboSteps.Game;

/// <summary>
/// A finger drag that keeps its object inside limits computed from its range and the main camera's view, so that
/// a picture wider or taller than the view can be panned only as far as it reaches.
/// </summary>
public class DragRangeObject : DragObject
{
    public RangeSide _Side = RangeSide.Center;
    /// <summary>Width and height of the picture in world units.</summary>
    public Vector2 _MoveRange;
    /// <summary>Offset from the object to the centre of the allowed area (an editing aid).</summary>
    public Vector2 _FixCenter;
    /// <summary>Centre of the allowed area, stored with the scene.</summary>
    public Vector3 _CenterPos;
    public Vector2 xLimits;
    public Vector2 yLimits;
    public Vector3 clampedPosition;
    public Vector3 startLocalPosition;

    public override void OnEnable()
    {
        base.OnEnable();
        ComputeMoveLimits();
    }

    public void ComputeMoveLimits()
    {
        var cam = Camera.main;
        if (cam == null) return;
        if (!cam.orthographic) Debug.LogWarning("Main camera is not orthographic camera!");
        float viewH = 2f * cam.orthographicSize;
        float viewW = 2f * cam.aspect * cam.orthographicSize;
        var p = transform.position;
        if (_MoveRange.X < viewW) xLimits = new Vector2(_CenterPos.X, _CenterPos.X);
        else
        {
            float e = (_MoveRange.X - viewW) * 0.5f;
            if (_Side == RangeSide.Right) transform.position = new Vector3(p.X - e, p.Y, 0f);
            else if (_Side == RangeSide.Left) transform.position = new Vector3(p.X + e, p.Y, 0f);
            xLimits = new Vector2(_CenterPos.X - e, _CenterPos.X + e);
        }
        if (viewH > _MoveRange.Y) yLimits = new Vector2(_CenterPos.Y, _CenterPos.Y);
        else
        {
            float f = (_MoveRange.Y - viewH) * 0.5f;
            yLimits = new Vector2(_CenterPos.Y - f, _CenterPos.Y + f);
        }
        clampedPosition = transform.position;
        startLocalPosition = transform.localPosition;
    }

    public override void OnDrag(Vector2 delta)
    {
        if (!TryDragOffset(out var offset, updateCurrent: false)) return;
        var p = transform.position + offset;
        p = new Vector3(Math.Clamp(p.X, xLimits.X, Math.Max(xLimits.X, xLimits.Y)), Math.Clamp(p.Y, yLimits.X, Math.Max(yLimits.X, yLimits.Y)), p.Z);
        clampedPosition = p;
        transform.position = p;
    }

    public void RestoreStartPosition() => transform.localPosition = startLocalPosition;
}
