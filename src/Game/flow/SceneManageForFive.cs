namespace RoboSteps.Game;

/// <summary>
/// The fifth theme's level hub, on the object named "SceneManage". Its opening starts over the rocket, visits each
/// helper robot in turn, glides to the robot, which makes its entrance, and back; the program area opens with its
/// sound and the palette blocks appear one by one (the condition block with the special sound), all on game time.
/// The reveal and the level reset are the loop themes' (see <see cref="LoopLevelHubBase{TSelf, TRecord, TObjects, TOperating}"/>);
/// the rider has the idle cycle of the first theme.
/// </summary>
public sealed class SceneManageForFive : LoopLevelHubBase<SceneManageForFive, OrderDataForFive, SceneObjManageForFive, OperatingManageForFive>
{
    /// <summary>The palette block kind that plays the special sound when it appears.</summary>
    public const string SpecialKind = "Judge";
    /// <summary>How long the opening's camera stays with each helper robot.</summary>
    public const float HelperVisitTime = 1.5f;

    public GetTagsForFive? Map => sceneObjManage ? sceneObjManage!.GetTags : null;
    public PathManageForFive? Route => sceneObjManage ? sceneObjManage!.PathManage : null;
    public PlayerManageForFive? Runner => sceneObjManage ? sceneObjManage!.PlayerManage : null;
    public OperatingAreaManageForFive? Panel => operatingManage ? operatingManage!.OperatingAreaManage : null;
    public CoinManageForFive? Coins => operatingManage ? operatingManage!.coinManage as CoinManageForFive : null;

    protected override SkeletonAnimation? Character => Runner ? Runner!.character : null;
    protected override string SpecialBlockKind => SpecialKind;
    protected override bool RouteShownAtStart => OrderData && OrderData!.AppearPath;
    protected override GameObject? Goal => Map?.EndObj3;
    protected override Component? Robot => Runner ? Runner!.player : null;
    protected override OperatingArea? PanelArea => Panel;
    protected override RoutePreviewBase? RoutePreview => Route;
    protected override Action? PendingGuideStep { get => ButttonEventsForFive.DoNext; set => ButttonEventsForFive.DoNext = value; }
    protected override void ResetCoins() => Coins?.ResetCoins();
    protected override void ResetRobot() => Runner?.ResetRunner();
    protected override void PlayAreaSound() => AudioForAll.PlayQuizboardApp05();

    /// <summary>The opening as a timed sequence on the hub: the level reset's stop of the hub's routines ends it.</summary>
    public override void PlayLevelOpening() => StartCoroutine(LevelOpening());

    /// <summary>
    /// Over the rocket for 1 s, 1.5 s at each helper, the robot's entrance while the camera glides to it (2 s), the
    /// glide back, the program area 1 s later and the palette 1 s after that: with m helpers the first block shows
    /// at 5 + 1.5 m s.
    /// </summary>
    public IEnumerator LevelOpening()
    {
        tourIndex = 0;
        sceneManage = this;
        cameraStart = transform.position;
        var goal = Goal;
        var camera = MainCamera ? MainCamera!.transform : null;
        if (camera != null)
        {
            camera.position = cameraStart;
            if (goal) camera.position = CameraTarget(goal!);
        }
        yield return new WaitForSeconds(1f);
        foreach (var record in Map?.robotOandV.ToArray() ?? Array.Empty<ObjandVector3>())
        {
            if (camera != null && record.obj) cameraTween = camera.TweenMove(CameraTarget(record.obj!), HelperVisitTime);
            yield return new WaitForSeconds(HelperVisitTime);
        }
        PlayCharacterAnimation(Character, false, "1_chuchang");
        if (camera != null)
        {
            var runner = Runner;
            float x = runner ? runner!.transform.position.X : cameraStart.X;
            float y = runner && runner!.player ? runner.player!.transform.position.Y : cameraStart.Y;
            float z = goal ? (cameraStart.Z + goal!.transform.position.Z) / 2f : cameraStart.Z;
            cameraTween = camera.TweenMove(new Vector3(x, y, z), 2f);
        }
        yield return new WaitForSeconds(2f);
        PlayCharacterAnimation(Character, true, "3_idle");
        ReturnCamera();
        yield return new WaitForSeconds(1f);
        OpenProgramArea();
        yield return new WaitForSeconds(1f);
        ShowPathButton();
        RevealNextBlock();
    }
}
