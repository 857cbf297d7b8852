namespace RoboSteps.Game;

/// <summary>
/// The third theme's level hub, on the object named "SceneManage": the gliding opening and the level reset of the
/// loop themes over the third theme's map, route, robot, panel and coins.
/// </summary>
public sealed class SceneManageForThree : LoopLevelHubBase<SceneManageForThree, OrderDataForThree, SceneObjManageForThree, OperatingManageForThree>
{
    /// <summary>The palette block kind that plays the special sound when it appears.</summary>
    public const string SpecialKind = "tian";

    public GetTagsForThree? Map => sceneObjManage ? sceneObjManage!.GetTags : null;
    public PathManageForThree? Route => sceneObjManage ? sceneObjManage!.PathManage : null;
    public PlayerManageForThree? Runner => sceneObjManage ? sceneObjManage!.PlayerManage : null;
    public OperatingAreaManageForThree? Panel => operatingManage ? operatingManage!.OperatingAreaManage : null;
    public CoinManageForThree? Coins => operatingManage ? operatingManage!.coinManage : null;
    protected override SkeletonAnimation? Character => Runner ? Runner!.character : null;

    protected override string SpecialBlockKind => SpecialKind;
    protected override bool RouteShownAtStart => OrderData && OrderData!.appearPath;
    protected override GameObject? Goal => Map?.EndObj;
    protected override Component? Robot => Runner ? Runner!.player : null;
    protected override OperatingArea? PanelArea => Panel;
    protected override RoutePreviewBase? RoutePreview => Route;
    protected override Action? PendingGuideStep { get => ButttonEventsForThree.DoNext; set => ButttonEventsForThree.DoNext = value; }
    protected override void ResetCoins() => Coins?.ResetCoins();
    protected override void ResetRobot() => Runner?.ResetRunner();
}
