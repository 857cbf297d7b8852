namespace RoboSteps.Game;

/// <summary>The fourth theme's holder of a level's marker map, route preview and runner, wired in the level scene.</summary>
public sealed class SceneObjManageForFour : RunnerHolderBase<GetTagsForFour, PathManageForFour, PlayerManageForFour>
{
}
