namespace RoboSteps.Engine;

/// <summary>
/// The main loop. One frame, in this order: starts, fixed steps (behaviours, then physics and contact reports),
/// pointer dispatch, Update, asynchronous loads, routines, tweens and animation, LateUpdate, visibility,
/// end-of-frame waits, destroys, scene switch.
/// </summary>
public static class EngineLoop
{
    static readonly List<EngineSystem> systems = new();
    static double fixedAccumulator;
    public static bool InFrame { get; private set; }
    /// <summary>The desktop's and the tests' frame length.</summary>
    public const float DefaultFrameTime = 1f / 60f;

    public static void Register(EngineSystem system)
    {
        if (systems.Any(s => s.GetType() == system.GetType())) return;
        systems.Add(system);
        systems.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public static T? GetSystem<T>() where T : EngineSystem => systems.OfType<T>().FirstOrDefault();

    /// <summary>Advances the world by one frame of <paramref name="dt"/> real seconds.</summary>
    public static void Tick(float dt = DefaultFrameTime)
    {
        if (InFrame) throw new InvalidOperationException("Tick called from inside a frame");
        InFrame = true;
        try
        {
            Time.frameCount++;
            Time.unscaledDeltaTime = dt;
            Time.unscaledTimeD += dt;
            float scaled = dt * Time.timeScale;
            Time.deltaTime = scaled;
            Time.timeD += scaled;

            foreach (var s in systems.ToArray()) s.BeginFrame();
            World.RunPendingStarts();

            fixedAccumulator += scaled;
            float fdt = Time.fixedDeltaTime;
            while (fixedAccumulator + 1e-7 >= fdt)
            {
                fixedAccumulator -= fdt;
                Time.fixedTimeD += fdt;
                Time.inFixedTimeStep = true;
                var saved = Time.deltaTime;
                Time.deltaTime = fdt;
                World.RunFixedUpdates();
                foreach (var s in systems.ToArray()) s.FixedStep(fdt);
                Routines.ResumeFixed();
                Time.deltaTime = saved;
                Time.inFixedTimeStep = false;
            }

            foreach (var s in systems.ToArray()) s.PreUpdate();
            World.RunUpdates();
            SceneManager.AdvanceAsync();
            Routines.ResumeDue();
            foreach (var s in systems.ToArray()) s.PostRoutines();
            World.RunLateUpdates();
            foreach (var s in systems.ToArray()) s.PostLateUpdate();
            Routines.ResumeEndOfFrame();
            foreach (var s in systems.ToArray()) s.EndOfFrame();
            World.FlushDestroys();
            SceneManager.ApplyPending();
        }
        finally { InFrame = false; }
    }

    internal static void NotifySceneUnloading(Scene scene)
    {
        foreach (var s in systems.ToArray()) s.SceneUnloading(scene);
    }

    internal static void NotifySceneUnloaded(Scene scene)
    {
        foreach (var s in systems.ToArray()) s.SceneUnloaded(scene);
    }

    /// <summary>Clears every object, scene, routine, system state and the clock (for tests and a fresh start).</summary>
    public static void ResetAll()
    {
        InFrame = false;
        World.Reset();
        Routines.Reset();
        SceneManager.Reset();
        foreach (var s in systems.ToArray()) s.Reset();
        Time.Reset();
        Rng.InitState(Rng.StartSeed);
        Application.ResetQuit();
        fixedAccumulator = 0;
    }

    /// <summary>Objects alive (tests and the developer console).</summary>
    public static int ObjectCount => World.ObjectCount;
}
