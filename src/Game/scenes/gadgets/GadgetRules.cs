namespace RoboSteps.Game.Scenes;

/// <summary>
/// The rules the scenery builders hold their moving gadgets to. A value that breaks one is logged with the gadget's
/// name and replaced by a safe one, so a slip in scene data never stops a scene from being built.
/// </summary>
public static class GadgetRules
{
    /// <summary>A speed above 0; anything else becomes the fallback.</summary>
    public static float PositiveSpeed(string what, float speed, float fallback)
    {
        if (float.IsFinite(speed) && speed > 0f) return speed;
        Debug.LogWarning($"{what}: the speed {speed} is not above 0; using {fallback}");
        return fallback;
    }

    /// <summary>
    /// Where a drift towards smaller x (<paramref name="leftward"/>) or larger x starts and ends: it must start on
    /// the far side of its end point. The wrong way round, the two are swapped.
    /// </summary>
    public static (float start, float end) DriftPoints(string what, float start, float end, bool leftward)
    {
        bool right = leftward ? start > end : start < end;
        if (right) return (start, end);
        Debug.LogWarning($"{what}: starts at x {start} with its end at x {end}, which is not {(leftward ? "to its left" : "to its right")}; the two are swapped");
        return start == end ? (leftward ? (start + 1f, end) : (start - 1f, end)) : (end, start);
    }

    /// <summary>A moving stone's end lies to the right of where it starts; otherwise it rolls as far the other side.</summary>
    public static float StoneEnd(string what, float startX, float endX)
    {
        if (endX > startX) return endX;
        float fixedEnd = startX + Math.Max(1f, startX - endX);
        Debug.LogWarning($"{what}: its end at x {endX} is not to the right of its start at x {startX}; it ends at x {fixedEnd}");
        return fixedEnd;
    }

    /// <summary>A wire draws into its line renderer: one is added when it has none.</summary>
    public static LineRenderer WireLine(string what, CustomWire wire)
    {
        if (wire.lineRenderer != null) return wire.lineRenderer;
        Debug.LogWarning($"{what}: the wire has no line renderer; it gets one of its own");
        wire.lineRenderer = wire.GetComponent<LineRenderer>() ?? wire.gameObject.AddComponent<LineRenderer>();
        return wire.lineRenderer;
    }

    /// <summary>Shooting stars take turns two by two: with fewer than two the missing ones are copies of the first.</summary>
    public static List<GameObject> ShootingStars(string what, List<GameObject> stars)
    {
        stars.RemoveAll(s => s == null);
        if (stars.Count >= 2 || stars.Count == 0)
        {
            if (stars.Count == 0) Debug.LogWarning($"{what}: no shooting stars; the sky stays still");
            return stars;
        }
        Debug.LogWarning($"{what}: {stars.Count} shooting star, two are needed; the first is copied");
        var copy = EngineObject.Instantiate(stars[0], stars[0].transform.parent);
        copy.SetActive(false);
        stars.Add(copy);
        return stars;
    }

    /// <summary>
    /// Frame names play in the order they sort in, so their numbers must sort as they count (padded with zeros).
    /// Names that would sort out of order are renamed prefix + two-digit index, in the order they were given.
    /// </summary>
    public static List<string> FrameNames(string what, string prefix, IReadOnlyList<string> names)
    {
        var sorted = names.OrderBy(n => n, StringComparer.Ordinal).ToList();
        if (sorted.SequenceEqual(names) && names.All(n => n.StartsWith(prefix, StringComparison.Ordinal))) return names.ToList();
        Debug.LogWarning($"{what}: the frames {string.Join(", ", names)} do not sort in their order; they are renamed {prefix}00 ..");
        return names.Select((_, i) => prefix + i.ToString("00")).ToList();
    }
}
