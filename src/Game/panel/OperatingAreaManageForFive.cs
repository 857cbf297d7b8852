namespace RoboSteps.Game;

/// <summary>
/// The operation area of a fifth-theme level: a main strip (driving right, repeating) and a sub-routine strip of
/// condition blocks that the robot runs against a helper robot in its way. Exactly one of the two strips is the
/// child's; the drop band and the first answer follow the unlocked one. The free layout also clears the result
/// marks of the sub-routine strip's conditions; locked blocks are greyed on their icon and body; the runner has a
/// second pointer entry that points at a condition's test mark from its left.
/// </summary>
public class OperatingAreaManageForFive : LoopOperatingArea
{
    /// <summary>The level record, taken from the hub when the panel starts (the scene's own until then).</summary>
    public OrderDataForFive? orderData;
    /// <summary>The level hub (of the fifth theme's class).</summary>
    public LevelHubBase? sceneManage;
    public OperatingManageForFive? OperatingManage;
    /// <summary>The answer strip on the main answer row.</summary>
    public AreaManageToolForFive? areaManageToolForFive;
    /// <summary>The expected condition of the condition answer the child is filling (written by the drag).</summary>
    [NonCloned] public bool islow_electricity;
    /// <summary>Where the drop band starts for the main row and for the sub-routine row.</summary>
    public Transform? star_main;
    public Transform? star_fun;
    /// <summary>The running swell of the pointed block.</summary>
    [NonCloned] public Coroutine? scaleRoutine;

    public OrderDataForFive? ThemeRecord => sceneManage?.LevelRecord as OrderDataForFive ?? orderData;
    public override LevelRecordBase? Record => ThemeRecord;
    public override Behaviour? Hub => sceneManage;
    /// <summary>The fifth theme's expected blocks are of its own record type; the loop themes' list stays empty.</summary>
    public override List<orders>? MainAnswers => null;
    public override LoopAnswerStrip? AnswerStrip => null;
    protected override bool AreaIsOpen => sceneManage != null && sceneManage.OperatingAreaIsOpen;

    protected override void TakeHubFromHolder()
    {
        var hub = OperatingManage?.SceneManage;
        if (hub == null) return;
        sceneManage = hub;
        orderData = hub.LevelRecord as OrderDataForFive ?? orderData;
    }

    public override void Start()
    {
        base.Start();
        ChooseBand();
    }

    /// <summary>The drop band and the first answer lie on the row the child programs (with both locks, the sub-routine's).</summary>
    void ChooseBand()
    {
        var r = ThemeRecord;
        if (r == null) return;
        if (r.LockFun)
        {
            star = star_main;
            FirstObj = FirstChildOf(MainAnswerObj);
            FirstCollider = FirstChildOf(MainAnswerCollider);
        }
        if (r.LockMain)
        {
            star = star_fun;
            FirstObj = FirstChildOf(FunAnswerObj);
            FirstCollider = FirstChildOf(FunAnswerCollider);
        }
    }

    static GameObject? FirstChildOf(GameObject? go) =>
        go != null && go.transform.childCount > 0 ? go.transform.GetChild(0).gameObject : null;

    public static AreaManageForFive? StripFive(GameObject? strip) => strip != null ? strip.GetComponent<AreaManageForFive>() : null;

    public override void SetupRunAreas()
    {
        if (MainRunArea != null)
            foreach (Transform child in MainRunArea.transform) TweenScale.Begin(child.gameObject, 0f, Vector3.One);
        var r = ThemeRecord;
        if (r == null) return;
        BuildEmptySlots(r.MainNumber, r.FunNumber);
        if (r.NeedMatch) BuildAnswerSlots();
    }

    /// <summary>Free programming: the main slots up to the count, the answer row briefly, the condition results cleared, the locked strips grey.</summary>
    public override void BuildEmptySlots(int mainCount, int funCount)
    {
        if (areaManageToolForFive != null) areaManageToolForFive.judge_index = 0;
        MianMask_no_alpha?.SetActive(true);
        MainAnswerObj?.SetActive(true);
        ShowSlots(MainAnswerCollider, mainCount);
        Later(0.5f, () => MainAnswerObj?.SetActive(false));
        if (StripFive(FunRunArea) is { } fun)
            foreach (var block in fun.JudgeOrdersObj.ToArray())
            {
                var condition = AreaManageForFive.ConditionOf(block);
                if (condition == null) continue;
                condition.HideJudgeResult();
                if (condition.Order != null && condition.Order) condition.Order.transform.localScale = Vector3.One;
            }
        if (StripFive(MainRunArea) is { } main)
            foreach (var block in main.ordersObj.ToArray())
            {
                if (!block) continue;
                var a = block.GetComponent<Attribute>();
                var target = a?.order == LoopStrip.RepeatKind && a.runArea != null ? a.runArea : block;
                target.transform.localScale = Vector3.One;
            }
        var r = Record;
        if (r?.LockMain == true) GreyWithBody(MainRunArea);
        if (r?.LockFun == true) GreyStrip(FunRunArea);
    }

