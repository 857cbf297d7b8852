namespace RoboSteps.Engine;

/// <summary>
/// The one clock. It is advanced only by <see cref="EngineLoop.Tick"/>; nothing reads the wall clock.
/// </summary>
public static class Time
{
    internal static double timeD, unscaledTimeD, fixedTimeD;
    public static float deltaTime { get; internal set; }
    public static float unscaledDeltaTime { get; internal set; }
    /// <summary>Game (scaled) seconds since start.</summary>
    public static float time => (float)timeD;
    public static double timeAsDouble => timeD;
    public static float unscaledTime => (float)unscaledTimeD;
    public static double unscaledTimeAsDouble => unscaledTimeD;
    public static float realtimeSinceStartup => (float)unscaledTimeD;
    public static float fixedTime => (float)fixedTimeD;
    /// <summary>The physics step, 50 Hz.</summary>
    public static float fixedDeltaTime { get; set; } = 0.02f;
    static float scale = 1f;
    public static float timeScale { get => scale; set => scale = Math.Max(0f, value); }
    public static int frameCount { get; internal set; }
    /// <summary>True while fixed steps run.</summary>
    public static bool inFixedTimeStep { get; internal set; }

    internal static void Reset()
    {
        timeD = unscaledTimeD = fixedTimeD = 0;
        deltaTime = unscaledDeltaTime = 0;
        scale = 1f; frameCount = 0; fixedDeltaTime = 0.02f;
    }
}
