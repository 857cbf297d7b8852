using System.Globalization;
using RoboSteps.Engine;

namespace RoboSteps.Desktop;

/// <summary>
/// Frame times for <c>--stats</c>: the update (the game's frame) and the drawing (the draw list painted and the
/// window's buffer swapped), without the wait for the frame cap. Only steady frames count: those at least
/// <see cref="SettleFrames"/> frames after the last scene load that made no new picture texture.
/// </summary>
public sealed class FrameStats
{
    public const int SettleFrames = 60;
    readonly List<double> update = new(), draw = new();
    int frames, settledFrom;

    /// <summary>A scene was loaded in this frame: the frames until it settles do not count.</summary>
    public void SceneLoaded(int frame) => settledFrom = frame + SettleFrames;

    public void Add(int frame, double updateMs, double drawMs, bool madePictures)
    {
        frames++;
        if (frame < settledFrom || madePictures) return;
        update.Add(updateMs);
        draw.Add(drawMs);
    }

    public int SteadyFrames => update.Count;

    /// <summary>The value below which the share <paramref name="q"/> of the values lie (nearest rank).</summary>
    public static double Percentile(IReadOnlyList<double> values, double q)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.OrderBy(v => v).ToList();
        int rank = (int)Math.Ceiling(q * sorted.Count) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Count - 1)];
    }

    static string Line(string what, IReadOnlyList<double> v) => string.Format(CultureInfo.InvariantCulture,
        "{0,-7} median {1,6:0.00} ms  p95 {2,6:0.00} ms  p99 {3,6:0.00} ms", what, Percentile(v, 0.5), Percentile(v, 0.95), Percentile(v, 0.99));

    /// <summary>The report printed at exit.</summary>
    public IEnumerable<string> Report()
    {
        var total = update.Zip(draw, (u, d) => u + d).ToList();
        yield return $"frame statistics: {update.Count} steady frames of {frames}";
        yield return Line("update", update);
        yield return Line("draw", draw);
        yield return Line("frame", total);
        yield return string.Format(CultureInfo.InvariantCulture, "memory  peak {0:0.0} MB resident, now {1:0.0} MB, managed heap {2:0.0} MB",
            ProcessMemory.PeakResidentMB(), ProcessMemory.ResidentMB(), GC.GetTotalMemory(false) / 1048576.0);
    }
}

/// <summary>The process's resident memory as the kernel counts it (Linux), else the runtime's working set.</summary>
public static class ProcessMemory
{
    static double Status(string key)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith(key, StringComparison.Ordinal))
                    return double.Parse(line[key.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return double.NaN;
    }

    public static double PeakResidentMB()
    {
        double v = Status("VmHWM:");
        return double.IsNaN(v) ? System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0 : v;
    }

    public static double ResidentMB()
    {
        double v = Status("VmRSS:");
        return double.IsNaN(v) ? Environment.WorkingSet / 1048576.0 : v;
    }
}
