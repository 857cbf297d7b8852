namespace RoboSteps.Game;

/// <summary>
/// The operation area of one level's programming panel (first and sixth themes): its scene references and the
/// steps both themes share. It lays the strips out for free programming (empty slots) or for a forced match (the
/// answer slots, opened one after the other), greys locked strips, points at the running block, guides the
/// child's hand, covers the panel around a restart and resets the strips after a run. The theme classes keep
/// their own differences visible in their overrides.
/// Every timed step runs as a delayed call on this component, so stopping all of them cancels each one.
/// </summary>
public abstract class OperatingArea : Behaviour
{
    public GameObject? MaskCollider;
    public Transform? above;
    public Transform? bottom;
    /// <summary>The cover page faded in and out around a restart.</summary>
    public GameObject? JumpPage;
    public GameObject? ClosePathButton;
    public GameObject? OpenPathButton;
    /// <summary>The finger hint at the start button.</summary>
    public GameObject? FingerClick;
    /// <summary>The guide hand.</summary>
    public GameObject? Hand;
    public GameObject? errorMain;
    public GameObject? errorFun;
    /// <summary>The program area with the clip "OperationArea" that opens it.</summary>
    public GameObject? OperatingAreaAnimation;
    public GameObject? MainRunArea;
    public GameObject? MainAnswerObj;
    public GameObject? MainAnswerCollider;
    public GameObject? FunRunArea;
    public GameObject? FunAnswerObj;
    public GameObject? FunAnswerCollider;
    /// <summary>The holder under which a dragged block lives.</summary>
    public GameObject? RunArea_empty;
    public ParticleSystem? DisApperaParticle0;
    public ParticleSystem? DisApperaParticle1;
    public GameObject? Order_Empty;
    /// <summary>The palette; its children are the palette blocks.</summary>
    public GameObject? Orders;
    /// <summary>Coloured block pictures, named by block kind.</summary>
    public List<Sprite> OrdersColor = new();
    /// <summary>Grey block pictures, named by block kind + "_G".</summary>
    public List<Sprite> OrdersGray = new();
    public GameObject? FirstObj;
    public GameObject? FirstCollider;
    public GameObject? StartButton;
    /// <summary>Set by the drag of every block to its switch that turns the block colliders on; the last one set wins.</summary>
    [NonCloned] public Action? OpenColliderAction;
    /// <summary>The step pointer.</summary>
    public GameObject? Pointer;
    public Camera? CameraForUI;
    [NonCloned] public Tween? pointerTween;
    [NonCloned] public Tween? handTween;

    /// <summary>The picture prefix of the block pictures: "block_left" is the picture of the kind "left".</summary>
    public const string PicturePrefix = "block_";

    // ---- the theme's links ----
    /// <summary>The level hub, when the level has one.</summary>
    public abstract Behaviour? Hub { get; }
    /// <summary>Takes the hub and its record from the holder.</summary>
    protected abstract void TakeHubFromHolder();
    /// <summary>The z of the route buttons' row.</summary>
    protected abstract float PathRowZ { get; }
    /// <summary>The strip component of a strip object.</summary>
    public static ProgramStrip? StripOf(GameObject? strip) => strip?.GetComponent<ProgramStrip>();

    /// <summary>
    /// The level record in use: the hub's, else the panel's own <c>orderData</c> (taken from the hub when the panel
    /// starts, the scene's until then). Each theme class keeps the record in its own class as <c>orderData</c>.
    /// </summary>
    public abstract LevelRecordBase? Record { get; }
    protected bool NeedMatch => Record?.NeedMatch ?? false;

    public override void Start()
    {
        TakeHubFromHolder();
        if (above != null && bottom != null && ClosePathButton?.transform.parent is { } row)
        {
            float x = (above.position.Y - bottom.position.Y) * Screen.width / (2f * Screen.height);
            row.localPosition = new Vector3(x, row.localPosition.Y, PathRowZ);
        }
        ChooseFirstAnswer();
        Later(SetupDelay, SetupRunAreas);
    }

    /// <summary>How long after the panel starts it lays the strips out.</summary>
    protected virtual float SetupDelay => 0.2f;

    /// <summary>The first answer is the sub-routine's, unless the sub-routine strip is locked.</summary>
    protected void ChooseFirstAnswer()
    {
        bool lockFun = Record?.LockFun ?? false;
        var pictures = lockFun ? MainAnswerObj : FunAnswerObj;
        var slots = lockFun ? MainAnswerCollider : FunAnswerCollider;
        FirstObj = FirstChild(pictures);
        FirstCollider = FirstChild(slots);
    }

