namespace RoboSteps.Game;

/// <summary>
/// The operation area of a loop theme's level (second and third themes): the main strip only, repeat blocks with
/// bodies in it, and for a forced match the answer strip (<see cref="LoopAnswerStrip"/>) whose slots the child fills
/// one after the other. It adds what the loop themes share to the panel of every theme: the free layout that also
/// resets the blocks inside repeat bodies, the forced-match layout on the answer strip, the hand that shows on a
/// repeat block's middle, hiding the hand while the child sets a count, and the reset of these themes.
/// The theme classes say how the pointer swells its block and what their layouts add.
/// </summary>
public abstract class LoopOperatingArea : OperatingArea
{
    /// <summary>Shown while the strips are laid out for free programming, hidden for a forced match.</summary>
    public GameObject? MianMask_no_alpha;
    /// <summary>Held with the scene; nothing reads it.</summary>
    public GameObject? Parents_EmptyRunArea;
    /// <summary>The left and right ends of the main strip: the band a dragged block is placed from.</summary>
    public Transform? star;
    public Transform? end;
    /// <summary>The pointer's height, remembered at every step.</summary>
    [NonCloned] public float pointerY;

    /// <summary>The answer strip on <see cref="OperatingArea.MainAnswerObj"/>.</summary>
    public abstract LoopAnswerStrip? AnswerStrip { get; }
    /// <summary>The level hub's "opening finished" flag.</summary>
    protected abstract bool AreaIsOpen { get; }
    /// <summary>The expected main program of the level record.</summary>
    public abstract List<orders>? MainAnswers { get; }

    protected override float PathRowZ => 0f;

    /// <summary>Every block of the main strip (and inside its repeat bodies) back to scale 1.</summary>
    protected void ScaleMainBlocks()
    {
        if (MainRunArea == null) return;
        foreach (Transform child in MainRunArea.transform) TweenScale.Begin(child.gameObject, 0f, Vector3.One);
    }

    /// <summary>Free programming: the main strip's slots up to the count, the blocks (body blocks too) at scale 1, locked strips grey.</summary>
    public override void BuildEmptySlots(int mainCount, int funCount)
    {
        MianMask_no_alpha?.SetActive(true);
        ShowSlots(MainAnswerCollider, mainCount);
        var strip = StripOf(MainRunArea);
        if (strip != null)
            foreach (var block in strip.ordersObj.ToArray())
            {
                if (!block) continue;
                TweenScale.Begin(block, 0f, Vector3.One);
                if (block.GetComponent<Attribute>()?.order == LoopStrip.RepeatKind && LoopStrip.BodyOf(block) is { } body)
                    foreach (var inner in body.ordersObj.ToArray()) if (inner) TweenScale.Begin(inner, 0f, Vector3.One);
            }
        var r = Record;
        if (r?.LockMain == true) GreyStrip(MainRunArea);
        if (r?.LockFun == true) GreyStrip(FunRunArea);
    }

    /// <summary>
    /// The forced match on the answer strip: every answer slot closed but the first, the first expected kind written
    /// on the first plain slot for the hint, the locked strips grey, and (once the opening is over) the hand.
    /// </summary>
    public virtual void BuildAnswerSlots()
    {
        MianMask_no_alpha?.SetActive(false);
        FingerClick?.SetActive(false);
        SetStartButton(false);
        AfterStartButtonStep();
        var answers = MainAnswers;
        if (MainAnswerCollider != null)
        {
            if (answers != null && answers.Count > 0 && MainAnswerCollider.transform.childCount > 0
                && MainAnswerCollider.transform.GetChild(0).gameObject.GetComponent<ColliderAttributeBase>() is { } first)
                first.rightOrder = answers[0].ordername______;
            MainAnswerCollider.SetActive(false);
        }
        MainAnswerObj?.SetActive(true);
        if (MainAnswerObj != null)
            foreach (Transform child in MainAnswerObj.transform) SetAnswerCollider(child.gameObject, false);
        var r = Record;
        if (r?.LockMain == true) GreyStrip(MainRunArea);
        if (r?.LockFun == true) GreyStrip(FunRunArea);
        AfterGreying();
        OpenFirstAnswerSlot();
        if (AreaIsOpen)
        {
            handTween?.Kill();
            HandFromPaletteToFirst();
        }
    }

