using System.Globalization;

namespace RoboSteps.Desktop.Tests;

/// <summary>
/// What a headless play did, as the host's automation options: each pointer action with the frame it begins in
/// and its game-pixel positions (origin top left), and the screenshots with the frames they are taken after.
/// </summary>
public sealed class HostScript
{
    public abstract record Step(int Frame);
    public sealed record Click(int Frame, int X, int Y, string Target) : Step(Frame);
    public sealed record Drag(int Frame, int X1, int Y1, int X2, int Y2, int Frames, string Target) : Step(Frame);
    /// <summary>A screenshot after the frame; <paramref name="File"/> is a bare file name.</summary>
    public sealed record Shot(int Frame, string File, string Shows) : Step(Frame);

    public readonly List<Step> Steps = new();
    /// <summary>The last frame the headless play ran; the host runs as many.</summary>
    public int LastFrame;

    public IEnumerable<Shot> Shots => Steps.OfType<Shot>();

    /// <summary>The host's options for this script, screenshots written into the folder.</summary>
    public List<string> Arguments(string shotFolder)
    {
        var args = new List<string>();
        foreach (var s in Steps)
            switch (s)
            {
                case Click c: args.Add("--click"); args.Add(Invariant($"{c.Frame}:{c.X},{c.Y}")); break;
                case Drag d: args.Add("--drag"); args.Add(Invariant($"{d.Frame}:{d.X1},{d.Y1}:{d.X2},{d.Y2}:{d.Frames}")); break;
                case Shot p: args.Add("--shot"); args.Add(Invariant($"{p.Frame}:{Path.Combine(shotFolder, p.File)}")); break;
            }
        args.Add("--frames"); args.Add(LastFrame.ToString(CultureInfo.InvariantCulture));
        return args;
    }

    static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    /// <summary>One line per step, for the test's output and the artifacts folder.</summary>
    public IEnumerable<string> Describe() => Steps.Select(s => s switch
    {
        Click c => $"frame {c.Frame,5}: click ({c.X},{c.Y}) on {c.Target}",
        Drag d => $"frame {d.Frame,5}: drag ({d.X1},{d.Y1}) -> ({d.X2},{d.Y2}) over {d.Frames} frames: {d.Target}",
        Shot p => $"frame {p.Frame,5}: screenshot {p.File}: {p.Shows}",
        _ => s.ToString()!,
    });
}
