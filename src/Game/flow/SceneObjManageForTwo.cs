namespace RoboSteps.Game;

/// <summary>The second theme's holder of a level's marker map, route preview and runner, wired in the level scene.</summary>
public sealed class SceneObjManageForTwo : RunnerHolderBase<GetTagsForTwo, PathManageForTwo, PlayerManageForTwo>
{
}
