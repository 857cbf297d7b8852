namespace RoboSteps.Engine;

/// <summary>
/// A running tween or sequence: data advanced by the clock in the tween system's frame step (after the routines).
/// <list type="bullet">
/// <item>It runs on game (scaled) time unless <c>SetUpdate(true)</c> puts it on unscaled time.</item>
/// <item>It begins, reading its start value from the target, on the first frame step after it was created (in the
/// same frame when it was created earlier in the frame), or once its delay has run out.</item>
/// <item>Its last step sets the end value exactly. A tween lives until it completes or is killed; then it is
/// inactive for good and a new one must be created to move again.</item>
/// <item>A tween whose target (a scene object, transform or component) is destroyed is killed without a report.</item>
/// <item>An exception in a callback is logged and the tween goes on; a failing getter or setter is logged and ends the tween.</item>
/// </list>
/// Tweens put into a <see cref="Sequence"/> are driven by it and cannot be paused, restarted or completed on their own.
/// </summary>
public abstract class Tween
{
    internal const double Eps = 1e-6;

    // settings (see TweenSettingsExtensions)
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType = LoopType.Restart;
    internal bool unscaled;
    internal Ease ease = Tweens.DefaultEase;
    internal AnimationCurve? curve;
    internal Action? onStart, onUpdate, onStepComplete, onComplete, onKill;

    // state
    internal double position;          // seconds since the tween was created (or since its place in a sequence), delay included
    internal bool started, completed, killed, paused;
    internal Sequence? parent;
    internal int zeroStepFrame = -1;   // the frame it was created in, when created inside a frame: that frame advances it by 0
    int curLoop, loopsDone;
    double curLocal;
    bool fresh = true, rendering, pendingComplete;

    internal Tween() { }

    /// <summary>An identifier to find the tween by (<see cref="Tweens.Kill"/> matches ids as well as targets).</summary>
    public object? Id { get; internal set; }
    /// <summary>The object the tween moves: its transform for transform tweens, whatever <c>SetTarget</c> gave otherwise.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds of one round, without the delay.</summary>
    public abstract float Duration { get; }
    /// <summary>Seconds played since the tween began (all rounds, the delay not counted).</summary>
    public float Elapsed => (float)Math.Max(0, position - delay);
    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => !killed;
    /// <summary>Active and not paused (also while it waits out its delay).</summary>
    public bool IsPlaying => !killed && !paused && (parent == null || parent.IsPlaying);
    /// <summary>Has reached its end (the last round, or the current one of an endless tween that was completed).</summary>
    public bool IsComplete => completed;
    public float Delay => delay;
    /// <summary>Number of rounds; -1 is endless.</summary>
    public int Loops => loops;

    internal bool Endless => loops < 0;
    /// <summary>Length including delay and all rounds; infinite for endless tweens.</summary>
    internal double FullLength => Endless ? double.PositiveInfinity : delay + Math.Max(0, Duration) * loops;

    internal bool TargetGone => Target is EngineObject eo && eo.IsDestroyed;

