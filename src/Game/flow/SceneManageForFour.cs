namespace RoboSteps.Game;

/// <summary>
/// The fourth theme's level hub, on the object named "SceneManage": the gliding opening and the level reset of the
/// loop themes over the fourth theme's map, route, robot, panel and coins.
/// </summary>
public sealed class SceneManageForFour : LoopLevelHubBase<SceneManageForFour, OrderDataForFour, SceneObjManageForFour, OperatingManageForFour>
{
    /// <summary>The palette block kind that plays the special sound when it appears.</summary>
    public const string SpecialKind = "zuan";

    public GetTagsForFour? Map => sceneObjManage ? sceneObjManage!.GetTags : null;
    public PathManageForFour? Route => sceneObjManage ? sceneObjManage!.PathManage : null;
    public PlayerManageForFour? Runner => sceneObjManage ? sceneObjManage!.PlayerManage : null;
    public OperatingAreaManageForFour? Panel => operatingManage ? operatingManage!.OperatingAreaManage : null;
    public CoinManageForFour? Coins => operatingManage ? operatingManage!.coinManage : null;
    protected override SkeletonAnimation? Character => Runner ? Runner!.character : null;

    protected override string SpecialBlockKind => SpecialKind;
    protected override bool RouteShownAtStart => OrderData && OrderData!.AppearPath;
    protected override GameObject? Goal => Map?.EndObj;
    protected override Component? Robot => Runner ? Runner!.player : null;
    protected override OperatingArea? PanelArea => Panel;
    protected override RoutePreviewBase? RoutePreview => Route;
    protected override Action? PendingGuideStep { get => ButttonEventsForFour.DoNext; set => ButttonEventsForFour.DoNext = value; }
    protected override void ResetCoins() => Coins?.ResetCoins();
    protected override void ResetRobot() => Runner?.ResetRunner();
}
