namespace RoboSteps.Game;

/// <summary>
/// The drag of the blocks that go into a grid level's function strip. The strip holds at most four blocks; in an
/// answer-checked level only the block due next, dropped on its answer slot, is taken. A release anywhere but on a
/// drop target (over nothing at all included) discards the copy, and a block lifted out of the strip is deleted.
/// </summary>
public class DoDrag : GridBlockDrag
{
    [NonCloned] public string lastTargetName = " ";
    /// <summary>The target found at the release, placed onto 0.002 s later.</summary>
    [NonCloned] public GameObject? dropTarget;

    /// <summary>The function strip takes a block while it holds at most this many.</summary>
    public const int FunctionCapacity = 3;

    GameObject? Strip => controller?.RunAreaFx;

    public override void HandleOrderPress(GameObject block)
    {
        if (dragging || controller == null) return;
        lastTargetName = " ";
        SetChildBoxColliders(Strip, false);
        dragging = true;
        controller.IsDrag = true;
        ReadPointer();
        var copy = Instantiate(gameObject, transform.position, Vector3.Zero);
        if (controller.RunArea_empty != null) copy.transform.SetParent(controller.RunArea_empty.transform, true);
        copy.transform.localScale = Vector3.One;
        SetCopyColliders(copy, false);
        if (copy.GetComponent<SpriteRenderer>() is { } r) r.sortingOrder = 100;
        dragCopy = copy;
        var a = GetComponent<Attribute>();
        if (a?.orderType == 0)
        {
            GridBlocks.ShowBlock(gameObject, false);
            if (controller.Parents_EmptyRunArea != null) transform.SetParent(controller.Parents_EmptyRunArea.transform, true);
        }
        else if (a?.orderType == 1) RestartAnimation(gameObject);
        SetChildBoxColliders(controller.Orders, false);
    }

    public override void Update()
    {
        if (dragCopy == null || !dragCopy || !dragging) return;
        ReadPointer();
        dragCopy.transform.position = PointerWorld();
        if (AnswerShown) return;
        var hit = FindTarget();
        var target = TargetObject(hit);
        if (target == null) return;
        lastHit = hit;
        if (target.name != lastTargetName && gap != null && gap) RemoveGap();
        if (target.CompareTag(GridBlocks.MainTag))
        {
            if (gapShown) return;
            var strip = Strip;
            if (strip == null || strip.transform.childCount > FunctionCapacity) return;
            if (hoverTimer <= 0f) { hoverTimer += Time.deltaTime; return; }
            if (gap != null && gap) DestroyImmediate(gap);
            Tool.DelayCall(0.1f, ArrangeFunctionStrip);
            OpenGap(strip, target);
        }
        else if (gap != null && gap) RemoveGap();
    }

    void OpenGap(GameObject strip, GameObject target)
    {
        var template = controller?.Order_Empty;
        if (template == null) return;
        gap = Instantiate(template, transform.position, Vector3.Zero);
        gap.SetActive(true);
        gap.transform.SetParent(strip.transform, true);
        gap.transform.localScale = Vector3.One;
        if (gap.GetComponent<Attribute>() is { } a) a.Length = 1.4f;
        gap.transform.SetSiblingIndex(target.transform.GetSiblingIndex());
        gapShown = true;
        lastTargetName = target.name;
    }

    void RemoveGap()
    {
        lastTargetName = " ";
        if (gap != null && gap) DestroyImmediate(gap);
        gap = null;
        gapShown = false;
    }

    public override void DropOnArea(GameObject block)
    {
        if (!dragging || controller == null) return;
        dragging = false;
        controller.IsDrag = false;
        RemoveGap();
        if (!controller.DoMatch) SetChildBoxColliders(Strip, true);
        ReadPointer();
        var target = TargetObject(FindTarget());
        var a = GetComponent<Attribute>();
        if (target != null && target.CompareTag(GridBlocks.MainTag))
        {
            if (a?.orderType == 1)
            {
                dropTarget = target;
                After(0.002f, PlacePaletteOrder);
            }
            else
            {
                Place(dragCopy, target, sortingOrder: 0);
                if (a?.orderType == 0) Destroy(gameObject);
            }
        }
        else
        {
            // Over something that takes no block, or over nothing at all: the copy goes, a lifted block with it.
            GridBlocks.ShowBlock(gameObject, true);
            if (a?.orderType == 0) Destroy(gameObject);
            Vanish(dragCopy);
            Debug.Log("未到指令区");
        }
        Tool.DelayCall(0.1f, FinishDrop);
    }

    /// <summary>A palette copy onto the function strip: capacity, then in a checked level the answer slot due now.</summary>
    public void PlacePaletteOrder()
    {
        var c = controller;
        var strip = Strip;
        var target = dropTarget;
        if (c == null || strip == null || target == null || !target) { Vanish(dragCopy); return; }
        if (strip.transform.childCount > FunctionCapacity)
        {
            Debug.Log("超出上限");
            Vanish(dragCopy);
            return;
        }
        if (!AnswerShown || !App.GetData().NeedMatch)
        {
            Place(dragCopy, target, sortingOrder: 1);
            return;
        }
        var slot = target.GetComponent<Attribute>();
        if (target.name != c.orderIndexinRunAreafx.ToString() || slot == null || slot.order != GridBlocks.KindOf(dragCopy) || slot.orderType != -1)
        {
            Vanish(dragCopy);
            return;
        }
        Place(dragCopy, target, sortingOrder: 1);
        AdvanceAnswer(c, c.OrderAnswerFx, ref c.orderIndexinRunAreafx);
        After(0.1f, LockFunctionSlots);
    }

    /// <summary>The guided answer moves on to its next slot, or, after the last, the start button is uncovered.</summary>
    internal static void AdvanceAnswer(ButtonObjects c, GameObject? answer, ref int index)
    {
        int count = answer != null ? answer.transform.childCount : 0;
        if (index < count - 1)
        {
            if (index >= 0) answer!.transform.GetChild(index).gameObject.SetActive(false);
            index += 1;
            answer!.transform.GetChild(index).gameObject.SetActive(true);
        }
        else
        {
            index = -1;
            c.Hand?.SetActive(false);
            c.FingerClick?.SetActive(true);
            c.OrderCollider?.SetActive(true);
            c.StartMask?.SetActive(false);
        }
    }

    void Place(GameObject? copy, GameObject target, int sortingOrder)
    {
        var strip = Strip;
        if (copy == null || !copy || strip == null) return;
        copy.transform.SetParent(strip.transform, true);
        copy.transform.localScale = Vector3.One;
        copy.transform.SetSiblingIndex(target.transform.GetSiblingIndex());
        copy.name = target.name;
        if (copy.GetComponent<Attribute>() is { } a) a.orderType = 0;
        copy.tag = GridBlocks.MainTag;
        if (copy.GetComponent<SpriteRenderer>() is { } r) r.sortingOrder = sortingOrder;
        ArrangeFunctionStrip();
    }

    public void LockFunctionSlots() => SetChildBoxColliders(Strip, false);

    public void ArrangeFunctionStrip() => Strip?.GetComponent<Sort>()?.ArrangeOrders();

    public void FinishDrop()
    {
        RefreshRoute();
        if (dragCopy != null && dragCopy) SetCopyColliders(dragCopy, true);
        SetChildBoxColliders(controller?.Orders, true);
        if (AnswerShown) ColourAgainstAnswer(Strip, skipLoops: false);
        ArrangeFunctionStrip();
    }
}
