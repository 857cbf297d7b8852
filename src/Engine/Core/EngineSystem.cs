namespace RoboSteps.Engine;

/// <summary>
/// A part of the engine that takes part in the frame (physics, tweens, animation, input, rendering state).
/// Systems register themselves once; the loop calls them in <see cref="Order"/> within each phase.
/// </summary>
public abstract class EngineSystem
{
    public virtual int Order => 0;
    /// <summary>At the very start of a frame, before any update (input is read here).</summary>
    public virtual void BeginFrame() { }
    /// <summary>One physics step of <paramref name="dt"/> seconds, after the behaviours' FixedUpdate.</summary>
    public virtual void FixedStep(float dt) { }
    /// <summary>Before the behaviours' Update (pointer events are dispatched here).</summary>
    public virtual void PreUpdate() { }
    /// <summary>After the routines resumed (tweens, animation, particles advance here).</summary>
    public virtual void PostRoutines() { }
    /// <summary>After LateUpdate (visibility reports).</summary>
    public virtual void PostLateUpdate() { }
    /// <summary>The end of the frame, after the end-of-frame waits.</summary>
    public virtual void EndOfFrame() { }
    /// <summary>A scene is about to be replaced.</summary>
    public virtual void SceneUnloading(Scene scene) { }
    /// <summary>The old scene's objects are gone and the next scene is not built yet.</summary>
    public virtual void SceneUnloaded(Scene scene) { }
    /// <summary>Back to a clean state (tests).</summary>
    public virtual void Reset() { }
}