    static GameObject? FirstChild(GameObject? go) =>
        go != null && go.transform.childCount > 0 ? go.transform.GetChild(0).gameObject : null;

    // ---- layouts ----
    /// <summary>Lays the strips out for the level: answer slots for a forced match, else empty slots.</summary>
    public abstract void SetupRunAreas();

    /// <summary>The layout for free programming.</summary>
    public abstract void BuildEmptySlots(int mainCount, int funCount);

    /// <summary>The last sprite of the list whose kind name equals <paramref name="name"/>; null when none does.</summary>
    public static Sprite? FindOrderSprite(string name, List<Sprite>? sprites)
    {
        Sprite? found = null;
        if (sprites == null) return null;
        foreach (var s in sprites)
            if (s != null && KindName(s) == name) found = s;
        return found;
    }

    /// <summary>The name a block picture goes by in the panel's lists: its picture name without the prefix.</summary>
    public static string KindName(Sprite s) =>
        s.name.StartsWith(PicturePrefix, StringComparison.Ordinal) ? s.name[PicturePrefix.Length..] : s.name;

    /// <summary>Every block of the strip shows its grey picture (kind + "_G").</summary>
    protected void GreyStrip(GameObject? strip)
    {
        var s = StripOf(strip);
        if (s == null) return;
        foreach (var block in s.ordersObj.ToArray())
        {
            if (!block) continue;
            var r = block.GetComponent<SpriteRenderer>();
            var a = block.GetComponent<Attribute>();
            // a block whose renderer carries no picture of its own (it only ranks presses) stays without one
            if (r != null && a != null && r.sprite != null) r.sprite = OrderSprite(a.order + "_G", OrdersGray);
        }
    }

    /// <summary>The picture of a kind name in one of the panel's lists (a theme may add its own rule).</summary>
    protected virtual Sprite? OrderSprite(string name, List<Sprite> sprites) => FindOrderSprite(name, sprites);

    /// <summary>Slot i of the parent is shown with its collider on while i is below the count, else hidden.</summary>
    protected static void ShowSlots(GameObject? parent, int count)
    {
        if (parent == null) return;
        int i = 0;
        foreach (Transform child in parent.transform)
        {
            bool on = i < count;
            child.gameObject.SetActive(on);
            if (on && child.gameObject.GetComponent<Collider2D>() is { } c) c.enabled = true;
            i++;
        }
    }

    protected static void HideChildren(GameObject? parent)
    {
        if (parent == null) return;
        foreach (Transform child in parent.transform) child.gameObject.SetActive(false);
    }

    /// <summary>Every block of the strip's last layout gets scale 1 through a scale tween of no duration.</summary>
    protected static void ScaleStripBlocks(GameObject? strip)
    {
        var s = StripOf(strip);
        if (s == null) return;
        foreach (var block in s.ordersObj.ToArray())
            if (block) TweenScale.Begin(block, 0f, Vector3.One);
    }

    /// <summary>
    /// The answer slots of one strip: slot i expects answer i; the chain ends at the slot of the last answer (and
    /// at every slot beyond it); every slot is hidden with its collider enabled.
    /// </summary>
    protected static void PrepareAnswerSlots(GameObject? parent, List<string> answers)
    {
        if (parent == null) return;
        int n = answers.Count, i = 0;
        foreach (Transform child in parent.transform)
        {
            var s = child.gameObject.GetComponent<ColliderAttributeBase>();
            if (s != null)
            {
                if (i < n) s.rightOrder = answers[i];
                if (i >= n - 1)
                {
                    s.NextAnswerCollider = null;
                    s.NextAnswerIcon = null;
                }
            }
            child.gameObject.SetActive(false);
            if (child.gameObject.GetComponent<Collider2D>() is { } c) c.enabled = true;
            i++;
        }
    }

    /// <summary>The answer pictures i below the answer count show the coloured picture of answer i.</summary>
    protected void DressAnswerPictures(GameObject? row, List<string> answers, bool show)
    {
        if (row == null) return;
        for (int i = 0; i < answers.Count && i < row.transform.childCount; i++)
        {
            var pic = row.transform.GetChild(i).gameObject;
            if (show) pic.SetActive(true);
            var r = pic.GetComponent<SpriteRenderer>();
            if (r != null) r.sprite = FindOrderSprite(answers[i], OrdersColor);
        }
    }

    /// <summary>The first slot and its picture are shown; the hand starts from every palette block of the expected kind.</summary>
    protected void OpenFirstAnswer(bool areaOpen)
    {
        FirstObj?.SetActive(true);
        if (FirstCollider != null)
        {
            FirstCollider.SetActive(true);
            if (FirstCollider.GetComponent<Collider2D>() is { } c) c.enabled = true;
        }
        if (!areaOpen) return;
        handTween?.Kill();
        HandFromPaletteToFirst();
    }

