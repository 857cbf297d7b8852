namespace RoboSteps.Game.Scenes;

/// <summary>
/// One drawn segment of the route: a line from the segment's start object to its end object (its children 1 and
/// 2). The start object is handed to the robot while the robot walks the segment, so the line shrinks behind it.
/// </summary>
public sealed class RouteSegmentLine : Behaviour
{
    public Transform? start;
    public Transform? end;
    public LineRenderer? line;

    public override void Awake()
    {
        var segment = transform.parent;
        if (segment != null && segment.childCount >= 3)
        {
            start ??= segment.GetChild(1);
            end ??= segment.GetChild(2);
        }
        line ??= GetComponent<LineRenderer>();
        Follow();
    }

    public override void LateUpdate() => Follow();

    void Follow()
    {
        if (line == null || start == null || end == null || !start || !end) return;
        line.positionCount = 2;
        line.SetPosition(0, start.position);
        line.SetPosition(1, end.position);
    }
}
