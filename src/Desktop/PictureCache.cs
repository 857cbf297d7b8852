using Raylib_cs;
using RoboSteps.Engine;
using RoboSteps.Game.Art;

namespace RoboSteps.Desktop;

/// <summary>Each picture recipe drawn once into a texture, at a height class that fits how large it shows on screen.</summary>
public sealed class PictureCache : IDisposable
{
    readonly Dictionary<(string, int), RenderTexture2D> cache = new();
    readonly HashSet<string> missingLogged = new();

    public static int HeightClass(float screenHeight)
    {
        int h = 64;
        while (h < screenHeight * 1.5f && h < 1024) h *= 2;
        return h;
    }

    /// <summary>The game's picture being drawn when a texture is made; drawing goes back to it afterwards.</summary>
    public RenderTexture2D? ResumeTarget;
    /// <summary>Drawing is clipped right now (a clipping panel): a new texture is drawn whole, and the clipping comes back after.</summary>
    public bool Clipping;

    public Raylib_cs.Texture2D Get(string name, float screenHeight)
    {
        int hc = HeightClass(screenHeight);
        if (cache.TryGetValue((name, hc), out var rt)) return rt.Texture;
        bool known = PictureLibrary.Has(name);
        if (!known && missingLogged.Add(name)) Debug.LogWarning($"no picture recipe for \"{name}\"; drawing a placeholder");
        float aspect = known ? Math.Clamp(PictureLibrary.Aspect(name), 0.05f, 20f) : 1f;
        int w = Math.Clamp((int)MathF.Round(hc * aspect), 4, 2048);
        // what was drawn so far goes to the game's picture before a new texture's framebuffer is bound
        Rlgl.DrawRenderBatchActive();
        if (Clipping) Rlgl.DisableScissorTest();
        rt = Raylib.LoadRenderTexture(w, hc);
        Raylib.BeginTextureMode(rt);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        var canvas = new RaylibCanvas(hc);
        try
        {
            if (known) PictureLibrary.Draw(name, canvas);
            else PictureLibrary.DrawPlaceholder(canvas);
        }
        catch (Exception e) { Debug.LogError($"picture \"{name}\" failed to draw: {e.Message}"); }
        Raylib.EndTextureMode();
        if (ResumeTarget is { } resume) Raylib.BeginTextureMode(resume);
        if (Clipping) Rlgl.EnableScissorTest();
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        cache[(name, hc)] = rt;
        return rt.Texture;
    }

    public void Dispose()
    {
        foreach (var rt in cache.Values) Raylib.UnloadRenderTexture(rt);
        cache.Clear();
    }
}