    /// <summary>The first answer and its slot are shown, each with its collider on.</summary>
    protected void OpenFirstAnswerSlot()
    {
        if (FirstObj != null)
        {
            FirstObj.SetActive(true);
            SetAnswerCollider(FirstObj, true);
        }
        if (FirstCollider != null)
        {
            FirstCollider.SetActive(true);
            if (FirstCollider.GetComponent<Collider2D>() is { } c) c.enabled = true;
        }
    }

    /// <summary>A theme's step after the start button is switched off (the third theme's loop index).</summary>
    protected virtual void AfterStartButtonStep() { }
    /// <summary>A theme's step after the locked strips are greyed (the third theme chooses the first answer again).</summary>
    protected virtual void AfterGreying() { }

    /// <summary>An answer block's collider: its own box collider, a repeat answer's that of its <c>repeatCollider</c> object.</summary>
    protected static void SetAnswerCollider(GameObject answer, bool on)
    {
        var a = answer.GetComponent<Attribute>();
        if (a?.order == LoopStrip.RepeatKind && a.repeatCollider != null)
        {
            if (a.repeatCollider.GetComponent<BoxCollider2D>() is { } rc) rc.enabled = on;
            return;
        }
        if (answer.GetComponent<Collider2D>() is { } c) c.enabled = on;
    }

    // ---- hints ----

    /// <summary>The hand starts on the block's picture: a repeat block's pivot is its left end, its palette picture beside it.</summary>
    protected override Vector3 HandStart(Transform paletteBlock)
    {
        if (!IsRepeat(paletteBlock)) return paletteBlock.position;
        var icon = paletteBlock.gameObject.GetComponent<Attribute>()?.Icon;
        return icon != null && icon.activeInHierarchy ? icon.transform.position : paletteBlock.position + new Vector3(2.5f, 0f, 0f);
    }

    protected override Vector3? HandEndAtCall(Transform target) =>
        target.position + (IsRepeat(target) ? new Vector3(1f, 0f, 0f) : Vector3.Zero);

    static bool IsRepeat(Transform t) => t.gameObject.GetComponent<Attribute>()?.order == LoopStrip.RepeatKind;

    /// <summary>Stops every timed step and hides the hand (while the child sets a repeat count).</summary>
    public void HideHand()
    {
        StopAllCoroutines();
        Hand?.SetActive(false);
    }

    /// <summary>The hints stop, the finger points at the start button, and the start button comes on.</summary>
    public override void StopHints()
    {
        base.StopHints();
        SetStartButton(true);
    }

    /// <summary>The pointer is put left of the block at its own remembered height and slides to the right of it.</summary>
    protected void SlidePointerAtOwnHeight(Transform block, float duration)
    {
        if (Pointer == null) return;
        pointerY = Pointer.transform.position.Y;
        var p = block.position;
        Pointer.transform.position = new Vector3(p.X - 0.81f, pointerY, p.Z);
        pointerTween = Pointer.transform.TweenMove(new Vector3(p.X + 0.81f, pointerY, p.Z), duration).SetEase(Ease.Linear);
    }

    // ---- reset ----

    /// <summary>
    /// After a run: with a forced match the answer strip again and the unlocked strips emptied; in free programming
    /// the empty slots, the start button on, the answer strip hidden and the unlocked strips emptied.
    /// </summary>
    public override void ResetOperatingArea()
    {
        StopAllCoroutines();
        var r = Record;
        if (r != null && r.NeedMatch)
        {
            MainAnswerObj?.SetActive(true);
            BuildAnswerSlots();
            if (!r.LockMain) EmptyStrip(MainRunArea);
            if (!r.LockFun) EmptyStrip(FunRunArea);
            if (r.LockMain) GreyStrip(MainRunArea);
            if (r.LockFun) GreyStrip(FunRunArea);
            SetStartButton(false);
        }
        else
        {
            if (r != null) BuildEmptySlots(r.MainNumber, r.FunNumber);
            SetStartButton(true);
            MainAnswerObj?.SetActive(false);
            if (r == null || !r.LockMain) EmptyStrip(MainRunArea);
            if (r == null || !r.LockFun) EmptyStrip(FunRunArea);
        }
        FinishReset();
    }
}
