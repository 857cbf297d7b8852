namespace RoboSteps.Engine;

/// <summary>
/// What a skeleton can do: its animations in their stored order (callers look lengths up by position, so the
/// order is kept as added), and its skins. Built in code and shared by every skeleton that shows it.
/// </summary>
public sealed class SkeletonData
{
    readonly List<SkeletonAnimationData> animations = new();
    readonly List<Skin> skins = new();

    public SkeletonData(string name) => Name = name ?? "";

    public string Name { get; }
    /// <summary>The animations in the order they were added.</summary>
    public IReadOnlyList<SkeletonAnimationData> Animations => animations;
    public IReadOnlyList<Skin> Skins => skins;
    /// <summary>The skin shown while no other is set: the skin named "default" once one is added, or whatever is set here.</summary>
    public Skin? DefaultSkin { get; set; }

    /// <summary>Adds an animation at the end of the list; events are (name, seconds from the start).</summary>
    public SkeletonData AddAnimation(string name, float duration, params (string name, float time)[] events) =>
        AddAnimation(new SkeletonAnimationData(name, duration, (events ?? Array.Empty<(string, float)>()).Select(e => new EventData(e.name, e.time)).ToArray()));

    public SkeletonData AddAnimation(SkeletonAnimationData animation)
    {
        ArgumentNullException.ThrowIfNull(animation);
        animations.Add(animation);
        return this;
    }

    public SkeletonData AddSkin(string name)
    {
        var skin = new Skin(name);
        skins.Add(skin);
        if (skin.Name == "default" && DefaultSkin == null) DefaultSkin = skin;
        return this;
    }

    /// <summary>The first animation of that name, or null.</summary>
    public SkeletonAnimationData? FindAnimation(string? name)
    {
        if (name == null) return null;
        foreach (var a in animations) if (a.Name == name) return a;
        return null;
    }

    /// <summary>The first skin of that name, or null.</summary>
    public Skin? FindSkin(string? name)
    {
        if (name == null) return null;
        foreach (var s in skins) if (s.Name == name) return s;
        return null;
    }

    public override string ToString() => $"SkeletonData({Name})";
}
