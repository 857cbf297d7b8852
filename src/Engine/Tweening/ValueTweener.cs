/*
 * Capture resolves the start and end values, and Apply then writes an interpolated value through
 * the setter, so Capture has to run before the first Apply.
 */
namespace RoboSteps.Engine;

/// <summary>A tween of a value reached through a getter and a setter (or from a fixed start).</summary>
internal sealed class ValueTweener<T> : Tweener where T : struct
{
    readonly TweenMath<T> math;
    readonly Func<T>? getter;
    readonly Action<T> setter;
    readonly T endParam;
    readonly T? fixedStart;
    T start, endExact, endInterp, change;

    public ValueTweener(TweenMath<T> math, Func<T>? getter, Action<T> setter, T end, float duration, T? fixedStart = null)
        : base(duration)
    {
        this.math = math; this.getter = getter; this.setter = setter; endParam = end; this.fixedStart = fixedStart;
    }

    internal override void Capture()
    {
        start = fixedStart ?? getter!();
        endExact = relative ? math.Add(start, endParam) : endParam;
        // The interpolation end may differ from the exact end; Apply lerps towards this one but
        // lands on endExact in an unshifted loop.
        endInterp = !relative && math.InterpolationEnd != null ? math.InterpolationEnd(start, endExact) : endExact;
        change = math.Subtract(endInterp, start);
    }

    internal override void Apply(int loop, float eased)
    {
        bool shifted = loopType == LoopType.Incremental && loop > 0;
        if (eased == 1f && !shifted) { setter(endExact); return; }
        T s = start, e = endInterp;
        if (shifted)
        {
            // Incremental loops move both ends by whole changes: for 0 to 10, loop 2 runs from 20
            // to 30.
            var offset = math.Scale(change, loop);
            s = math.Add(s, offset); e = math.Add(e, offset);
        }
        setter(math.Lerp(s, e, eased));
    }
}
