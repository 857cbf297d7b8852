namespace RoboSteps.Engine;

/// <summary>
/// Rendering state that runs headless: particles advance after the routines, and after LateUpdate every
/// renderer learns whether a camera sees it; its object's enabled behaviours hear OnBecameVisible /
/// OnBecameInvisible when that changes (and OnBecameVisible the first time it is seen).
/// </summary>
internal sealed class RenderSystem : EngineSystem
{
    public override int Order => 500;

    public override void PostRoutines()
    {
        foreach (var r in Renderer.active.ToArray())
            if (r is ParticleSystem ps && !ps.destroyed) ps.Step();
    }

    readonly List<(int mask, Rect view)> views = new();

    public override void PostLateUpdate()
    {
        // the cameras' views do not change during the pass: each is taken once
        views.Clear();
        foreach (var cam in Camera.active)
            if (cam.isActiveAndEnabled) views.Add((cam.cullingMask, cam.viewRect));
        foreach (var r in Renderer.active.ToArray())
        {
            if (r.destroyed || r.gameObjectRaw == null) continue;
            bool now = r.ComputeVisible(views);
            if (!r.visibilityKnown)
            {
                r.visibilityKnown = true;
                r.visibleState = now;
                if (now) Notify(r, true);
            }
            else if (now != r.visibleState)
            {
                r.visibleState = now;
                Notify(r, now);
            }
        }
    }

    internal static void Notify(Renderer r, bool visible)
    {
        foreach (var c in r.gameObject.components.ToArray())
        {
            if (c is not Behaviour b || !b.isActiveAndEnabled) continue;
            try { if (visible) b.OnBecameVisible(); else b.OnBecameInvisible(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    public override void Reset()
    {
        Renderer.active.Clear();
        Camera.ResetAll();
        ParticleSystem.ResetSeeds();
    }

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Install() => EngineLoop.Register(new RenderSystem());
}
