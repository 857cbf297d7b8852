namespace RoboSteps.Game;

/// <summary>
/// The operation area of a fourth-theme level (main strip, sub-routine strip and repeat blocks). The free layout keeps the answer strip shown (and starts its loop
/// answers from the first), the forced-match layout starts the child's loops from the first and chooses the first
/// answer again; the pointed block swells in a routine that the next step cuts short.
/// </summary>
public class OperatingAreaManageForFour : LoopOperatingArea
{
    /// <summary>The level record, taken from the hub when the panel starts (the scene's own until then).</summary>
    public OrderDataForFour? orderData;
    /// <summary>The level hub (of the fourth theme's class).</summary>
    public LevelHubBase? sceneManage;
    public OperatingManageForFour? OperatingManage;
    public AreaManageToolForFour? areaManageTool;
    /// <summary>The running swell of the pointed block.</summary>
    [NonCloned] public Coroutine? scaleRoutine;

    public OrderDataForFour? ThemeRecord => sceneManage?.LevelRecord as OrderDataForFour ?? orderData;
    public override LevelRecordBase? Record => ThemeRecord;
    public override Behaviour? Hub => sceneManage;
    public override List<orders>? MainAnswers => ThemeRecord?.MainOrderAnswers;
    public override LoopAnswerStrip? AnswerStrip => areaManageTool;
    protected override bool AreaIsOpen => sceneManage != null && sceneManage.OperatingAreaIsOpen;

    protected override float SetupDelay => 0.1f;

    protected override void TakeHubFromHolder()
    {
        var hub = OperatingManage?.SceneManage;
        if (hub == null) return;
        sceneManage = hub;
        orderData = hub.LevelRecord as OrderDataForFour ?? orderData;
    }

    public override void SetupRunAreas()
    {
        ScaleMainBlocks();
        var r = ThemeRecord;
        if (r == null) return;
        BuildEmptySlots(r.MainNumber, r.FunNumber);
        if (r.NeedMatch) BuildAnswerSlots();
    }

    public override void BuildEmptySlots(int mainCount, int funCount)
    {
        if (areaManageTool != null) areaManageTool.repeat_index = 0;
        MainAnswerObj?.SetActive(true);
        base.BuildEmptySlots(mainCount, funCount);
    }

    protected override void AfterStartButtonStep()
    {
        if (areaManageTool != null) areaManageTool.repeat_index_1 = -1;
    }

    protected override void AfterGreying() => ChooseFirstAnswer();

    /// <summary>The pointer slides under the block and the block swells; the runner plays the step sound itself.</summary>
    public override void PointAtOrder(Transform block, float duration)
    {
        if (scaleRoutine != null)
        {
            StopCoroutine(scaleRoutine);
            block.localScale = Vector3.One;
        }
        pointerTween?.Kill();
        Pointer?.SetActive(true);
        SlidePointerAtOwnHeight(block, duration);
        scaleRoutine = StartCoroutine(PointScaleRoutine(block, duration));
    }

    /// <summary>The pointed block swells to 1.2 over 0.1 s, waits the step's two thirds, and goes back to 1 over 0.5 s.</summary>
    public IEnumerator PointScaleRoutine(Transform block, float duration)
    {
        if (block) TweenScale.Begin(block.gameObject, 0.1f, new Vector3(1.2f, 1.2f, 1.2f));
        yield return new WaitForSeconds(duration / 1.5f);
        if (block) TweenScale.Begin(block.gameObject, 0.5f, Vector3.One);
        scaleRoutine = null;
    }
}