    protected void HandFromPaletteToFirst()
    {
        string expected = FirstCollider?.GetComponent<ColliderAttributeBase>()?.rightOrder ?? "";
        if (Orders == null || FirstObj == null) return;
        foreach (Transform block in Orders.transform)
            if (block.gameObject.GetComponent<Attribute>()?.order == expected)
                ShowDragHand(block, FirstObj.transform);
    }

    protected void SetStartButton(bool enabled)
    {
        var b = StartButton?.GetComponent<UIButton>();
        if (b != null) b.isEnabled = enabled;
    }

    /// <summary>Destroys every block of the strip (at the end of the frame; the strip lays out again after it).</summary>
    protected static void EmptyStrip(GameObject? strip)
    {
        if (strip == null) return;
        foreach (Transform child in strip.transform) Destroy(child.gameObject);
    }

    // ---- pointer and hints ----
    /// <summary>The runner points at the block it is about to carry out; the block swells for the step.</summary>
    public abstract void PointAtOrder(Transform block, float duration);

    /// <summary>Places the pointer left of the block and slides it to the right of it over the duration.</summary>
    protected void SlidePointer(Transform block, float duration)
    {
        if (Pointer == null) return;
        var p = block.position;
        Pointer.transform.position = new Vector3(p.X - 0.81f, p.Y, p.Z);
        pointerTween = Pointer.transform.TweenMove(new Vector3(p.X + 0.81f, p.Y, p.Z), duration).SetEase(Ease.Linear);
    }

    /// <summary>
    /// The guide hand loops: it shows on the palette block, 0.8 s later glides to the target in 1.5 s, rests there,
    /// and 3.1 s after the call starts again; every other timed step of the panel is stopped first.
    /// </summary>
    public void ShowDragHand(Transform paletteBlock, Transform target)
    {
        handTween?.Kill();
        StopAllCoroutines();
        if (Hand == null) return;
        Hand.SetActive(true);
        Hand.transform.position = HandStart(paletteBlock);
        var fixedEnd = HandEndAtCall(target);
        Later(0.8f, () =>
        {
            if (!target || Hand == null) return;
            handTween = Hand.transform.TweenMove(fixedEnd ?? target.position, 1.5f).SetEase(Ease.InOutCubic);
            Later(2.3f, () => { if (paletteBlock && target) ShowDragHand(paletteBlock, target); });
        });
    }

    /// <summary>Where the guide hand shows on a palette block.</summary>
    protected virtual Vector3 HandStart(Transform paletteBlock) => paletteBlock.position;
    /// <summary>
    /// Where the hand glides to, fixed when the hint is given; null: the target's position when the glide starts.
    /// </summary>
    protected virtual Vector3? HandEndAtCall(Transform target) => null;

    /// <summary>Points the hand from every palette block of the first slot's kind to the first answer picture.</summary>
    public void HintFirstOrder()
    {
        handTween?.Kill();
        HandFromPaletteToFirst();
    }

    /// <summary>Stops every timed step, hides the hand and shows the finger at the start button.</summary>
    public virtual void StopHints()
    {
        StopAllCoroutines();
        Hand?.SetActive(false);
        FingerClick?.SetActive(true);
    }

    /// <summary>The cover page shows and fades in over 0.25 s.</summary>
    public void ShowJumpPage()
    {
        if (JumpPage == null) return;
        JumpPage.SetActive(true);
        TweenAlpha.Begin(JumpPage, 0.25f, 1f);
    }

    /// <summary>The cover page stays 0.25 s, fades out over 0.25 s (clear 0.5 s after the call) and is hidden 0.25 s later.</summary>
    public void HideJumpPage()
    {
        Later(0.25f, () =>
        {
            if (JumpPage == null) return;
            TweenAlpha.Begin(JumpPage, 0.25f, 0f);
            Later(0.5f, () => JumpPage?.SetActive(false));
        });
    }

    // ---- reset ----
    /// <summary>After a run: the strips are emptied and laid out again; the blocks become draggable 0.2 s later.</summary>
    public abstract void ResetOperatingArea();

    /// <summary>The common end of a reset: hand tween killed, pointer hidden, block colliders back on 0.2 s later.</summary>
    protected void FinishReset()
    {
        handTween?.Kill();
        Pointer?.SetActive(false);
        Later(0.2f, () => OpenColliderAction?.Invoke());
    }

    /// <summary>A delayed call on this component.</summary>
    protected void Later(float seconds, Action action)
    {
        if (!isActiveAndEnabled) return;
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(action, seconds));
    }
}
