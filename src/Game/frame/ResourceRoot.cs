namespace RoboSteps.Game;

/// <summary>The resource folders of <see cref="MgrResource.LoadResource(string, ResourceRoot)"/>.</summary>
public enum ResourceRoot
{
    Root = 0,
    JsonRoot = 1,
    PrefabRoot = 2,
    AnimationRoot = 3,
    TextureRoot = 4,
    AudioRoot = 5,
}
