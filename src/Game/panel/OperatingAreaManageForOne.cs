namespace RoboSteps.Game;

/// <summary>The operation area of a first-theme level.</summary>
public class OperatingAreaManageForOne : OperatingArea
{
    public SceneManageForOne? sceneManage;
    public OperatingManageForOne? OperatingManage;

    public override Behaviour? Hub => sceneManage;
    /// <summary>The level record, taken from the hub when the panel starts (the scene's own until then).</summary>
    public OrderData? orderData;
    /// <summary>The level record in use: the hub's, else the panel's own.</summary>
    public OrderData? ThemeRecord => sceneManage?.OrderData ?? orderData;
    public override LevelRecordBase? Record => ThemeRecord;
    protected override float PathRowZ => 0f;

    protected override void TakeHubFromHolder()
    {
        var hub = OperatingManage?.SceneManage;
        if (hub == null) return;
        sceneManage = hub;
        orderData = hub.OrderData ?? orderData;
    }

    /// <summary>Every block of the main strip back to scale 1, then the layout for the record as it stands.</summary>
    public override void SetupRunAreas()
    {
        if (MainRunArea != null)
            foreach (Transform child in MainRunArea.transform) TweenScale.Begin(child.gameObject, 0f, Vector3.One);
        var r = ThemeRecord;
        if (r == null) return;
        if (r.NeedMatch) BuildAnswerSlots(sceneManage);
        else BuildEmptySlots(r.MainNumber, r.FunNumber);
    }

    /// <summary>Free programming: the answer rows are hidden as wholes; the first slots of each strip are shown.</summary>
    public override void BuildEmptySlots(int mainCount, int funCount)
    {
        FunAnswerObj?.SetActive(false);
        MainAnswerObj?.SetActive(false);
        ShowSlots(MainAnswerCollider, mainCount);
        ShowSlots(FunAnswerCollider, mainCount < 5 ? funCount : 0);
        ScaleStripBlocks(MainRunArea);
        var r = ThemeRecord;
        if (r?.LockMain == true) GreyStrip(MainRunArea);
        if (r?.LockFun == true) GreyStrip(FunRunArea);
    }

    /// <summary>The forced match: answer pictures dressed, every slot closed, then the first slot opened and the hand started.</summary>
    public void BuildAnswerSlots(SceneManageForOne? hub)
    {
        FingerClick?.SetActive(false);
        SetStartButton(false);
        var r = ThemeRecord;
        if (r == null) return;
        PrepareAnswerSlots(MainAnswerCollider, r.MainOrderAnswers);
        PrepareAnswerSlots(FunAnswerCollider, r.FunOrderAnswers);
        DressAnswerPictures(MainAnswerObj, r.MainOrderAnswers, show: false);
        DressAnswerPictures(FunAnswerObj, r.FunOrderAnswers, show: false);
        if (r.LockMain) { GreyStrip(MainRunArea); FunAnswerObj?.SetActive(true); }
        if (r.LockFun) { GreyStrip(FunRunArea); MainAnswerObj?.SetActive(true); }
        OpenFirstAnswer(hub != null && hub.OperatingAreaIsOpen);
    }

    /// <summary>The pointer slides along the block; the block swells to 1.2 over 0.3 s and is back at 1 after the step.</summary>
    public override void PointAtOrder(Transform block, float duration)
    {
        AudioForAll.PlayRestIndicator();
        pointerTween?.Kill();
        Pointer?.SetActive(true);
        TweenScale.Begin(block.gameObject, 0.3f, new Vector3(1.2f, 1.2f, 1.2f));
        SlidePointer(block, duration);
        Later(duration, () => { if (block) TweenScale.Begin(block.gameObject, 0.5f, Vector3.One); });
    }

    /// <summary>
    /// The reset of the first theme: with a forced match the answer slots again and the unlocked strips emptied;
    /// in free programming the main strip is emptied, locked or not, while the sub-routine strip keeps its blocks.
    /// </summary>
    public override void ResetOperatingArea()
    {
        StopAllCoroutines();
        var r = ThemeRecord;
        if (r != null && r.NeedMatch)
        {
            BuildAnswerSlots(sceneManage);
            if (!r.LockMain) EmptyStrip(MainRunArea);
            if (!r.LockFun) EmptyStrip(FunRunArea);
            if (r.LockMain) GreyStrip(MainRunArea);
            if (r.LockFun) GreyStrip(FunRunArea);
            SetStartButton(false);
        }
        else
        {
            EmptyStrip(MainRunArea);
            if (r != null) BuildEmptySlots(r.MainNumber, r.FunNumber);
            SetStartButton(true);
        }
        FinishReset();
    }
}
