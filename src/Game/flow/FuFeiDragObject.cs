namespace RoboSteps.Game;

/// <summary>A long panel that the child scrolls with the finger, with a rubber band at its borders.</summary>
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
}
