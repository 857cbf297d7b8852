/*
 * Subscribes to the engine's log event on opening and appends each message as one line, until
 * disposal unsubscribes and closes the file.
 */
using RoboSteps.Engine;

namespace RoboSteps.Desktop;

/// <summary>Writes the log stream to robosteps.log in the user's data folder (the previous run's log is kept as .old).</summary>
public sealed class LogFile : IDisposable
{
    /// <summary>
    /// Null when opening failed; the game then runs on without a log file.
    /// </summary>
    readonly StreamWriter? writer;

    LogFile(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, "robosteps.log");
            if (File.Exists(path)) File.Copy(path, path + ".old", true);
            // Flushed at every write, so the last lines survive a crash of the process.
            writer = new StreamWriter(path, false) { AutoFlush = true };
            Debug.LogMessageReceived += Write;
        }
        catch (Exception e) { Console.Error.WriteLine("no log file: " + e.Message); }
    }

    public static LogFile Open(string folder) => new(folder);

    void Write(string message, string stack, LogType type)
    {
        writer?.WriteLine($"{Time.frameCount,7} {type,-9} {message}");
        if (stack.Length > 0 && type is LogType.Exception) writer?.WriteLine(stack);
    }

    public void Dispose()
    {
        // Unsubscribed first, so no message reaches a closed writer.
        Debug.LogMessageReceived -= Write;
        writer?.Dispose();
    }
}
