namespace RoboSteps.Game;

/// <summary>The fifth theme's holder of a level's marker map, route preview and runner, wired in the level scene.</summary>
public sealed class SceneObjManageForFive : RunnerHolderBase<GetTagsForFive, PathManageForFive, PlayerManageForFive>
{
}
