/*
 * Passes one frame's delta time to the listed animations first and then to the animators, which
 * enrol themselves on Play or activation.
 */
namespace RoboSteps.Engine;

/// <summary>Advances the frame animations and animators after the skeletons, each frame.</summary>
internal sealed class FrameAnimationSystem : EngineSystem
{
    internal static readonly ActiveComponents<Animation> animations = new();
    internal static readonly ActiveComponents<Animator> animators = new();

    public override int Order => 110;

    public override void PostRoutines()
    {
        float dt = Time.deltaTime;
        foreach (var a in animations.Snapshot())
        {
            if (a.IsDestroyed) { animations.Remove(a); continue; }
            a.Advance(dt);
        }
        // Advance can call a clip's custom callbacks, and the loop itself removes destroyed
        // entries, so it walks a snapshot instead of the live list.
        foreach (var a in animators.Snapshot())
        {
            if (a.IsDestroyed) { animators.Remove(a); continue; }
            a.Advance(dt);
        }
    }

    public override void Reset() { animations.Clear(); animators.Clear(); }

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Install() => EngineLoop.Register(new FrameAnimationSystem());
}
