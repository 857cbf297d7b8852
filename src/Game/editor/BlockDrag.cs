namespace RoboSteps.Game;

/// <summary>
/// The drag of a command block, first and sixth themes: a press on the block picks it up (the block or a copy of
/// it), the block follows the pointer while the mouse button or the touch is held, the strip under the pointer opens
/// a gap, and the release places the block into the slot under the pointer or discards it with particles and a
/// sound. In a forced-match level only the expected kind is taken, on the current answer slot, and the guide hand
/// moves on. The component also switches the block colliders off for a run and on again after the reset.
/// The theme classes keep their own choices visible in their overrides.
/// </summary>
public abstract class BlockDrag : Behaviour
{
    /// <summary>The block that follows the pointer.</summary>
    [NonCloned] public GameObject? draggedBlock;
    /// <summary>The pressed palette block, shrunk to nothing while its copy is dragged.</summary>
    [NonCloned] public GameObject? paletteSource;
    [NonCloned] public bool isDragging;
    /// <summary>The pointer's screen position of the last frame; z is the screen depth of this component's block.</summary>
    [NonCloned] public Vector3 pointerScreen;
    /// <summary>The pointer (mouse or finger) that pressed.</summary>
    [NonCloned] int pointerId = -1;

    public const string DragTag = "DragTag";
    /// <summary>A slot whose strip object has this name refuses a "fun" block (the sub-routine cannot call itself).</summary>
    public const string SubRoutineStripName = "RunArea";
    public const string PaletteName = "Orders";

    // ---- the theme's parts ----
    public abstract OperatingArea? Area { get; }
    /// <summary>The level's runner, when the level has one.</summary>
    protected abstract RunnerBase? Runner { get; }
    /// <summary>The route preview follows the program now in the strips (nothing while the level has none).</summary>
    protected abstract void RefreshRoutePreview();
    /// <summary>Finds the level hub and takes the operation area, the route preview and the runner from it.</summary>
    protected abstract void BindScene();
    /// <summary>Takes the pressed block for the drag: the block itself or a copy.</summary>
    protected abstract GameObject TakeBlock(GameObject pressed);
    /// <summary>Whether the dragged block came out of a strip (its loss changes the program).</summary>
    protected abstract bool TakenFromStrip { get; }
    /// <summary>First steps of a release: the start button and the dragged block's scale.</summary>
    protected abstract void BeginDrop(bool needMatch);
    /// <summary>The block taken out of a strip and hidden during the drag goes now (theme 6).</summary>
    protected virtual void DropLiftedBlock() { }
    protected abstract void PlayPaletteReturnSound(string kind);
    protected abstract void PlayAcceptSound();
    /// <summary>Sorting orders of a placed block: its sprite, its arrow, its animation.</summary>
    protected abstract (int sprite, int arrow, int animation) PlacedOrders { get; }

    protected bool NeedMatch => Area?.Record?.NeedMatch ?? false;
    /// <summary>Whether the set-up writes the shared record's <c>NeedMatch</c> (every theme but the third to fifth).</summary>
    protected virtual bool SetsSharedNeedMatch => true;

    // ---- set-up ----
    public override void Start()
    {
        BindScene();
        if (Runner != null) Runner.CloseColliderAction = DisableOrderColliders;
        if (Area != null) Area.OpenColliderAction = EnableOrderColliders;
        if (SetsSharedNeedMatch) App.GetData().NeedMatch = true;
        UIEventListener.Get(gameObject).onPress = HandleOrderPress;
    }

    /// <summary>The press listener of the block: true on press, false on release.</summary>
    public void HandleOrderPress(GameObject pressed, bool isPressed)
    {
        if (isPressed)
        {
            if (!isDragging) PickUp(pressed);
        }
        else if (isDragging) Drop();
    }

    protected virtual void PickUp(GameObject pressed)
    {
        var area = Area;
        if (area == null) return;
        if (!NeedMatch) SetStartButton(false);
        TakePointer();
        draggedBlock = TakeBlock(pressed);
        SetOrderCollidersEnabled(false);
        isDragging = true;
        ReadPointer();
        AudioForAll.PlayCommonIconClick();
        StartCoroutine(OrderTools.BlockScaleRoutine(draggedBlock));
        if (area.RunArea_empty != null) draggedBlock.transform.SetParent(area.RunArea_empty.transform, true);
        SetCollider(draggedBlock, false);
        SetSortingOrders(draggedBlock, 100, 120, 500);
        var record = pressed.GetComponent<Attribute>();
        if (record != null && record.orderType == 1)
        {
            paletteSource = pressed;
            pressed.GetComponent<Animation>()?.Stop();
            pressed.transform.localScale = Vector3.Zero;
        }
        else paletteSource = null;
    }

