namespace RoboSteps.Engine;

/// <summary>A tween of one value (a number, vector, colour, position or path) from its start to its end.</summary>
public abstract class Tweener : Tween
{
    internal float duration;
    internal bool relative;

    internal Tweener(float duration) => this.duration = duration;

    public override float Duration => duration;

    /// <summary>Sets the value for round <paramref name="loop"/> at eased progress <paramref name="eased"/>.</summary>
    internal abstract void Apply(int loop, float eased);
    /// <summary>Reads the start value and works out the end value.</summary>
    internal abstract void Capture();

    internal sealed override bool Begin()
    {
        try { Capture(); return true; }
        catch (Exception e)
        {
            Debug.LogError($"Tween stopped: reading its start value failed: {e}");
            return false;
        }
    }

    internal sealed override void OnRender(int prevLoop, double prevLocal, bool first, int loop, double local) =>
        SafeApply(loop, Eased(Progress(loop, local)));

    internal override void Rewind()
    {
        if (started && !killed) SafeApply(0, Eased(0));
        base.Rewind();
    }

    void SafeApply(int loop, float eased)
    {
        try { Apply(loop, eased); }
        catch (Exception e)
        {
            Debug.LogError($"Tween stopped: setting its value failed: {e}");
            KillInternal(true);
        }
    }
}