    /// <summary>Stops the tween where it is until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (killed || parent != null) return;
        paused = true;
    }

    /// <summary>Goes on after a pause.</summary>
    public void Play()
    {
        if (killed || parent != null) return;
        paused = false;
    }

    /// <summary>Back to the start values and the start of the delay, and plays.</summary>
    public void Restart()
    {
        if (killed || parent != null) return;
        Rewind();
        paused = false;
    }

    /// <summary>Jumps to the end (the end of the current round for an endless tween), runs the callbacks and ends the tween.</summary>
    public void Complete()
    {
        if (killed || parent != null) return;
        Render(position, forceEnd: true);
    }

    /// <summary>Ends the tween where it is, or at its end with <paramref name="complete"/> (as <see cref="Complete"/>).</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete)
        {
            if (parent == null) { Complete(); if (killed || pendingComplete) return; }
            else Render(FullLengthOrRound(), false);
        }
        KillInternal(true);
    }

    double FullLengthOrRound() => Endless ? delay + Math.Max(0, Duration) * (curLoop + 1) : FullLength;

    internal void KillInternal(bool fireOnKill)
    {
        if (killed) return;
        killed = true;
        if (parent == null) TweenSystem.Remove(this);
        KillChildren();
        if (fireOnKill) Fire(onKill, "OnKill");
    }

    internal virtual void KillChildren() { }

    /// <summary>Captures start and end values; false when that failed (the tween is then killed).</summary>
    internal abstract bool Begin();

    /// <summary>Shows the timeline at round <paramref name="loop"/>, <paramref name="local"/> seconds into it (before any yoyo reversal).</summary>
    internal abstract void OnRender(int prevLoop, double prevLocal, bool first, int loop, double local);

    /// <summary>Back to the start values without callbacks.</summary>
    internal virtual void Rewind()
    {
        position = 0;
        curLoop = 0; curLocal = 0; loopsDone = 0;
        completed = false;
        fresh = true;
    }

    /// <summary>One frame step. A step of no time (time scale 0) leaves a tween that already shows its value alone.</summary>
    internal void Advance(double dt)
    {
        if (dt <= 0 && !fresh) return;
        Render(position + Math.Max(0, dt), false);
    }

    /// <summary>Moves the tween to <paramref name="newPos"/> seconds (delay included) and runs what falls due.</summary>
    internal void Render(double newPos, bool forceEnd)
    {
        if (killed) return;
        if (rendering) { if (forceEnd) pendingComplete = true; return; }
        rendering = true;
        try { RenderCore(newPos, forceEnd); }
        finally { rendering = false; }
        if (pendingComplete && !killed)
        {
            pendingComplete = false;
            Render(position, true);
        }
    }

    void RenderCore(double newPos, bool forceEnd)
    {
        double d = Math.Max(0, Duration);
        if (!forceEnd) position = Math.Clamp(double.IsNaN(newPos) ? 0 : newPos, 0, FullLength);

        if (!started)
        {
            if (!forceEnd && position + Eps < delay) return;
            started = true;
            if (!Begin()) { KillInternal(true); return; }
            Fire(onStart, "OnStart");
            if (killed) return;
        }

        int loop; double local; bool finished;
        if (forceEnd)
        {
            loop = Endless ? curLoop : loops - 1;
            local = d; finished = true;
            position = delay + d * (loop + 1);
        }
        else
        {
            double t = Math.Max(0, position - delay);
            if (d <= 0) { loop = Endless ? 0 : loops - 1; local = 0; finished = !Endless; }
            else if (!Endless && t + Eps >= d * loops) { loop = loops - 1; local = d; finished = true; }
            else
            {
                double rounds = Math.Floor((t + Eps) / d);
                loop = rounds >= int.MaxValue - 1 ? int.MaxValue - 2 : (int)rounds;
                local = Math.Max(0, t - loop * d);
                finished = false;
            }
        }

        int prevLoop = curLoop; double prevLocal = curLocal; bool first = fresh;
        curLoop = loop; curLocal = local; fresh = false;
        OnRender(prevLoop, prevLocal, first, loop, local);
        if (killed) return;
        Fire(onUpdate, "OnUpdate");
        if (killed) return;

        int reached = finished ? (Endless ? loop + 1 : loops) : loop;
        if (reached < loopsDone) loopsDone = reached;
        if (reached - loopsDone > 1000) loopsDone = reached - 1; // a huge step over many short rounds reports one
        while (loopsDone < reached)
        {
            loopsDone++;
            Fire(onStepComplete, "OnStepComplete");
            if (killed) return;
        }

        if (!finished) { completed = false; return; }
        if (completed) return;
        completed = true;
        Fire(onComplete, "OnComplete");
        if (killed) return;
        if (parent == null) KillInternal(true);
    }

    /// <summary>Timeline fraction 0..1 of a round, reversed on the backward rounds of a yoyo.</summary>
    internal double Progress(int loop, double local)
    {
        double d = Duration;
        double p = d > 0 ? Math.Clamp(local / d, 0, 1) : 1;
        return loopType == LoopType.Yoyo && (loop & 1) == 1 ? 1 - p : p;
    }

    internal float Eased(double p)
    {
        float t = (float)p;
        if (curve != null)
        {
            if (t <= 0f) t = 0f; else if (t >= 1f) t = 1f;
            return curve.Evaluate(t);
        }
        return EaseFunctions.Evaluate(ease, t);
    }

    internal static void Fire(Action? callback, string what)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Debug.LogError($"Tween {what} callback failed: {e}"); }
    }
}