    /// <summary>
    /// The forced match: the answer row of the child's strip is shown and its first answer opened; the locked strip
    /// is greyed and its answer row stands in for its slots; the hand starts once the level opening is over.
    /// </summary>
    public override void BuildAnswerSlots()
    {
        MianMask_no_alpha?.SetActive(false);
        FingerClick?.SetActive(false);
        SetStartButton(false);
        var r = ThemeRecord;
        if (r == null) return;
        if (r.MainOrderAnswers.Count > 0 && FirstChildOf(MainAnswerCollider)?.GetComponent<ColliderAttributeBase>() is { } first)
            first.rightOrder = r.MainOrderAnswers[0].ordername______;
        if (MainAnswerObj != null)
            foreach (Transform child in MainAnswerObj.transform) SetAnswerCollider(child.gameObject, false);
        if (r.LockMain)
        {
            GreyWithBody(MainRunArea);
            FunAnswerCollider?.SetActive(false);
            FunAnswerObj?.SetActive(true);
        }
        if (r.LockFun)
        {
            GreyStrip(FunRunArea);
            MainAnswerCollider?.SetActive(false);
            MainAnswerObj?.SetActive(true);
        }
        FirstObj = FirstChildOf(r.LockFun ? MainAnswerObj : FunAnswerObj);
        FirstCollider = FirstChildOf(r.LockFun ? MainAnswerCollider : FunAnswerCollider);
        OpenFirstAnswerSlot();
        if (AreaIsOpen)
        {
            handTween?.Kill();
            HandToFirstAnswer();
        }
    }

    /// <summary>The hand from every palette block of the first answer's kind to the first answer.</summary>
    void HandToFirstAnswer()
    {
        string expected = FirstObj?.GetComponent<AnswerSlotBase>()?.RightOrder is { Length: > 0 } k ? k
            : FirstCollider?.GetComponent<ColliderAttributeBase>()?.rightOrder ?? "";
        if (Orders == null || FirstObj == null) return;
        foreach (Transform block in Orders.transform)
            if (block.gameObject.GetComponent<Attribute>()?.order == expected) ShowDragHand(block, FirstObj.transform);
    }

    /// <summary>A locked main strip in the layouts: each block's icon greys, then its body picture.</summary>
    void GreyWithBody(GameObject? strip)
    {
        var s = StripOf(strip);
        if (s == null) return;
        foreach (var block in s.ordersObj.ToArray())
        {
            if (!block) continue;
            var a = block.GetComponent<Attribute>();
            if (a == null) continue;
            if (a.Icon?.GetComponent<SpriteRenderer>() is { } icon) icon.sprite = OrderSprite(a.order + "_G", OrdersGray);
            else if (block.GetComponent<SpriteRenderer>() is { sprite: not null } own) own.sprite = OrderSprite(a.order + "_G", OrdersGray);
            if (a.runArea?.GetComponent<SpriteRenderer>() is { } body && a.runArea.GetComponent<Attribute>() is { } bodyRecord)
                body.sprite = OrderSprite(bodyRecord.order + "_G", OrdersGray);
        }
    }

    /// <summary>
    /// The last picture whose kind name equals the name; an empty entry met while the name is "right" or "right_G"
    /// stands for the list's first picture, so a list with a gap still gives the two "right" kinds a picture.
    /// </summary>
    public static Sprite? FindOrderSpriteForFive(string name, IReadOnlyList<Sprite?>? sprites)
    {
        Sprite? found = null;
        if (sprites == null) return null;
        foreach (var s in sprites)
        {
            if (s == null)
            {
                if (name is "right" or "right_G" && sprites.Count > 0) found = sprites[0];
                continue;
            }
            if (KindName(s) == name) found = s;
        }
        return found;
    }

    protected override Sprite? OrderSprite(string name, List<Sprite> sprites) => FindOrderSpriteForFive(name, sprites);

    // ---- pointer ----

