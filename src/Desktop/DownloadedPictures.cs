using Raylib_cs;
using RoboSteps.Engine;

namespace RoboSteps.Desktop;

/// <summary>
/// Textures for downloaded pictures (a texture that carries PNG or JPEG bytes of its own): decoded once per
/// picture and version, released when the picture has not been drawn for a while. A picture that does not
/// decode, or is larger than the game accepts, is drawn as nothing, with one log line.
/// </summary>
public sealed class DownloadedPictures : IDisposable
{
    const int MaxSide = 2048;
    const int ForgetAfterFrames = 600;

    sealed class Entry
    {
        public Raylib_cs.Texture2D texture;
        public bool ok;
        public int version;
        public int lastUsed;
    }

    readonly Dictionary<RoboSteps.Engine.Texture2D, Entry> loaded = new(ReferenceEqualityComparer.Instance);
    int frame;

    /// <summary>The decoded texture of the picture, or null when it has none that can be drawn.</summary>
    public Raylib_cs.Texture2D? Get(RoboSteps.Engine.Texture2D picture)
    {
        if (picture.encodedData is not { } data) return null;
        if (!loaded.TryGetValue(picture, out var e) || e.version != picture.version)
        {
            if (e is { ok: true }) Raylib.UnloadTexture(e.texture);
            e = new Entry { version = picture.version };
            Decode(picture.name, data, e);
            loaded[picture] = e;
        }
        e.lastUsed = frame;
        return e.ok ? e.texture : null;
    }

    static void Decode(string name, byte[] data, Entry e)
    {
        string type = data.Length > 3 && data[0] == 0x89 && data[1] == 'P' ? ".png" : data.Length > 2 && data[0] == 0xFF && data[1] == 0xD8 ? ".jpg" : "";
        if (type.Length == 0) { Debug.LogWarning($"downloaded picture {name} is neither PNG nor JPEG"); return; }
        var image = Raylib.LoadImageFromMemory(type, data);
        unsafe
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0 || image.Width > MaxSide || image.Height > MaxSide)
            {
                if (image.Data != null) Raylib.UnloadImage(image);
                Debug.LogWarning($"downloaded picture {name} could not be decoded");
                return;
            }
        }
        e.texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(e.texture, TextureFilter.Bilinear);
        e.ok = true;
    }

    /// <summary>Once a frame: releases the pictures that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        foreach (var (picture, e) in loaded.Where(kv => frame - kv.Value.lastUsed > ForgetAfterFrames).ToList())
        {
            if (e.ok) Raylib.UnloadTexture(e.texture);
            loaded.Remove(picture);
        }
    }

    public void Dispose()
    {
        foreach (var e in loaded.Values) if (e.ok) Raylib.UnloadTexture(e.texture);
        loaded.Clear();
    }
}
