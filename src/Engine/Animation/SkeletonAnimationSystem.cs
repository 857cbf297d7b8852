/*
 * Drives skeletons from a static list that a SkeletonAnimation joins on activation and leaves on
 * destruction, passing them the frame's delta time.
 */
namespace RoboSteps.Engine;

/// <summary>Advances every active skeleton after the routines, in the order they first became active.</summary>
internal sealed class SkeletonAnimationSystem : EngineSystem
{
    internal static readonly ActiveComponents<SkeletonAnimation> skeletons = new();

    public override int Order => 100;

    public override void PostRoutines()
    {
        float dt = Time.deltaTime;
        foreach (var s in skeletons.Snapshot())
        {
            if (s.IsDestroyed) { skeletons.Remove(s); continue; }
            // Deactivated skeletons stay listed; Advance returns early for them, so their tracks
            // hold still.
            s.Advance(dt);
        }
    }

    public override void Reset() => skeletons.Clear();

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Install() => EngineLoop.Register(new SkeletonAnimationSystem());
}
