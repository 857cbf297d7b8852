namespace RoboSteps.Game;

/// <summary>The third theme's holder of a level's marker map, route preview and runner, wired in the level scene.</summary>
public sealed class SceneObjManageForThree : RunnerHolderBase<GetTagsForThree, PathManageForThree, PlayerManageForThree>
{
}
