namespace RoboSteps.Game.Art;

/// <summary>
/// Which picture shows a skeleton in its current state. A skeleton is drawn as one picture chosen from its
/// data name, skin and animation; a skeleton kind may register its own choice (poses per animation name).
/// The default tries "name_skin_animation", "name_skin", "name_animation", then "name".
/// </summary>
public static class SkeletonLooks
{
    static readonly Dictionary<string, Func<SkeletonAnimation, string>> resolvers = new();

    public static void Register(string skeletonName, Func<SkeletonAnimation, string> pictureFor) => resolvers[skeletonName] = pictureFor;

    public static string PictureFor(SkeletonAnimation sk)
    {
        string name = sk.skeletonData?.Name ?? "";
        if (resolvers.TryGetValue(name, out var f))
        {
            try { return f(sk); } catch (Exception e) { Debug.LogException(e); }
        }
        string skin = sk.skeleton.ShownSkin?.Name ?? sk.initialSkinName ?? "";
        string anim = sk.AnimationName ?? "";
        foreach (var candidate in new[] { $"{name}_{skin}_{anim}", $"{name}_{skin}", $"{name}_{anim}", name })
            if (PictureLibrary.Has(candidate)) return candidate;
        return name;
    }
}
