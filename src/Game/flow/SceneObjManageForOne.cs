namespace RoboSteps.Game;

/// <summary>The first theme's holder of a level's marker map, route preview and runner, wired in the level scene.</summary>
public sealed class SceneObjManageForOne : Behaviour
{
    public GetTagsForOne? GetTags;
    public PathManageForOne? PathManage;
    public PlayerManageForOne? PlayerManage;
}
