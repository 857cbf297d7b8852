using RoboSteps.Engine;

namespace RoboSteps.Desktop;

/// <summary>
/// How far the host advances the game each frame: the frame's real elapsed time, clamped so that a stall (a
/// window drag, a slow first picture) does not jump the game; or, for automation that replays input by frame
/// number, the fixed 1/60 s the tests step at. The engine keeps its own fixed physics step either way.
/// </summary>
public sealed class FramePacer
{
    /// <summary>The longest step one frame may take, in seconds.</summary>
    public const float MaxStep = 0.1f;
    public readonly bool FixedStep;

    public FramePacer(bool fixedStep) { FixedStep = fixedStep; }

    /// <summary>The game time to advance for a frame that took <paramref name="realSeconds"/> of wall time.</summary>
    public float Next(double realSeconds) =>
        FixedStep ? EngineLoop.DefaultFrameTime : (float)Math.Clamp(double.IsFinite(realSeconds) ? realSeconds : 0, 0, MaxStep);

    /// <summary>Runs one frame of the game for a frame of <paramref name="realSeconds"/>; the game time it advanced.</summary>
    public float Advance(double realSeconds)
    {
        float dt = Next(realSeconds);
        EngineLoop.Tick(dt);
        return dt;
    }
}
