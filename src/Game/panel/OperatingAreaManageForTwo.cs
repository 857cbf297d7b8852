namespace RoboSteps.Game;

/// <summary>
/// The operation area of a second-theme level. The pointer keeps its own height; the block it points at swells
/// to 1.2 over 0.1 s and is back at 1 half-way through the step.
/// </summary>
public class OperatingAreaManageForTwo : LoopOperatingArea
{
    /// <summary>The level record, taken from the hub when the panel starts (the scene's own until then).</summary>
    public OrderDataForTwo? orderData;
    public SceneManageForTwo? sceneManage;
    public OperatingManageForTwo? OperatingManage;

    public OrderDataForTwo? ThemeRecord => sceneManage?.OrderData ?? orderData;
    public override LevelRecordBase? Record => ThemeRecord;
    public override Behaviour? Hub => sceneManage;
    public override List<orders>? MainAnswers => ThemeRecord?.MainOrderAnswers;
    public override LoopAnswerStrip? AnswerStrip => MainAnswerObj?.GetComponent<AreaManageTool>();
    protected override bool AreaIsOpen => sceneManage != null && sceneManage.OperatingAreaIsOpen;

    protected override void TakeHubFromHolder()
    {
        var hub = OperatingManage?.SceneManage;
        if (hub == null) return;
        sceneManage = hub;
        orderData = hub.OrderData ?? orderData;
    }

    public override void SetupRunAreas()
    {
        ScaleMainBlocks();
        var r = ThemeRecord;
        if (r == null) return;
        if (r.NeedMatch) BuildAnswerSlots();
        else BuildEmptySlots(r.MainNumber, r.FunNumber);
    }

    public override void PointAtOrder(Transform block, float duration)
    {
        AudioForAll.PlayRestIndicator();
        pointerTween?.Kill();
        Pointer?.SetActive(true);
        TweenScale.Begin(block.gameObject, 0.1f, new Vector3(1.2f, 1.2f, 1.2f));
        SlidePointerAtOwnHeight(block, duration);
        Later(duration * 0.5f, () => { if (block) TweenScale.Begin(block.gameObject, 0.1f, Vector3.One); });
    }
}
