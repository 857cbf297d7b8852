/*
 * Builds the paint list: an item's place in it is its place in the drawing order. Collect copies
 * the active renderers, widgets and skeletons once, then for each camera filters them, makes a
 * DrawItem for each one left, sorts and appends. World and interface items are sorted apart, so a
 * camera's widgets follow all its world items. An object seen by two cameras gets an item for
 * each.
 */
namespace RoboSteps.Engine;

/// <summary>
/// The draw list the host paints each frame. Cameras come in depth order; for each camera first the
/// world renderers it sees (and the skeletons on layers it shows; a skeleton has no measured size, so it is not
/// culled by the view), by sorting layer, then sorting order, then creation order; then the interface
/// widgets it shows (the UI cameras' job once any UI camera exists), by panel depth, then widget depth,
/// then creation order.
/// </summary>
public static class RenderQueue
{
    public static List<DrawItem> Collect()
    {
        var result = new List<DrawItem>();
        var cams = Camera.allCameras;
        bool anyUiCamera = cams.Any(IsUiCamera);
        var renderers = Renderer.active.ToArray();
        var widgets = UIWidget.active.ToArray();
        var skeletons = SkeletonAnimationSystem.skeletons.Snapshot();
        foreach (var cam in cams)
        {
            var world = new List<DrawItem>();
            foreach (var r in renderers)
            {
                if (!r.isActiveAndEnabled || !r.HasContent) continue;
                // A particle system reports content even when empty, so it is dropped here before
                // its bounds are worked out.
                if (r is ParticleSystem ps && ps.particleCount == 0) continue;
                if (!cam.Sees(r.bounds, r.gameObject.layer)) continue;
                var item = new DrawItem
                {
                    camera = cam, gameObject = r.gameObject, renderer = r, matrix = r.transform.localToWorldMatrix,
                    sortingLayerName = r.sortingLayerName, sortingLayerValue = SortingLayer.GetLayerValueFromName(r.sortingLayerName),
                    sortingOrder = r.sortingOrder, creationOrder = r.instanceId, material = r.sharedMaterial,
                };
                // The fields above are common to all renderers; Fill adds the kind, picture,
                // colour and shape data of the particular one.
                r.Fill(item);
                world.Add(item);
            }
            foreach (var sk in skeletons)
            {
                // Each layer is one bit of the camera's mask: layer 5 tests bit value 32.
                if (!sk.isActiveAndEnabled || !sk.valid || (cam.cullingMask & (1 << (sk.gameObject.layer & 31))) == 0) continue;
                world.Add(new DrawItem
                {
                    kind = DrawKind.Skeleton, camera = cam, gameObject = sk.gameObject, skeleton = sk, matrix = sk.transform.localToWorldMatrix,
                    sortingLayerName = sk.sortingLayerName, sortingLayerValue = SortingLayer.GetLayerValueFromName(sk.sortingLayerName),
                    sortingOrder = sk.sortingOrder, creationOrder = sk.instanceId, picture = sk.skeletonData?.Name ?? "",
                    color = new Color(sk.skeleton.r, sk.skeleton.g, sk.skeleton.b, sk.skeleton.a),
                });
            }
            // List.Sort does not keep equal items in order, so the creation order settles ties and
            // stops them from swapping between frames.
            world.Sort((a, b) =>
                a.sortingLayerValue != b.sortingLayerValue ? a.sortingLayerValue.CompareTo(b.sortingLayerValue)
                : a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder)
                : a.creationOrder.CompareTo(b.creationOrder));
            result.AddRange(world);

            if (anyUiCamera && !IsUiCamera(cam)) continue;
            var ui = new List<(DrawItem item, int panelOrder)>();
            foreach (var w in widgets)
            {
                if (!w.isActiveAndEnabled || !w.draws || w.finalAlpha <= 0.001f) continue;
                var wb = w.worldBounds;
                if (!cam.Sees(wb, w.gameObject.layer)) continue;
                var panel = w.panel;
                if (panel != null && !panel.isActiveAndEnabled) continue;
                // Without a clip area the widget passes. One wholly outside is dropped, while one
                // partly inside is kept and carries the rectangle in its item.
                Rect? clip = UIPanel.ClipRectFor(w.transform);
                if (clip is { } cr && !cr.Overlaps(wb.ToRect())) continue;
                var item = new DrawItem
                {
                    camera = cam, gameObject = w.gameObject, widget = w, matrix = w.transform.localToWorldMatrix,
                    sortingLayerName = "UI", sortingLayerValue = SortingLayer.GetLayerValueFromName("UI"),
                    panelDepth = panel?.depth ?? 0, depth = w.depth, creationOrder = w.instanceId, clipRect = clip,
                    size = new Vector2(w.width, w.height), pivot = w.pivotOffset,
                };
                w.Fill(item);
                // Set after Fill so that the widget's final alpha holds whatever colour Fill
                // wrote.
                item.color = w.color.WithAlpha(w.finalAlpha);
                ui.Add((item, panel?.instanceId ?? 0));
            }
            // The panel's id comes before widget depth to keep panels of equal depth from mixing:
            // with ids 7 and 9, a widget of depth 5 in panel 7 is painted before one of depth 1 in
            // panel 9.
            ui.Sort((a, b) =>
                a.item.panelDepth != b.item.panelDepth ? a.item.panelDepth.CompareTo(b.item.panelDepth)
                : a.panelOrder != b.panelOrder ? a.panelOrder.CompareTo(b.panelOrder)
                : a.item.depth != b.item.depth ? a.item.depth.CompareTo(b.item.depth)
                : a.item.creationOrder.CompareTo(b.item.creationOrder));
            result.AddRange(ui.Select(u => u.item));
        }
        return result;
    }

    /// <summary>
    /// A disabled UICamera does not count, so with no enabled one the widgets go to every camera
    /// that sees them.
    /// </summary>
    static bool IsUiCamera(Camera c) => c.GetComponent<UICamera>() is { } u && u.isActiveAndEnabled;
}
