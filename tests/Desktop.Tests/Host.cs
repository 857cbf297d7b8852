using System.Diagnostics;

namespace RoboSteps.Desktop.Tests;

/// <summary>Runs the built desktop host as its own process, under Xvfb when there is no display.</summary>
public static class Host
{
    public static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "RoboSteps.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("repository root not found");
    }

    static string HostDll()
    {
        var cfg = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Name; // bin/<Configuration>/net10.0
        return Path.Combine(RepoRoot(), "src", "Desktop", "bin", cfg, "net10.0", "RoboSteps.dll");
    }

    /// <summary>False (with the reason) when this machine cannot open a window at all.</summary>
    public static bool CanOpenWindow(out string why)
    {
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        why = hasDisplay || File.Exists("/usr/bin/xvfb-run") || OperatingSystem.IsWindows() ? "" : "no display and no Xvfb on this machine";
        return why.Length == 0;
    }

    /// <summary>Runs the host with the arguments and English texts; null when this machine cannot open a window.</summary>
    public static (int exit, string output)? Run(string dataDir, params string[] args) => Run(dataDir, TimeSpan.FromMinutes(2), args);

    public static (int exit, string output)? Run(string dataDir, TimeSpan timeout, IEnumerable<string> args, bool window = true)
    {
        if (window && !CanOpenWindow(out _)) return null;
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var psi = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (window && !hasDisplay && File.Exists("/usr/bin/xvfb-run"))
        {
            psi.FileName = "/usr/bin/xvfb-run";
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", HostDll() }) psi.ArgumentList.Add(a);
        }
        else { psi.FileName = "dotnet"; psi.ArgumentList.Add(HostDll()); }
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.ArgumentList.Add("--data"); psi.ArgumentList.Add(dataDir);
        psi.Environment["ROBOSTEPS_LANG"] = "en";
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout)) { p.Kill(true); throw new TimeoutException($"the host did not finish within {timeout.TotalSeconds} s"); }
        p.WaitForExit(); // and its output is read to the end
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
