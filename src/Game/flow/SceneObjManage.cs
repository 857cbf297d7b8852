namespace RoboSteps.Game;

/// <summary>The sixth theme's holder of a level's marker map, route preview and runner, wired in the level scene.</summary>
public sealed class SceneObjManage : Behaviour
{
    public GetTags? GetTags;
    public PathManage? PathManage;
    public PlayerManage? PlayerManage;
}
