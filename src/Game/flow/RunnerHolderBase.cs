namespace RoboSteps.Game;

/// <summary>A theme's holder of a level's marker map, route preview and runner, wired in the level scene.</summary>
public abstract class RunnerHolderBase<TMap, TPreview, TRunner> : Behaviour
    where TMap : MarkerMapBase
    where TPreview : RoutePreviewBase
    where TRunner : RunnerBase
{
    public TMap? GetTags;
    public TPreview? PathManage;
    public TRunner? PlayerManage;
}
