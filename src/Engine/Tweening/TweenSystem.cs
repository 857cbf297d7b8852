namespace RoboSteps.Engine;

/// <summary>
/// Advances every running tween once per frame, after the routines (so a tween started by a routine or an update
/// shows its first value in the same frame, before LateUpdate). Tweens are stepped in the order they were created.
/// </summary>
internal sealed class TweenSystem : EngineSystem
{
    static readonly List<Tween> active = new();
    static readonly List<Tween> step = new();

    public override int Order => 0;

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Install() => EngineLoop.Register(new TweenSystem());

    internal static IReadOnlyList<Tween> Active => active;

    internal static void Add(Tween t)
    {
        t.zeroStepFrame = EngineLoop.InFrame ? Time.frameCount : -1;
        active.Add(t);
    }

    internal static void Remove(Tween t) => active.Remove(t);

    public override void PostRoutines()
    {
        step.Clear();
        step.AddRange(active);
        try
        {
            foreach (var t in step)
            {
                if (t.killed || t.parent != null) continue;
                if (t.TargetGone) { t.KillInternal(true); continue; }
                if (t.paused) continue;
                double dt = t.unscaled ? Time.unscaledDeltaTime : Time.deltaTime;
                if (t.zeroStepFrame == Time.frameCount) dt = 0;
                t.zeroStepFrame = -1;
                try { t.Advance(dt); }
                catch (Exception e)
                {
                    Debug.LogError($"Tween stopped: {e}");
                    t.KillInternal(false);
                }
            }
        }
        finally { step.Clear(); }
    }

    public override void Reset()
    {
        foreach (var t in active) t.killed = true;
        active.Clear();
        step.Clear();
    }
}
