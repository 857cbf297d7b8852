using System.Text.Json;

namespace RoboSteps.Engine;

/// <summary>
/// A scene inside a content pack: a small JSON description that names the registered scene builder that makes
/// the scene's objects (<c>{"builder": "theme_1", "data": {...}}</c>; the builder defaults to the asset name) and
/// data for it. While the scene is being built, <see cref="Current"/> holds the description, so the builder
/// can read the data; a scene built from the resources sees null.
/// </summary>
public sealed class ContentPackScene : EngineObject
{
    /// <summary>The registered builder (a scene name of <see cref="SceneManager"/>).</summary>
    public string builder { get; private init; } = "";
    /// <summary>The "data" object as JSON text, "{}" when the description has none.</summary>
    public string dataJson { get; private init; } = "{}";

    /// <summary>The description of the pack scene being loaded, until its scene has loaded.</summary>
    public static ContentPackScene? Current { get; internal set; }

    internal static ContentPackScene Parse(string assetName, byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("a scene description is a JSON object");
        string shortName = Path.GetFileName(assetName);
        string builder = shortName;
        if (root.TryGetProperty("builder", out var b))
        {
            if (b.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(b.GetString()))
                throw new FormatException("\"builder\" must be a scene name");
            builder = b.GetString()!;
        }
        string data = root.TryGetProperty("data", out var d) ? d.GetRawText() : "{}";
        return new ContentPackScene { name = shortName, builder = builder, dataJson = data };
    }

    /// <summary>Hands the description to the builder of the next scene load; it is cleared when that scene has loaded.</summary>
    internal static void Handover(ContentPackScene desc)
    {
        Current = desc;
        void Loaded(Scene s, LoadSceneMode m)
        {
            SceneManager.sceneLoaded -= Loaded;
            if (Current == desc) Current = null;
        }
        SceneManager.sceneLoaded += Loaded;
    }
}
