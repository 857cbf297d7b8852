/*
 * Parses the command line, then runs the desktop host and turns the outcome into an exit code: 2
 * for rejected options, 1 for an escaped exception, otherwise what Run returns.
 */
using RoboSteps.Engine;

namespace RoboSteps.Desktop;

/// <summary>The desktop host: a Raylib window around the headless game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = HostOptions.Parse(args, out string? error);
        if (options == null)
        {
            Console.Error.WriteLine($"RoboSteps: {error} (--help lists the options)");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }
        // Declared outside the try, so it is disposed only after the catch block has finished.
        using var log = LogFile.Open(options.DataFolder);
        try
        {
            return new DesktopHost(options).Run();
        }
        catch (Exception e)
        {
            Debug.LogError("the game stopped: " + e);
            Console.Error.WriteLine(e);
            return 1;
        }
    }
}
