namespace RoboSteps.Engine;

/// <summary>
/// How a renderer draws: a shader, a main colour, named textures with offset and scale, and named
/// colour and number properties. "_MainTex" is the main texture, "_Color" the main colour.
/// </summary>
public sealed class Material : EngineObject
{
    public const string MainTex = "_MainTex";
    public const string MainColor = "_Color";

    Shader shaderRaw;
    readonly Dictionary<string, Color> colors = new();
    readonly Dictionary<string, float> floats = new();
    readonly Dictionary<string, Texture?> textures = new();
    readonly Dictionary<string, Vector2> offsets = new();
    readonly Dictionary<string, Vector2> scales = new();

    /// <summary>A material with that shader ("Sprites/Default" when none is given).</summary>
    public Material(Shader? shader)
    {
        shaderRaw = shader ?? Shader.SpritesDefault;
        name = shaderRaw.name;
    }

    /// <summary>A copy of another material with all its properties.</summary>
    public Material(Material source)
    {
        shaderRaw = source.shaderRaw;
        name = source.name;
        CopyPropertiesFromMaterial(source);
    }

    public Shader shader
    {
        get => shaderRaw;
        set => shaderRaw = value ?? Shader.SpritesDefault;
    }
    public string shaderName => shaderRaw.name;

    public void CopyPropertiesFromMaterial(Material m)
    {
        Copy(m.colors, colors); Copy(m.floats, floats); Copy(m.textures, textures); Copy(m.offsets, offsets); Copy(m.scales, scales);
        static void Copy<T>(Dictionary<string, T> from, Dictionary<string, T> to) { to.Clear(); foreach (var kv in from) to[kv.Key] = kv.Value; }
    }

    public bool HasProperty(string property) =>
        property is MainTex or MainColor || colors.ContainsKey(property) || floats.ContainsKey(property) || textures.ContainsKey(property);

    // ---- colours ----
    public Color color { get => GetColor(MainColor); set => SetColor(MainColor, value); }
    public void SetColor(string property, Color value) => colors[property] = value;
    /// <summary>The colour of that property; white when it was never set.</summary>
    public Color GetColor(string property) => colors.TryGetValue(property, out var c) ? c : Color.white;

    // ---- numbers ----
    public void SetFloat(string property, float value) => floats[property] = value;
    public float GetFloat(string property) => floats.TryGetValue(property, out var f) ? f : 0f;
    public void SetInt(string property, int value) => floats[property] = value;
    public int GetInt(string property) => (int)GetFloat(property);

    // ---- textures ----
    public Texture? mainTexture { get => GetTexture(MainTex); set => SetTexture(MainTex, value); }
    /// <summary>The picture name of the main texture ("" when there is none).</summary>
    public string mainTextureName => mainTexture?.name ?? "";
    public void SetTexture(string property, Texture? texture) => textures[property] = texture;
    public Texture? GetTexture(string property) => textures.TryGetValue(property, out var t) ? t : null;

    public Vector2 mainTextureOffset { get => GetTextureOffset(MainTex); set => SetTextureOffset(MainTex, value); }
    public Vector2 mainTextureScale { get => GetTextureScale(MainTex); set => SetTextureScale(MainTex, value); }
    public void SetTextureOffset(string property, Vector2 offset) => offsets[property] = offset;
    /// <summary>The texture offset of that property; (0, 0) when never set.</summary>
    public Vector2 GetTextureOffset(string property) => offsets.TryGetValue(property, out var v) ? v : Vector2.Zero;
    public void SetTextureScale(string property, Vector2 scale) => scales[property] = scale;
    /// <summary>The texture scale of that property; (1, 1) when never set.</summary>
    public Vector2 GetTextureScale(string property) => scales.TryGetValue(property, out var v) ? v : Vector2.One;
}
