using System.Diagnostics;

namespace RoboSteps.Desktop.Tests;

/// <summary>Starts the real host in a window (under Xvfb when there is no display) and checks what it shows.</summary>
public class WindowTests
{
    static string RepoRoot()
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

    /// <summary>Runs the host with the arguments; null when this machine cannot open a window at all.</summary>
    public static (int exit, string output)? RunHost(string dataDir, params string[] args)
    {
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        bool hasXvfb = File.Exists("/usr/bin/xvfb-run");
        if (!hasDisplay && !hasXvfb && !OperatingSystem.IsWindows()) return null;
        var psi = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (!hasDisplay && hasXvfb)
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
        if (!p.WaitForExit(120_000)) { p.Kill(true); throw new TimeoutException("the host did not finish"); }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>A PNG's size and whether it holds more than one colour (read from its pixel data).</summary>
    public static (int width, int height, int distinctSamples) Inspect(string png)
    {
        var bytes = File.ReadAllBytes(png);
        Assert.True(bytes.Length > 8 && bytes[1] == 'P' && bytes[2] == 'N' && bytes[3] == 'G', "not a PNG");
        int width = (bytes[16] << 24) | (bytes[17] << 16) | (bytes[18] << 8) | bytes[19];
        int height = (bytes[20] << 24) | (bytes[21] << 16) | (bytes[22] << 8) | bytes[23];
        // concatenate the image data chunks and inflate them
        var idat = new MemoryStream();
        int pos = 8;
        while (pos + 8 <= bytes.Length)
        {
            int len = (bytes[pos] << 24) | (bytes[pos + 1] << 16) | (bytes[pos + 2] << 8) | bytes[pos + 3];
            string type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            if (type == "IDAT") idat.Write(bytes, pos + 8, len);
            pos += 12 + len;
        }
        idat.Position = 0;
        using var z = new System.IO.Compression.ZLibStream(idat, System.IO.Compression.CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        var data = raw.ToArray();
        int colourType = bytes[25];
        int bpp = colourType == 6 ? 4 : colourType == 2 ? 3 : colourType == 4 ? 2 : 1;
        int stride = width * bpp;
        var prev = new byte[stride];
        var cur = new byte[stride];
        var seen = new HashSet<int>();
        for (int y = 0; y < height; y++)
        {
            int rowStart = y * (stride + 1);
            byte filter = data[rowStart];
            for (int x = 0; x < stride; x++)
            {
                int a = x >= bpp ? cur[x - bpp] : 0, b = prev[x], c = x >= bpp ? prev[x - bpp] : 0;
                int raw0 = data[rowStart + 1 + x];
                int pred = filter switch
                {
                    1 => a, 2 => b, 3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                cur[x] = (byte)(raw0 + pred);
            }
            if (y % 7 == 0)
                for (int x = 0; x + bpp <= stride; x += bpp * 13)
                    seen.Add(cur[x] | (bpp > 1 ? cur[x + 1] << 8 : 0) | (bpp > 2 ? cur[x + 2] << 16 : 0));
            (prev, cur) = (cur, prev);
        }
        return (width, height, seen.Count);
    }

    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    [Fact]
    public void The_host_opens_a_window_and_writes_a_screenshot_that_is_not_blank()
    {
        string dir = Path.Combine(Path.GetTempPath(), "robosteps-window-" + Guid.NewGuid().ToString("N"));
        string shot = Path.Combine(dir, "splash.png");
        var result = RunHost(dir, "--frames", "90", "--screenshot", shot, "--mute");
        if (result == null) { Console.WriteLine("no display and no Xvfb on this machine: window test not run"); return; }
        Assert.True(result.Value.exit == 0, result.Value.output);
        Assert.True(File.Exists(shot), "no screenshot; host said: " + result.Value.output);
        var (w, h, colours) = Inspect(shot);
        Assert.Equal((1280, 720), (w, h));
        Assert.True(colours > 3, "the screenshot is blank");
        Assert.True(File.Exists(Path.Combine(dir, "robosteps.log")));
    }
}
