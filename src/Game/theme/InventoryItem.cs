namespace RoboSteps.Game;

/// <summary>A drag-and-drop item that, after the normal release, logs the name of the object it was dropped on.</summary>
public sealed class InventoryItem : UIDragDropItem
{
    protected override void OnDragDropRelease(GameObject? surface)
    {
        base.OnDragDropRelease(surface);
        if (surface != null) Debug.Log(surface.name);
    }
}
