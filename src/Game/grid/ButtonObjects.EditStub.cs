/*
 * Holds the grid controller's shared scene references, strip snapshots and drag state, and
 * converts the mouse position into a world point on the controller's depth plane.
 */
namespace RoboSteps.Game;

// Fields of the grid controller that the editing side reads, until the controller's own declarations are merged.
public sealed partial class ButtonObjects
{
    public GameObject? RunAreaMain, RunAreaFx, Orders, OrdersInWaite, RunArea_empty, Parents_EmptyRunArea, Order_Empty,
        OrderAnswerFx, OrderAnswerMain, AnswerObj, RunAreaCollidermain, Checkerboard, coins, Hand, FingerClick,
        OrderCollider, StartMask, mask_4_3, Pointer, DisplayRuteController, IntervalRePlay_L, IntervalRePlay_R, Player;
    public ParticleSystem? DisApperaParticle;
    /// <summary>
    /// The runners read blocks from these slots by strip index; an index past the tenth slot yields
    /// no block.
    /// </summary>
    public GameObject?[] ordersmain = new GameObject?[10], ordersfx = new GameObject?[10];
    public GameObject?[] ordersObj = Array.Empty<GameObject?>();
    public List<Sprite> ColorOrder = new(), GrayOrder = new();
    public Camera? CameraOrt;
    public Tween? playerTween, pointerTween, handtween;
    public bool DoMatch, IsDrag, doDisplayRute = true;
    public int orderIndexinRunAreafx, orderIndexinRunAreamian;

    /// <summary>
    /// The argument is ignored; the result comes from the current mouse position, or is zero when
    /// there is no camera.
    /// </summary>
    public Vector3 PointerWorldPosition(Vector3 unused)
    {
        var cam = CameraOrt ?? Camera.main;
        if (cam == null) return Vector3.Zero;
        // ScreenToWorldPoint reads Z as distance from the camera, so the controller's own depth
        // puts the point level with it.
        float depth = cam.WorldToScreenPoint(transform.position).Z;
        var m = Input.mousePosition;
        return cam.ScreenToWorldPoint(new Vector3(m.X, m.Y, depth));
    }
}
