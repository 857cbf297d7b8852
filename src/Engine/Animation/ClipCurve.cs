namespace RoboSteps.Engine;

/// <summary>
/// One animated value of a clip: linear between its keys, held flat before the first and after the last key.
/// The target is the clip's owner, or the object at <see cref="path"/> below it.
/// </summary>
public sealed class ClipCurve
{
    readonly (float time, float value)[] keyArray;

    internal ClipCurve(string path, ClipProperty property, Action<GameObject, float>? apply, (float time, float value)[] keys)
    {
        this.path = path ?? "";
        this.property = property;
        this.apply = apply;
        keyArray = (keys ?? Array.Empty<(float, float)>())
            .Where(k => float.IsFinite(k.time) && float.IsFinite(k.value))
            .Select((k, i) => (k, i)).OrderBy(p => p.k.time).ThenBy(p => p.i).Select(p => p.k).ToArray();
    }

    /// <summary>"" for the owner, else a child path such as "lid" or "lid/hinge".</summary>
    public string path { get; }
    public ClipProperty property { get; }
    /// <summary>For <see cref="ClipProperty.Custom"/>: receives the target object and the value.</summary>
    public Action<GameObject, float>? apply { get; }
    public IReadOnlyList<(float time, float value)> keys => keyArray;
    /// <summary>The time of the last key.</summary>
    public float endTime => keyArray.Length == 0 ? 0f : keyArray[^1].time;

    public float Evaluate(float time)
    {
        var k = keyArray;
        if (k.Length == 0) return 0f;
        if (!(time > k[0].time)) return k[0].value;
        if (time >= k[^1].time) return k[^1].value;
        for (int i = 1; i < k.Length; i++)
        {
            if (time > k[i].time) continue;
            var (t0, v0) = k[i - 1];
            var (t1, v1) = k[i];
            float span = t1 - t0;
            return span <= 0f ? v1 : v0 + (v1 - v0) * ((time - t0) / span);
        }
        return k[^1].value;
    }

    internal void ApplyTo(GameObject target, float time)
    {
        float v = Evaluate(time);
        var t = target.transform;
        switch (property)
        {
            case ClipProperty.LocalPositionX: { var p = t.localPosition; p.X = v; t.localPosition = p; break; }
            case ClipProperty.LocalPositionY: { var p = t.localPosition; p.Y = v; t.localPosition = p; break; }
            case ClipProperty.LocalPositionZ: { var p = t.localPosition; p.Z = v; t.localPosition = p; break; }
            case ClipProperty.LocalScaleX: { var s = t.localScale; s.X = v; t.localScale = s; break; }
            case ClipProperty.LocalScaleY: { var s = t.localScale; s.Y = v; t.localScale = s; break; }
            case ClipProperty.LocalScaleZ: { var s = t.localScale; s.Z = v; t.localScale = s; break; }
            case ClipProperty.LocalEulerZ: { var e = t.localEulerAngles; e.Z = v; t.localEulerAngles = e; break; }
            case ClipProperty.Custom: apply?.Invoke(target, v); break;
        }
    }
}
