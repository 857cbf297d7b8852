namespace RoboSteps.Game;

/// <summary>
/// A long panel that the child scrolls with the finger. The panel follows the drag along its axes, resists with a
/// rubber band past its borders (never more than <see cref="bufferLength"/> past), springs back inside (or to the
/// nearest rest point) on release, and hides the scroll hint once scrolled to its end. Its scroll length adapts to
/// the screen against a 2048 x 1536 reference screen.
/// </summary>
/// <remarks>
/// The rubber band scales an axis's factor by how far the panel is past the border; once the panel is back inside
/// its range, the axis gets its own factor again (the drag factor of an axis that follows the finger, 0 for an axis
/// the drag direction locks), so a panel pulled past a border does not stay stuck and a locked axis stays locked.
/// </remarks>
public sealed class FuFeiDragObject : Behaviour
{
    public DragDirection dragDirection = DragDirection.Normal;
    public Transform? dragTarget;
    public TweenPosition? snapTween;
    public bool canDrag;
    public Vector2 dragScale = Vector2.One;
    public Vector2 _StandradScreen = new(2048, 1536);
    public Vector2 m_dragScale;
    public GameObject? _Startscale;
    public Vector3 currentLocal;
    public Vector2 minBorder, maxBorder;
    public int FixedDis = 715;
    public int ipadScrollLength = 6015;
    public float bufferLength = 2.5f;
    public Vector2 bufferedMin, bufferedMax;
    public GameObject? JianTouHelp;
    public List<Vector2> nearPoints = new();
    public bool isPressed;
    public bool hasLastPoint;
    public Vector3 lastPoint;
    public bool showHelp = true;

    public override void Awake()
    {
        float f = MathF.Round(Screen.width * _StandradScreen.Y / (Math.Max(1, Screen.height) * _StandradScreen.X), 2);
        if (_Startscale != null) _Startscale.transform.localScale = new Vector3(f, f, f);
        dragTarget ??= transform;
        snapTween = dragTarget.gameObject.GetComponent<TweenPosition>();
        if (snapTween == null)
        {
            snapTween = dragTarget.gameObject.AddComponent<TweenPosition>();
            snapTween.duration = 0.3f;
            snapTween.method = UITweener.Method.EaseOut;
            snapTween.enabled = false;
        }
        float a = FixedDis + f * (ipadScrollLength - FixedDis);
        maxBorder = new Vector2(0f, a);
        Debug.Log(string.Format("scale :{0}  ,y :{1}", f, a));
        bufferedMin = minBorder - new Vector2(bufferLength, bufferLength);
        bufferedMax = maxBorder + new Vector2(bufferLength, bufferLength);
        m_dragScale = OwnFactor;
    }

    /// <summary>The drag factor per axis without the rubber band: 0 on an axis the drag direction locks.</summary>
    public Vector2 OwnFactor => dragDirection switch
    {
        DragDirection.Horizontal => new Vector2(dragScale.X, 0f),
        DragDirection.Vertical => new Vector2(0f, dragScale.Y),
        _ => dragScale,
    };

    public override void OnPress(bool pressed)
    {
        if (!canDrag || dragTarget == null || snapTween == null) return;
        if (pressed)
        {
            isPressed = true;
            hasLastPoint = false;
            snapTween.enabled = false;
            return;
        }
        isPressed = false;
        var p = dragTarget.localPosition;
        snapTween.from = p;
        var clamped = new Vector3(Math.Clamp(p.X, minBorder.X, maxBorder.X), Math.Clamp(p.Y, minBorder.Y, maxBorder.Y), p.Z);
        if (clamped.X != p.X || clamped.Y != p.Y) Snap(clamped);
        if (nearPoints.Count > 0)
        {
            var best = nearPoints[0];
            float bestDistance = float.MaxValue;
            foreach (var n in nearPoints)
            {
                float d = Vector2.DistanceSquared(n, new Vector2(p.X, p.Y));
                if (d < bestDistance) { bestDistance = d; best = n; }
            }
            Snap(new Vector3(best.X, best.Y, p.Z));
        }
    }

    void Snap(Vector3 to)
    {
        snapTween!.to = to;
        snapTween.ResetToBeginning();
        snapTween.PlayForward();
    }

    public override void OnDrag(Vector2 delta)
    {
        if (!isPressed || dragTarget == null) return;
        var cam = UICamera.currentCamera ?? UICamera.mainCamera ?? Camera.main;
        if (cam == null) return;
        var p = cam.ScreenToWorldPoint(new Vector3(UICamera.lastEventPosition, 0f));
        p.Z = 0f;
        var d = p - lastPoint;
        lastPoint = p;
        if (!hasLastPoint) { d = Vector3.Zero; hasLastPoint = true; }
        if (!float.IsFinite(d.X) || !float.IsFinite(d.Y)) { Debug.LogWarning("drag panel: a drag that is not a number is ignored"); return; }
        if (d.X == 0f && d.Y == 0f) return;
        var toLocal = Quaternion.Inverse(dragTarget.rotation);
        var local = Vector3.Transform(d, toLocal);
        local = new Vector3(local.X * m_dragScale.X, local.Y * m_dragScale.Y, local.Z);
        dragTarget.position += Vector3.Transform(local, dragTarget.rotation);
    }

    public override void Update()
    {
        if (!canDrag || dragTarget == null) return;
        currentLocal = dragTarget.localPosition;
        if (showHelp && transform.localPosition.Y > maxBorder.Y - 10f)
        {
            showHelp = false;
            JianTouHelp?.SetActive(false);
        }
        if (bufferLength > 0f)
        {
            var own = OwnFactor;
            m_dragScale = new Vector2(
                own.X * Resistance(currentLocal.X, minBorder.X, maxBorder.X),
                own.Y * Resistance(currentLocal.Y, minBorder.Y, maxBorder.Y));
        }
        dragTarget.localPosition = new Vector3(
            Math.Clamp(currentLocal.X, bufferedMin.X, bufferedMax.X),
            Math.Clamp(currentLocal.Y, bufferedMin.Y, bufferedMax.Y), 0f);
    }

    /// <summary>1 inside the range, falling to 0 at <see cref="bufferLength"/> past a border.</summary>
    float Resistance(float v, float min, float max)
    {
        float over = v > max ? v - max : v < min ? min - v : 0f;
        return 1f - Math.Clamp(over / bufferLength, 0f, 1f);
    }
}
