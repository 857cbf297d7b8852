namespace RoboSteps.Game;

/// <summary>Lets the pointer carry a rope: its first segment is moved to the pointer's place every frame.</summary>
public sealed class DragRopeWithMouse : RopeDriver
{
    public override void Update()
    {
        if (firstSegment == null || firstBody == null || Camera.main is not { } cam) return;
        var world = cam.ScreenToWorldPoint(Input.mousePosition);
        firstBody.MovePosition(new Vector2(world.X, world.Y));
    }
}
