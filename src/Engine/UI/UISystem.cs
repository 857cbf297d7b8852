/*
 * Hooks the UI classes' static lists into the engine loop: a module initializer registers one
 * instance, and Reset empties those lists and the current markers.
 */
namespace RoboSteps.Engine;

/// <summary>The interface's part of the frame: roots follow the screen size, tweens advance after the routines.</summary>
internal sealed class UISystem : EngineSystem
{
    public override int Order => 400;

    public override void BeginFrame()
    {
        foreach (var r in UIRoot.active.ToArray()) if (r) r.UpdateScale();
    }

    public override void PostRoutines()
    {
        // A copy is walked because Tick can disable a tween, whose OnDisable leaves running; the
        // check then skips tweens that an earlier callback stopped.
        foreach (var t in UITweener.running.ToArray())
            if (t && t.isActiveAndEnabled) t.Tick();
    }

    public override void Reset()
    {
        UITweener.running.Clear();
        UITweener.current = null;
        UIWidget.active.Clear();
        UIPanel.active.Clear();
        UIRoot.active.Clear();
        UIButton.current = null;
        UISlider.current = null;
        UICamera.ResetAll();
    }

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Install() => EngineLoop.Register(new UISystem());
}
