namespace RoboSteps.Engine;

/// <summary>
/// The drawable side of a skeleton animation: which skin it wears, its tint and its scale. There are no bones in
/// this engine; the host draws the skin's pictures for the current animation name and time.
/// </summary>
public sealed class Skeleton
{
    internal string ownerName = "";

    internal Skeleton() { }

    public SkeletonData? Data { get; private set; }
    /// <summary>The skin set with <see cref="SetSkin(string?)"/>, or null while the data's default skin is shown.</summary>
    public Skin? Skin { get; private set; }
    /// <summary>The skin the host draws: the set skin, else the data's default skin.</summary>
    public Skin? ShownSkin => Skin ?? Data?.DefaultSkin;

    /// <summary>Tint, 0..1 per channel; alpha 0 hides the skeleton.</summary>
    public float r = 1f, g = 1f, b = 1f, a = 1f;
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;

    /// <summary>Wears the named skin. Null or empty goes back to the default skin; an unknown name keeps the current skin, with a warning.</summary>
    public void SetSkin(string? skinName)
    {
        if (string.IsNullOrEmpty(skinName)) { Skin = null; return; }
        var skin = Data?.FindSkin(skinName);
        if (skin == null)
        {
            Debug.LogWarning($"Skeleton of \"{ownerName}\": no skin \"{skinName}\" in skeleton data \"{Data?.Name ?? "(none)"}\"; it keeps \"{ShownSkin?.Name ?? "(none)"}\"");
            return;
        }
        Skin = skin;
    }

    public void SetSkin(Skin? skin) => Skin = skin;

    /// <summary>Back to the setup pose. Without bones there is nothing to reset; kept so callers read as usual.</summary>
    public void SetToSetupPose() { }

    internal void Reset(SkeletonData? data)
    {
        Data = data;
        Skin = null;
        r = g = b = a = 1f;
        ScaleX = ScaleY = 1f;
    }

    internal void CopyLookFrom(Skeleton other)
    {
        Skin = other.Skin != null && Data?.Skins.Contains(other.Skin) == true ? other.Skin : Skin;
        r = other.r; g = other.g; b = other.b; a = other.a;
        ScaleX = other.ScaleX; ScaleY = other.ScaleY;
    }
}
