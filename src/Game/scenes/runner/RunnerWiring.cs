namespace RoboSteps.Game.Scenes;

/// <summary>
/// What every themed runner part leaves in the level's build context, and the links it makes once the whole scene
/// is built: the level hub to the marker map, route preview and runner, the programming panel to the runner and the
/// preview, the three into the hub's holder (where it has none yet), and the result panels to the runner.
/// </summary>
public static class RunnerWiring
{
    public const string TagsKey = "tags", RunnerKey = "runner", RouteKey = "routePreview", RobotKey = "robot";
    public const string HubKey = "hub", PanelKey = "operatingArea";

    /// <summary>Leaves the marker map, runner, route preview and robot in the context under their keys.</summary>
    public static void Put(LevelBuildContext ctx, MarkerMapBase map, RunnerBase runner, RoutePreviewBase preview, GameObject robot)
    {
        ctx.Put(TagsKey, map);
        ctx.Put(RunnerKey, runner);
        ctx.Put(RouteKey, preview);
        ctx.Put(RobotKey, robot);
    }

    /// <summary>
    /// Links the theme's runner side to the hub ("hub"), panel ("operatingArea") and result panels;
    /// <paramref name="holderOf"/> gives the hub's holder of the three. Returns the runner, or null (nothing linked)
    /// where the map, runner or preview is missing.
    /// </summary>
    public static TRunner? Link<TMap, TPreview, TRunner, THub, TPanel>(LevelBuildContext ctx,
        Func<THub, RunnerHolderBase<TMap, TPreview, TRunner>?> holderOf)
        where TMap : MarkerMapBase, IHubLinked<THub>
        where TPreview : RoutePreviewBase, IHubLinked<THub>, IPanelLinked<TPanel>
        where TRunner : RunnerBase, IHubLinked<THub>, IPanelLinked<TPanel>
        where THub : Behaviour
        where TPanel : class
    {
        var map = ctx.Get<TMap>(TagsKey);
        var runner = ctx.Get<TRunner>(RunnerKey);
        var preview = ctx.Get<TPreview>(RouteKey);
        if (map == null || runner == null || preview == null) return null;
        var hub = ctx.Get<THub>(HubKey);
        var panel = ctx.Get<TPanel>(PanelKey);
        map.LinkedHub = hub;
        preview.LinkedHub = hub;
        runner.LinkedHub = hub;
        if (panel != null) { runner.LinkedPanel = panel; preview.LinkedPanel = panel; }
        if (hub is not null && holderOf(hub) is { } holder)
        {
            holder.GetTags ??= map;
            holder.PathManage ??= preview;
            holder.PlayerManage ??= runner;
        }
        RunnerPieces.LinkPanels(ctx, runner);
        return runner;
    }
}