    /// <summary>Takes the pointer that pressed (mouse or finger) as the drag's pointer.</summary>
    protected void TakePointer() => pointerId = UICamera.currentTouchID >= 0 ? UICamera.currentTouchID : 0;

    /// <summary>Every frame of a drag: follow the pointer and let the strip under it open a gap.</summary>
    public override void Update()
    {
        if (!isDragging) return;
        if (!PointerHeld(out _))
        {
            CancelDrag();
            return;
        }
        DragFrame();
    }

    /// <summary>A frame of a drag: the block follows the pointer and the strip under it opens a gap at the slot.</summary>
    protected virtual void DragFrame()
    {
        if (draggedBlock)
        {
            ReadPointer();
            draggedBlock!.transform.position = PointerWorldPosition();
        }
        var slot = HitUnder(pointerScreen)?.GetComponent<ColliderAttributeBase>();
        if (slot != null) OperatingArea.StripOf(slot.OrderParent?.gameObject)?.ArrangeOrders(slot.Index);
    }

    protected virtual void Drop()
    {
        var area = Area;
        bool needMatch = NeedMatch;
        BeginDrop(needMatch);
        DropLiftedBlock();
        BringPaletteBlockBack(withSound: true);
        SetCollider(draggedBlock, false);
        isDragging = false;
        SetPaletteColliders(true);

        var block = draggedBlock;
        var hit = HitUnder(pointerScreen);
        var record = block?.GetComponent<Attribute>();
        if (block && record != null && area != null)
        {
            var slot = hit?.GetComponent<ColliderAttributeBase>();
            var strip = OperatingArea.StripOf(slot?.OrderParent?.gameObject);
            bool refused = hit == null
                || !hit.CompareTag(DragTag)
                || (record.order == "fun" && slot?.OrderParent?.gameObject.name == SubRoutineStripName)
                || slot == null
                || strip == null
                || strip.OrderNumber >= strip.MaxOrderNumber;
            if (refused) DiscardDraggedOrder(block!);
            else
            {
                PlayAcceptSound();
                if (!needMatch)
                {
                    Place(block!, slot!);
                    SetCollider(block, true);
                    MarkPlaced(block!);
                    RefreshRoutePreview();
                }
                else if (record.order != slot!.rightOrder) DiscardDraggedOrder(block!);
                else
                {
                    Place(block!, slot);
                    MarkPlaced(block!);
                    slot.OnAnswerReached();
                    if (slot.NextAnswerCollider != null) GuideToNextAnswer(area, slot);
                    else
                    {
                        area.MaskCollider?.SetActive(true);
                        area.StopHints();
                    }
                    RefreshRoutePreview();
                }
            }
        }
        else if (block) DiscardDraggedOrder(block!);

        if (!needMatch) SetOrderCollidersEnabled(true);
        else SetCollider(block, false);
        RefreshStrips();
    }

    /// <summary>The hand moves from every palette block of the next expected kind to the next answer picture.</summary>
    static void GuideToNextAnswer(OperatingArea area, ColliderAttributeBase slot)
    {
        string next = slot.NextAnswerCollider?.GetComponent<ColliderAttributeBase>()?.rightOrder ?? "";
        if (area.Orders == null || slot.NextAnswerIcon == null) return;
        foreach (Transform block in area.Orders.transform)
            if (block.gameObject.GetComponent<Attribute>()?.order == next)
                area.ShowDragHand(block, slot.NextAnswerIcon.transform);
    }

    /// <summary>
    /// The pointer that held the block is gone without a release reaching the block. A block taken out of a strip
    /// is discarded visibly (it has left the program), a palette block grows back, the start button comes back.
    /// </summary>
    protected void CancelDrag()
    {
        bool needMatch = NeedMatch;
        SetCollider(draggedBlock, false);
        isDragging = false;
        var block = draggedBlock;
        if (block)
        {
            if (TakenFromStrip) DiscardDraggedOrder(block!);
            else Destroy(block);
        }
        DropLiftedBlock();
        BringPaletteBlockBack(withSound: false);
        if (!needMatch) SetStartButton(true);
        SetOrderCollidersEnabled(true);
        RefreshStrips();
    }

    protected void BringPaletteBlockBack(bool withSound)
    {
        var source = paletteSource;
        paletteSource = null;
        if (!source) return;
        var anim = source!.GetComponent<Animation>();
        if (anim == null || !anim.Play()) source.transform.localScale = Vector3.One;
        if (withSound) PlayPaletteReturnSound(source.GetComponent<Attribute>()?.order ?? "");
    }

