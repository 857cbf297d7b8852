namespace RoboSteps.Engine;

/// <summary>
/// A curve through keys, cubic (Hermite) between neighbouring keys, flat before the first and after the last key.
/// An infinite tangent makes the segment a step (it holds the left key's value). Used as a scene value, for
/// example as the easing of a tween (<c>tween.SetEase(curve)</c>, evaluated at the tween's progress 0..1).
/// </summary>
public sealed class AnimationCurve : ICloneableValue
{
    Keyframe[] keyList;

    public AnimationCurve(params Keyframe[] keys) => keyList = Sorted(keys ?? Array.Empty<Keyframe>());

    /// <summary>A copy of the keys, in time order. Setting replaces all of them.</summary>
    public Keyframe[] keys
    {
        get => (Keyframe[])keyList.Clone();
        set => keyList = Sorted(value ?? Array.Empty<Keyframe>());
    }

    public int length => keyList.Length;
    public Keyframe this[int index] => keyList[index];

    /// <summary>Adds a key with flat tangents; returns its index.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Adds a key (a key at the same time is replaced); returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        var list = keyList.Where(k => k.time != key.time).ToList();
        list.Add(key);
        keyList = Sorted(list.ToArray());
        return Array.FindIndex(keyList, k => k.time == key.time);
    }

    public float Evaluate(float time)
    {
        var k = keyList;
        if (k.Length == 0) return 0f;
        if (float.IsNaN(time) || time <= k[0].time) return k[0].value;
        if (time >= k[^1].time) return k[^1].value;
        int i = 0;
        while (k[i + 1].time < time) i++;
        Keyframe a = k[i], b = k[i + 1];
        float dt = b.time - a.time;
        if (dt <= 0f) return b.value;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;
        float s = (time - a.time) / dt, s2 = s * s, s3 = s2 * s;
        float h00 = 2 * s3 - 3 * s2 + 1, h10 = s3 - 2 * s2 + s, h01 = -2 * s3 + 3 * s2, h11 = s3 - s2;
        return h00 * a.value + h10 * dt * a.outTangent + h01 * b.value + h11 * dt * b.inTangent;
    }

    /// <summary>A straight line from (timeStart, valueStart) to (timeEnd, valueEnd).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float dt = timeEnd - timeStart;
        float slope = dt == 0f ? 0f : (valueEnd - valueStart) / dt;
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>An S-shaped curve with flat ends from (timeStart, valueStart) to (timeEnd, valueEnd).</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart, 0f, 0f), new Keyframe(timeEnd, valueEnd, 0f, 0f));

    public object CloneValue() => new AnimationCurve(keyList);

    static Keyframe[] Sorted(Keyframe[] keys) => keys.OrderBy(k => k.time).ToArray();
}
