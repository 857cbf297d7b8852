/*
 * Maps a fraction of a path's length to a point on it. The constructor walks the path once and
 * tabulates the length covered at each sample; Evaluate searches that table for the wanted
 * distance and interpolates the matching parameter, which At turns into a point. The points are
 * copied and the table is not changed afterwards, so a changed path needs a new instance.
 */
namespace RoboSteps.Engine;

/// <summary>
/// A path through points, walked at constant speed: <see cref="Evaluate"/>(u) is the point at the fraction u of
/// the path's length. The first and last points are returned exactly at 0 and 1.
/// </summary>
internal sealed class PathShape
{
    const int SamplesPerSegment = 16;
    readonly Vector3[] points;
    readonly PathKind kind;
    readonly double[] sampleLength;   // cumulative length at each sample
    readonly double[] sampleParam;    // segment index + fraction at each sample
    readonly double total;

    public PathShape(IReadOnlyList<Vector3> pts, PathKind kind)
    {
        points = pts.ToArray();
        // Two points or fewer leave nothing to curve.
        this.kind = points.Length > 2 ? kind : PathKind.Linear;
        int segments = Math.Max(0, points.Length - 1);
        // On a straight segment length grows evenly with the parameter, so its end points suffice.
        int per = this.kind == PathKind.Linear ? 1 : SamplesPerSegment;
        // At least 1, even without points, so the total below can be read. Four points on a curve
        // give 3 * 16 + 1 = 49.
        int n = segments * per + 1;
        sampleLength = new double[n];
        sampleParam = new double[n];
        Vector3 prev = points.Length > 0 ? points[0] : Vector3.Zero;
        for (int i = 1; i < n; i++)
        {
            double param = (double)i / per;
            var p = At(param);
            sampleLength[i] = sampleLength[i - 1] + Vector3.Distance(prev, p);
            sampleParam[i] = param;
            prev = p;
        }
        total = sampleLength[n - 1];
    }

    public Vector3 First => points.Length > 0 ? points[0] : Vector3.Zero;
    public Vector3 Last => points.Length > 0 ? points[^1] : Vector3.Zero;
    /// <summary>
    /// A sum of straight chords, so a curve measures slightly short.
    /// </summary>
    public float Length => (float)total;

    public Vector3 Evaluate(float u)
    {
        if (points.Length == 0) return Vector3.Zero;
        // Written as a negation so that NaN also yields the first point.
        if (!(u > 0f)) return points[0];
        if (u >= 1f || total <= 0) return points[^1];
        double d = u * total;
        int hi = Array.BinarySearch(sampleLength, d);
        if (hi >= 0) return At(sampleParam[hi]);
        // The complement is the first sample beyond d. It is at least 1, because d lies above the
        // 0 of the first sample. With segments of length 1 and 3, u = 0.5 gives d = 2, hi = 2, lo
        // = 1 and f = 1/3, a third into the second segment.
        hi = ~hi;
        int lo = hi - 1;
        double span = sampleLength[hi] - sampleLength[lo];
        double f = span > 0 ? (d - sampleLength[lo]) / span : 0;
        return At(sampleParam[lo] + (sampleParam[hi] - sampleParam[lo]) * f);
    }

    /// <summary>The point at segment index + fraction.</summary>
    Vector3 At(double param)
    {
        int last = points.Length - 1;
        if (last <= 0) return points.Length > 0 ? points[0] : Vector3.Zero;
        // The upper bound puts the path's very end at t = 1 of the last segment instead of past
        // it.
        int seg = Math.Clamp((int)Math.Floor(param), 0, last - 1);
        float t = (float)Math.Clamp(param - seg, 0, 1);
        Vector3 p1 = points[seg], p2 = points[seg + 1];
        if (kind == PathKind.Linear) return Vector3.Lerp(p1, p2, t);
        // An end segment lacks an outer neighbour, so one is made by extending the segment
        // straight on by its own length.
        Vector3 p0 = seg > 0 ? points[seg - 1] : 2 * p1 - p2;
        Vector3 p3 = seg + 2 <= last ? points[seg + 2] : 2 * p2 - p1;
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}