    /// <summary>Removes a block with a small burst in its colour and a sound.</summary>
    public void DiscardDraggedOrder(GameObject block)
    {
        AudioForAll.PlayClickDisapp();
        Destroy(block);
        var area = Area;
        var color = block.GetComponent<Attribute>()?.color ?? Color.white;
        if (area?.DisApperaParticle0 is { } p0)
        {
            p0.transform.position = PointerWorldPosition();
            p0.startColor = color;
            if (area.DisApperaParticle1 != null) area.DisApperaParticle1.startColor = color;
            p0.Play();
        }
        if (TakenFromStrip) RefreshRoutePreview();
    }

    /// <summary>The block goes into the slot's strip, in front of the slot, and takes its kind as name.</summary>
    static void Place(GameObject block, ColliderAttributeBase slot)
    {
        block.transform.SetParent(slot.OrderParent, true);
        block.transform.SetSiblingIndex(slot.transform.GetSiblingIndex());
        block.name = block.GetComponent<Attribute>()?.order ?? block.name;
    }

    protected void MarkPlaced(GameObject block)
    {
        var a = block.GetComponent<Attribute>();
        if (a != null) a.orderType = 0;
        block.tag = DragTag;
        var (s, arrow, anim) = PlacedOrders;
        SetSortingOrders(block, s, arrow, anim);
    }

    protected void RefreshStrips()
    {
        OperatingArea.StripOf(Area?.MainRunArea)?.RefreshOrders();
        OperatingArea.StripOf(Area?.FunRunArea)?.RefreshOrders();
    }

    // ---- colliders ----
    /// <summary>
    /// Switches the block colliders: outside forced-match levels those of the blocks in both strips, in every level
    /// those of the palette blocks.
    /// </summary>
    public virtual void SetOrderCollidersEnabled(bool on)
    {
        var area = Area;
        if (area == null) return;
        if (!NeedMatch)
        {
            SetChildColliders(area.MainRunArea, on);
            SetChildColliders(area.FunRunArea, on);
        }
        SetChildColliders(area.Orders, on);
    }

    public void DisableOrderColliders() => SetOrderCollidersEnabled(false);
    public void EnableOrderColliders() => SetOrderCollidersEnabled(true);

    protected void SetPaletteColliders(bool on) => SetChildColliders(Area?.Orders, on);

    protected static void SetChildColliders(GameObject? parent, bool on)
    {
        if (parent == null) return;
        foreach (Transform child in parent.transform)
            if (child.gameObject.GetComponent<BoxCollider2D>() is { } c) c.enabled = on;
    }

    protected static void SetCollider(GameObject? block, bool on)
    {
        if (block && block!.GetComponent<BoxCollider2D>() is { } c) c.enabled = on;
    }

    protected static void SetSortingOrders(GameObject? block, int sprite, int arrow, int animation)
    {
        if (!block) return;
        var r = block!.GetComponent<SpriteRenderer>();
        if (r != null) r.sortingOrder = sprite;
        var a = block.GetComponent<Attribute>();
        if (a?.order_arrow_obj?.GetComponent<SpriteRenderer>() is { } ar) ar.sortingOrder = arrow;
        if (a?.order_animation != null) a.order_animation.sortingOrder = animation;
    }

    protected void SetStartButton(bool enabled)
    {
        var b = Area?.StartButton?.GetComponent<UIButton>();
        if (b != null) b.isEnabled = enabled;
    }

    // ---- pointer ----
    protected Camera? PanelCamera => Area?.CameraForUI ?? Camera.main;

    protected bool PointerHeld(out Vector2 screen)
    {
        if (Input.TryGetPointer(pointerId, out var t) && t.phase is not (TouchPhase.Ended or TouchPhase.Canceled))
        {
            screen = t.position;
            return true;
        }
        screen = new Vector2(pointerScreen.X, pointerScreen.Y);
        return false;
    }

    /// <summary>Stores the pointer's position with the screen depth of this component's block.</summary>
    protected void ReadPointer()
    {
        PointerHeld(out var screen);
        float depth = PanelCamera?.WorldToScreenPoint(transform.position).Z ?? 0f;
        pointerScreen = new Vector3(screen, depth);
    }

    /// <summary>The pointer's position in the panel's world, at the depth of this component's block.</summary>
    public Vector3 PointerWorldPosition()
    {
        var cam = PanelCamera;
        if (cam == null) return Vector3.Zero;
        PointerHeld(out var screen);
        float depth = cam.WorldToScreenPoint(transform.position).Z;
        return cam.ScreenToWorldPoint(new Vector3(screen, depth));
    }

    /// <summary>The collider under a screen point, seen through the panel's camera (a ray cast of direction zero).</summary>
    protected GameObject? HitUnder(Vector3 screen)
    {
        var cam = PanelCamera;
        if (cam == null) return null;
        var w = cam.ScreenToWorldPoint(screen);
        var hit = Physics2D.Raycast(new Vector2(w.X, w.Y), Vector2.Zero, float.PositiveInfinity, cam.cullingMask);
        return hit.collider?.gameObject;
    }
}
