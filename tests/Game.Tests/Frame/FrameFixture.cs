using System.IO.Compression;
using System.Text;
using RoboSteps.Game.Scenes;

namespace RoboSteps.Game.Tests.Frame;

/// <summary>
/// A fresh engine and application frame per test: memory settings, the recording sound backend, the frame's scenes
/// and small stand-ins for two targets (and for "title" and "logo" when no real ones are registered) (each makes one object named after its scene).
/// Packs are written into a temporary read-only data folder.
/// </summary>
public class FrameFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    public const string Target = "frame_target", Other = "frame_other";
    protected readonly string packFolder = Path.Combine(Path.GetTempPath(), "robosteps-frame-" + Guid.NewGuid().ToString("N"));
    readonly string savedPacks = Application.streamingAssetsPath;

    public FrameFixture()
    {
        EngineLoop.ResetAll();
        Prefs.UseMemory();
        Debug.ClearTail();
        Audio.Backend = new NullAudioBackend();
        Directory.CreateDirectory(packFolder);
        Application.streamingAssetsPath = packFolder;
        AppTemplate.Register();
        FrameScenes.Register();
        // the real "title" and "logo" are used where another part has registered them
        foreach (var name in new[] { "title", "logo" })
            if (!SceneManager.HasScene(name)) SceneManager.Register(name, StandIn(name));
        foreach (var name in new[] { Target, Other })
            SceneManager.Register(name, StandIn(name));
    }

    public virtual void Dispose()
    {
        EngineLoop.ResetAll();
        Application.streamingAssetsPath = savedPacks;
        Audio.Backend = new NullAudioBackend();
        try { Directory.Delete(packFolder, true); } catch (IOException) { }
    }

    protected static Action<Scene> StandIn(string name) => s => new GameObject(name + " content");

    protected static NullAudioBackend Sound => (NullAudioBackend)Audio.Backend;
    protected static string ActiveScene => SceneManager.GetActiveScene().name;
    protected static float FadeAlpha => FadeScene.instance ? FadeScene.instance!.fadeColor.a : 0f;

    protected static void Frames(int n) { for (int i = 0; i < n; i++) EngineLoop.Tick(Frame); }
    protected static void RunFor(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    protected static bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        for (int i = 0; i < (int)(maxSeconds / Frame); i++)
        {
            if (condition()) return true;
            EngineLoop.Tick(Frame);
        }
        return condition();
    }

    protected static void UseBundles() => App.GetInstance()._AssetType = AssetKind.Bundle;

    protected string WritePack(string name, params (string entry, byte[] data)[] entries)
    {
        string file = Path.Combine(packFolder, name + ContentPack.Extension);
        using var zip = ZipFile.Open(file, ZipArchiveMode.Create);
        foreach (var (entry, data) in entries)
        {
            using var s = zip.CreateEntry(entry).Open();
            s.Write(data);
        }
        return file;
    }

    /// <summary>The pack of a scene: its description naming a builder (the scene itself by default).</summary>
    protected string WriteScenePack(string scene, string? builder = null) =>
        WritePack(scene, (scene + ".scene.json", Encoding.UTF8.GetBytes(builder == null ? "{}" : $"{{\"builder\": \"{builder}\"}}")));

    /// <summary>A pack holding one clip as a WAVE file of that many seconds (8 kHz, 16-bit mono, a quiet tone).</summary>
    protected string WriteClipPack(string pack, string clip, float seconds)
    {
        int n = (int)(8000 * seconds);
        var m = new MemoryStream();
        var w = new BinaryWriter(m);
        w.Write(Encoding.ASCII.GetBytes("RIFF")); w.Write(36 + n * 2); w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt ")); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(8000);
        w.Write(16000); w.Write((short)2); w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data")); w.Write(n * 2);
        for (int i = 0; i < n; i++) w.Write((short)(3000 * Math.Sin(i * 0.2)));
        return WritePack(pack, (clip + ".wav", m.ToArray()));
    }
}
