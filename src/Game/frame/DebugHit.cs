namespace RoboSteps.Game;

/// <summary>Test script: every frame, logs the collider under the pointer as the interface camera sees it.</summary>
public sealed class DebugHit : Behaviour
{
    public Camera? ui;
    public RaycastHit2D hit;

    public override void Update()
    {
        var main = Camera.main;
        if (ui == null || main == null) return;
        float depth = main.WorldToScreenPoint(transform.position).Z;
        var pointer = Input.mousePosition;
        var world = ui.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, depth));
        var found = Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero, 0f);
        if (!found) return;
        hit = found;
        Debug.Log(found.collider!.gameObject.name);
    }
}