    /// <summary>The runner points at the block it carries out: the pointer slides under it and the block swells for half the step.</summary>
    public override void PointAtOrder(Transform block, float duration)
    {
        AudioForAll.PlayRestIndicator();
        StopAllCoroutines();
        scaleRoutine = null;
        block.localScale = Vector3.One;
        pointerTween?.Kill();
        Pointer?.SetActive(true);
        SlidePointerAtOwnHeight(block, duration);
        scaleRoutine = StartCoroutine(PointScaleRoutine(block, duration));
    }

    /// <summary>The runner tests a condition: the pointer comes from 1.22 to the left of its test mark and stops on it.</summary>
    public void PointAtOrderFromLeft(Transform target, float duration)
    {
        if (Pointer == null) return;
        pointerY = Pointer.transform.position.Y;
        AudioForAll.PlayRestIndicator();
        if (scaleRoutine != null)
        {
            StopCoroutine(scaleRoutine);
            target.localScale = Vector3.One;
        }
        pointerTween?.Kill();
        var p = target.position;
        Pointer.SetActive(true);
        Pointer.transform.position = new Vector3(p.X - 1.22f, pointerY, p.Z);
        pointerTween = Pointer.transform.TweenMove(new Vector3(p.X, pointerY, p.Z), duration).SetEase(Ease.Linear);
        scaleRoutine = StartCoroutine(PointScaleRoutine(target, duration));
    }

    /// <summary>The pointed block swells to 1.2 over 0.1 s, waits half the step, and goes back to 1 over 0.1 s.</summary>
    public IEnumerator PointScaleRoutine(Transform block, float duration)
    {
        if (block) TweenScale.Begin(block.gameObject, 0.1f, new Vector3(1.2f, 1.2f, 1.2f));
        yield return new WaitForSeconds(duration * 0.5f);
        if (block) TweenScale.Begin(block.gameObject, 0.1f, Vector3.One);
        scaleRoutine = null;
    }

    /// <summary>The hand starts 1 unit left of a condition block in the palette (on its icon).</summary>
    protected override Vector3 HandStart(Transform paletteBlock) =>
        paletteBlock.position + (paletteBlock.gameObject.GetComponent<Attribute>()?.order == JudgeOrder.Kind ? new Vector3(-1f, 0f, 0f) : Vector3.Zero);

    /// <summary>The hand glides onto the place a block takes in a condition's drop area (its strip lays the block out right of its origin).</summary>
    protected override Vector3? HandEndAtCall(Transform target) =>
        target.name == JudgeOrder.DropAreaName ? target.TransformPoint(new Vector3(DropAreaBlockX, 0f, 0f)) : null;

    /// <summary>Where a condition's drop area stands its one block: the spacing and half a block right of its origin.</summary>
    public const float DropAreaBlockX = 0.9f;

    // ---- reset ----

    /// <summary>
    /// After a run: locked blocks grey again (the main strip's arrows shown, animations hidden); with a forced match the
    /// answer rows of the child's strip and the answer layout, otherwise the free layout; the child's strip emptied.
    /// </summary>
    public override void ResetOperatingArea()
    {
        StopAllCoroutines();
        var r = ThemeRecord;
        if (r != null && r.LockMain && StripOf(MainRunArea) is { } main)
            foreach (var block in main.ordersObj.ToArray())
            {
                if (!block) continue;
                var a = block.GetComponent<Attribute>();
                if (block.GetComponent<SpriteRenderer>() is { sprite: not null } sr && a != null) sr.sprite = OrderSprite(a.order + "_G", OrdersGray);
                a?.order_arrow_obj?.SetActive(true);
                a?.order_animation?.gameObject.SetActive(false);
            }
        if (r != null && r.LockFun) GreyStrip(FunRunArea);
        if (r != null && r.NeedMatch)
        {
            if (!r.LockMain) MainAnswerObj?.SetActive(true);
            if (!r.LockFun) FunAnswerObj?.SetActive(true);
            BuildAnswerSlots();
            if (!r.LockMain) EmptyStrip(MainRunArea);
            if (!r.LockFun) EmptyStrip(FunRunArea);
            SetStartButton(false);
        }
        else
        {
            if (r != null) BuildEmptySlots(r.MainNumber, r.FunNumber);
            SetStartButton(true);
            MainAnswerObj?.SetActive(false);
            FunAnswerObj?.SetActive(false);
            if (r == null || !r.LockMain) EmptyStrip(MainRunArea);
            if (r == null || !r.LockFun) EmptyStrip(FunRunArea);
        }
        FinishReset();
    }
}
