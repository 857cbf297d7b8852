namespace RoboSteps.Engine;

public enum RuntimePlatform { LinuxPlayer, WindowsPlayer, OSXPlayer, Android, IPhonePlayer }
public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }
public enum SystemLanguage { English, Chinese, ChineseSimplified, ChineseTraditional, Other }

/// <summary>What the host does for the application: open addresses, quit, call into a phone host.</summary>
public interface IPlatformHost
{
    void OpenURL(string url);
    void Quit();
    /// <summary>A call into the phone's host activity by method name; the desktop logs it.</summary>
    object? CallHost(string method, params object[] args);
}

/// <summary>A host that only logs (tests, headless runs).</summary>
public sealed class LoggingPlatformHost : IPlatformHost
{
    public readonly List<string> Opened = new();
    public readonly List<string> HostCalls = new();
    public int QuitCount;
    public void OpenURL(string url) { Opened.Add(url); Debug.Log("open address: " + url); }
    public void Quit() { QuitCount++; Debug.Log("quit requested"); }
    public object? CallHost(string method, params object[] args) { HostCalls.Add(method); Debug.Log("host call (no phone host here): " + method); return null; }
}

/// <summary>Application services: platform, frame rate, quitting, reachability, language, folders.</summary>
public static class Application
{
    public static IPlatformHost Host { get; set; } = new LoggingPlatformHost();
    public static RuntimePlatform platform { get; set; } =
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;
    public static bool isMobilePlatform => platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;
    /// <summary>-1 is the engine's default (the host's own pace).</summary>
    public static int targetFrameRate { get; set; } = -1;
    public static NetworkReachability internetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
    public static SystemLanguage systemLanguage { get; set; } = DetectLanguage();
    public static bool isPlaying => true;
    public static bool quitRequested { get; private set; }
    /// <summary>Where the user's data (settings, logs, pictures) is kept.</summary>
    public static string persistentDataPath { get; set; } = Path.Combine(Path.GetTempPath(), "RoboSteps");
    /// <summary>The read-only data folder beside the program (content packs).</summary>
    public static string streamingAssetsPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "packs");
    public static string dataPath => AppContext.BaseDirectory;
    public static string version => "1.0.0";
    public static event Action? quitting;

    public static void OpenURL(string url) => Host.OpenURL(url);

    public static void Quit()
    {
        if (quitRequested) return;
        quitRequested = true;
        foreach (var b in EngineObject.FindObjectsOfType<Behaviour>(true))
        {
            try { b.OnApplicationQuit(); } catch (Exception e) { Debug.LogException(e); }
        }
        quitting?.Invoke();
        Host.Quit();
    }

    /// <summary>Chinese for zh / zh-CN / zh-Hans (and traditional for zh-TW / zh-HK / zh-Hant), English otherwise.</summary>
    public static SystemLanguage LanguageFromCulture(string culture)
    {
        string c = culture.Replace('_', '-').ToLowerInvariant();
        if (c == "zh" || c.StartsWith("zh-cn") || c.StartsWith("zh-hans") || c.StartsWith("zh-sg")) return SystemLanguage.ChineseSimplified;
        if (c.StartsWith("zh-tw") || c.StartsWith("zh-hk") || c.StartsWith("zh-hant") || c.StartsWith("zh-mo")) return SystemLanguage.ChineseTraditional;
        if (c.StartsWith("zh")) return SystemLanguage.Chinese;
        return SystemLanguage.English;
    }

    static SystemLanguage DetectLanguage()
    {
        string? env = Environment.GetEnvironmentVariable("ROBOSTEPS_LANG");
        if (!string.IsNullOrEmpty(env)) return LanguageFromCulture(env);
        string? lang = Environment.GetEnvironmentVariable("LC_ALL") ?? Environment.GetEnvironmentVariable("LANG");
        if (!string.IsNullOrEmpty(lang) && lang != "C" && lang != "POSIX") return LanguageFromCulture(lang.Split('.')[0]);
        return LanguageFromCulture(System.Globalization.CultureInfo.CurrentUICulture.Name);
    }

    internal static void ResetQuit() => quitRequested = false;
}

/// <summary>The game's screen in pixels. The host sets it from the window; headless runs keep 1280 x 720.</summary>
public static class Screen
{
    public static int width { get; set; } = 1280;
    public static int height { get; set; } = 720;
    public static float aspect => height == 0 ? 1f : (float)width / height;
}
