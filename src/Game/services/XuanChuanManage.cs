/*
 * Each frame the pointer position is refreshed first, then releases are judged, then new presses
 * recorded, and last the press time grows. Mouse and touch have separate flags but share the
 * start, end and time fields, so both end in the same swipe test, which steps the strips and
 * clears the time for the next press.
 */
namespace RoboSteps.Game;

/// <summary>
/// Turns quick horizontal swipes anywhere on the screen into steps of its picture strips: a press shorter than
/// <see cref="offsetTime"/> that travels more than <see cref="SlidingDistance"/> pixels sideways (more than up or down).
/// </summary>
public sealed class XuanChuanManage : Behaviour
{
    public XuanChuanMove[] xuanChuanMoves = Array.Empty<XuanChuanMove>();
    public Vector2 pressStart, pressEnd;
    public float pressTime;
    public float offsetTime = 0.15f;
    public float SlidingDistance = 400f;
    public Vector3 mousePosition;
    public bool isPressed, isTouch;

    public override void Start() => App.GetTool().DelayCall(0f, ReadPointer);

    public override void Update()
    {
        ReadPointer();
        bool touching = TouchOnScreen();
        if (Input.GetMouseButtonUp(0) && isPressed)
        {
            isPressed = false;
            pressEnd = new Vector2(mousePosition.X, mousePosition.Y);
            EvaluateSwipe();
        }
        if (!touching && isTouch)
        {
            isTouch = false;
            pressEnd = new Vector2(mousePosition.X, mousePosition.Y);
            EvaluateSwipe();
        }
        if (touching && !isTouch)
        {
            isTouch = true;
            pressStart = new Vector2(mousePosition.X, mousePosition.Y);
        }
        if (Input.GetMouseButtonDown(0) && !isPressed)
        {
            isPressed = true;
            pressStart = new Vector2(mousePosition.X, mousePosition.Y);
        }
        // Runs after the release checks, so the press frame's delta counts and the release frame's
        // does not.
        if (isPressed || isTouch) pressTime += Time.deltaTime;
    }

    /// <summary>Touches other than the mouse (pointer 0).</summary>
    static bool TouchOnScreen() => Input.Touches.Any(t => t.fingerId != 0 && t.phase is not (TouchPhase.Ended or TouchPhase.Canceled));

    /// <summary>
    /// Once a finger lifts, no touch matches and the default has fingerId 0; with the mouse idle,
    /// the last touch position stays and becomes the swipe's end.
    /// </summary>
    public void ReadPointer()
    {
        var touch = Input.Touches.FirstOrDefault(t => t.fingerId != 0 && t.phase is not (TouchPhase.Ended or TouchPhase.Canceled));
        if (touch.fingerId != 0) mousePosition = new Vector3(touch.position, 0);
        else if (Input.GetMouseButton(0) || Input.GetMouseButtonUp(0)) mousePosition = Input.mousePosition;
    }

    public void EvaluateSwipe()
    {
        if (pressTime < offsetTime)
        {
            var d = pressStart - pressEnd;
            if (MathF.Abs(d.X) > MathF.Abs(d.Y))
            {
                // The difference is start minus end: x from 900 to 400 gives 500, above 400, so
                // the strips step back; exactly 400 does nothing.
                if (d.X > SlidingDistance) foreach (var m in xuanChuanMoves) if (m) m.SlidePrevious();
                if (d.X < -SlidingDistance) foreach (var m in xuanChuanMoves) if (m) m.SlideNext();
            }
        }
        pressTime = 0f;
    }
}
