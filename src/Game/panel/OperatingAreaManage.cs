namespace RoboSteps.Game;

/// <summary>The operation area of a sixth-theme level.</summary>
public class OperatingAreaManage : OperatingArea
{
    public SceneManage? sceneManage;
    public OperatingManage? OperatingManage;

    public override Behaviour? Hub => sceneManage;
    /// <summary>The level record, taken from the hub when the panel starts (the scene's own until then).</summary>
    public OrderData? orderData;
    /// <summary>The level record in use: the hub's, else the panel's own.</summary>
    public OrderData? ThemeRecord => sceneManage?.OrderData ?? orderData;
    public override LevelRecordBase? Record => ThemeRecord;
    protected override float PathRowZ => 7f;

    protected override void TakeHubFromHolder()
    {
        var hub = OperatingManage?.SceneManage;
        if (hub == null) return;
        sceneManage = hub;
        orderData = hub.OrderData ?? orderData;
    }

    public override void SetupRunAreas()
    {
        var r = ThemeRecord;
        if (r == null) return;
        if (r.NeedMatch) BuildAnswerSlots();
        else BuildEmptySlots(r.MainNumber, r.FunNumber);
    }

    /// <summary>Free programming: a main strip of five or more slots leaves the sub-routine strip without slots.</summary>
    public override void BuildEmptySlots(int mainCount, int funCount)
    {
        ShowSlots(MainAnswerCollider, mainCount);
        ShowSlots(FunAnswerCollider, mainCount < 5 ? funCount : 0);
        HideChildren(MainAnswerObj);
        HideChildren(FunAnswerObj);
        var r = ThemeRecord;
        if (r?.LockMain == true) GreyStrip(MainRunArea);
        if (r?.LockFun == true) GreyStrip(FunRunArea);
    }

    /// <summary>The forced match: the record taken afresh from the hub, the answer pictures shown, the first slot opened.</summary>
    public void BuildAnswerSlots()
    {
        TakeHubFromHolder();
        if (sceneManage != null) SetStartButton(false);
        var r = ThemeRecord;
        if (r == null) return;
        PrepareAnswerSlots(MainAnswerCollider, r.MainOrderAnswers);
        PrepareAnswerSlots(FunAnswerCollider, r.FunOrderAnswers);
        DressAnswerPictures(MainAnswerObj, r.MainOrderAnswers, show: true);
        DressAnswerPictures(FunAnswerObj, r.FunOrderAnswers, show: true);
        if (r.LockMain) GreyStrip(MainRunArea);
        if (r.LockFun) GreyStrip(FunRunArea);
        OpenFirstAnswer(sceneManage != null && sceneManage.OperatingAreaIsOpen);
    }

    /// <summary>The pointer slides along the block; the block swells to 1.2 over 0.5 s and is back at 1 after the step.</summary>
    public override void PointAtOrder(Transform block, float duration)
    {
        pointerTween?.Kill();
        AudioForAll.PlayRestIndicator();
        Pointer?.SetActive(true);
        TweenScale.Begin(block.gameObject, 0.5f, new Vector3(1.2f, 1.2f, 1.2f));
        SlidePointer(block, duration);
        Later(duration, () => { if (block) TweenScale.Begin(block.gameObject, 0.5f, Vector3.One); });
    }

    /// <summary>
    /// The reset of the sixth theme: blocks back to scale 1, locked blocks to their grey face, then the slots for the
    /// record as it stands; the unlocked strips are emptied.
    /// </summary>
    public override void ResetOperatingArea()
    {
        StopAllCoroutines();
        var main = StripOf(MainRunArea);
        var fun = StripOf(FunRunArea);
        foreach (var block in Blocks(main).Concat(Blocks(fun))) block.transform.localScale = Vector3.One;
        var r = ThemeRecord;
        if (r?.LockMain == true)
            foreach (var block in Blocks(main)) block.GetComponent<LockeAnswer>()?.ShowGrayOrder();
        foreach (var block in Blocks(fun)) block.GetComponent<LockeAnswer>()?.ShowGrayOrder();
        if (r != null && r.NeedMatch)
        {
            BuildAnswerSlots();
            if (!r.LockMain) EmptyStrip(MainRunArea);
            if (!r.LockFun) EmptyStrip(FunRunArea);
            if (r.LockMain) GreyStrip(MainRunArea);
            if (r.LockFun) GreyStrip(FunRunArea);
            SetStartButton(false);
        }
        else if (r != null)
        {
            BuildEmptySlots(r.MainNumber, r.FunNumber);
            SetStartButton(true);
            if (!r.LockMain) EmptyStrip(MainRunArea);
            if (!r.LockFun) EmptyStrip(FunRunArea);
        }
        FinishReset();
    }

    static IEnumerable<GameObject> Blocks(ProgramStrip? s) =>
        s == null ? Enumerable.Empty<GameObject>() : s.ordersObj.Where(b => b).ToArray();
}
