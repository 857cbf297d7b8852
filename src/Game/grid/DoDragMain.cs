/*
 * Carries a block by dragging a copy of it. HandleOrderPress makes the copy, closes colliders and
 * parks a lifted block outside the strip; Update moves the copy and opens a gap under it;
 * DropOnArea settles a lifted block at once, but hands a palette copy through dropTarget to a
 * placing method 0.002 s later. Clean-up follows on timers: RestoreAfterDrop at 0.05 s,
 * RefreshSourceBody about 0.01 s after that, FinishDrop at 0.1 s. These steps share dragCopy,
 * sourceParent and dropTarget, which therefore have to stay set after the release and are tested
 * again before use, as their objects may be gone by then.
 */
namespace RoboSteps.Game;

/// <summary>
/// The drag of a grid level's main program: palette blocks, blocks in the main strip, the loop block and the blocks
/// inside loop bodies. Places in the main strip ("DragTag") and places inside a loop body ("DragTagInRePlay") take
/// drops; the program holds at most nine counted blocks; a loop never goes into a loop body, and each palette loop
/// block delivers one loop. A block lifted out of the program and refused for lack of room goes back where it came
/// from; a release anywhere else but a drop target (over nothing at all included) discards the copy and deletes a
/// lifted block.
/// </summary>
public class DoDragMain : GridBlockDrag
{
    /// <summary>
    /// Name plus sibling index of the place the gap was last opened for. The blank value matches no
    /// real key, since a key always ends in an index, so resetting to it makes the next target
    /// count as new.
    /// </summary>
    [NonCloned] public string lastTargetKey = " ";
    /// <summary>
    /// Pointer position at the last frame that moved; Update skips its target search while the
    /// pointer stays here.
    /// </summary>
    [NonCloned] public Vector3 lastPointerWorld;
    /// <summary>
    /// Added to the pointer position to place the copy; zero for everything but a loop.
    /// </summary>
    [NonCloned] public Vector3 grabOffset;
    /// <summary>
    /// Parent of the pressed block before it was lifted. The delayed steps compare its name with
    /// BodyName to learn whether a loop body has to be refitted.
    /// </summary>
    [NonCloned] public GameObject? sourceParent;
    /// <summary>Where the lifted block stood in <see cref="sourceParent"/>, so a refused move can put it back.</summary>
    [NonCloned] public int sourceIndex;
    /// <summary>
    /// Set once this palette block has put a loop into the strip in free play. Nothing in this
    /// class clears it, so deleting that loop later does not let this block deliver another.
    /// </summary>
    [NonCloned] public bool loopPlaced;
    /// <summary>The target found at the release, placed onto 0.002 s later.</summary>
    [NonCloned] public GameObject? dropTarget;

    /// <summary>The main program holds at most this many counted blocks.</summary>
    public const int MainCapacity = 9;

    GameObject? Main => controller?.RunAreaMain;
    int Count => controller?.CountMainOrders() ?? 0;
    /// <summary>
    /// An orderType of 0 marks a block that already sits in the program: PlaceInMain and PutInBody
    /// write it, and the next press reads it here. A palette block carries 1.
    /// </summary>
    bool Lifted => GetComponent<Attribute>()?.orderType == 0;

    // ---- drag start ----

    public override void HandleOrderPress(GameObject block)
    {
        var c = controller;
        if (dragging || c == null) return;
        var parent = transform.parent;
        if (parent != null && parent.gameObject.name == GridBlocks.BodyName)
        {
            // The pressed block is still among the children here. With three or fewer, at most two
            // stay behind once it leaves, so child 0, where PutInBody keeps the hidden
            // placeholder, is shown again.
            if (parent.childCount <= 3 && parent.childCount > 0) parent.GetChild(0).gameObject.SetActive(true);
            parent.gameObject.GetComponent<SortMix>()?.ArrangeOrders();
        }
        ArrangeBodies();
        dragging = true;
        c.IsDrag = true;
        lastTargetKey = " ";

        // A block named as the loop kind with at least two children is copied through its second
        // child, so the dragged object is that child and not the block that was pressed. SetActive
        // below is needed in case that child was hidden.
        var source = gameObject.name == GridBlocks.LoopKind && transform.childCount >= 2 ? transform.GetChild(1).gameObject : gameObject;
        var copy = Instantiate(source, source.transform.position, Vector3.Zero);
        copy.SetActive(true);
        if (c.RunArea_empty != null) copy.transform.SetParent(c.RunArea_empty.transform, true);
        copy.transform.localScale = Vector3.One;
        dragCopy = copy;
        bool copyIsLoop = GridBlocks.IsLoop(copy);

        if (Main != null)
            foreach (var child in Main.transform)
            {
                GridBlocks.SetOwnColliders(child.gameObject, false);
                if (child.gameObject.GetComponent<BoxCollider2D>() == null && copyIsLoop)
                {
                    GridBlocks.SetBodyChildColliders(child.gameObject, false);
                    GridBlocks.SetBodyChildColliders(copy, false);
                }
            }
        SetChildBoxColliders(c.Orders, false);

        if (copy.GetComponent<BoxCollider2D>() is { } box)
        {
            box.offset = new Vector2(0.026f, 0f);
            box.size = new Vector2(1.6f, 1.61f);
            box.enabled = false;
        }
        else GridBlocks.SetOwnColliders(copy, false);
        if (GridBlocks.FirstBoxCollider(copy) is { } first) first.enabled = false;
        // The +100 raises the copy while it is dragged; PlaceInMain and PutInBody pass -100 when
        // it lands, so the two have to stay paired.
        GridBlocks.SetSortingOrder(copy, 100, +100);
        if (copy.CompareTag(GridBlocks.BodyTag)) HideLoopBlockMarks(copy);

        ReadPointer();
        // Moves a loop copy left by half its scaled length. With Length 4 and a horizontal scale
        // of 0.5, the copy hangs 1 unit to the left of the pointer.
        grabOffset = copyIsLoop ? new Vector3(-0.5f * (copy.GetComponent<Attribute>()?.Length ?? 0f) * copy.transform.lossyScale.X, 0f, 0f) : Vector3.Zero;
        sourceParent = parent?.gameObject;
        // Parent and index have to be read before the reparenting below, which would otherwise
        // overwrite the place PutBack returns to.
        sourceIndex = transform.GetSiblingIndex();
        if (Lifted)
        {
            if (GetComponent<SpriteRenderer>() is { } r) r.enabled = false;
            if (c.Parents_EmptyRunArea != null)
            {
                // Leaving the strip or body now, before the layout calls at the end, lets the
                // remaining blocks close up. The block itself is kept, hidden, until the release
                // decides between deleting it and putting it back.
                transform.SetParent(c.Parents_EmptyRunArea.transform, true);
                transform.localPosition = Vector3.Zero;
            }
        }
        else if (GetComponent<Attribute>()?.orderType == 1) RestartAnimation(gameObject);
        Main?.GetComponent<Sort>()?.ArrangeOrders();
        ArrangeBodies();
    }

    /// <summary>A block taken out of a loop body drops its connector pieces while it is dragged.</summary>
    public static void HideLoopBlockMarks(GameObject copy)
    {
        foreach (var child in copy.transform) child.gameObject.SetActive(false);
    }

    // ---- hovering ----

    public override void Update()
    {
        if (dragCopy == null || !dragCopy || !dragging) return;
        ReadPointer();
        var world = PointerWorld();
        dragCopy.transform.position = world + grabOffset;
        // The squared limit 1e-10 means a move of less than 0.00001 units. A resting pointer stops
        // here, so the hover steps below advance only on frames in which the pointer moves.
        if (Vector3.DistanceSquared(world, lastPointerWorld) < 1e-10f) return;
        lastPointerWorld = world;
        // With an answer on display no gap is opened; the copy still follows the pointer.
        if (AnswerShown) return;
        var hit = FindTarget();
        var target = TargetObject(hit);
        if (target == null) return;
        lastHit = hit;
        // Blocks are named by their kind, so names repeat within the strip. The index tells them
        // apart: a "right" at index 2 gives "right2", one at index 3 gives "right3".
        string key = target.name + target.transform.GetSiblingIndex();
        if (key == lastTargetKey) return;
        // The pointer has reached another target, so the old gap goes first. RemoveGap also clears
        // gapShown, without which the test below would refuse a gap at the new place.
        if (gap != null && gap)
        {
            RemoveGap();
            After(0.1f, ArrangeMainAndBodies);
        }
        if (target.CompareTag(GridBlocks.MainTag))
        {
            // Nine counted blocks fill the program, so no gap is offered; at eight one still
            // opens.
            if (gapShown || Count > MainCapacity - 1) return;
            // The first moving frame over a place only starts the timer, and a later one opens the
            // gap and resets it. A pointer that crosses a place within a single frame thus leaves
            // the layout alone.
            if (hoverTimer <= 0f) { hoverTimer += Time.deltaTime; return; }
            hoverTimer = 0f;
            Tool.DelayCall(0.1f, ArrangeMainAndSource);
            OpenGap(target);
            lastTargetKey = key;
            ArrangeMainAndBodies();
        }
        else if (gap != null && gap)
        {
            RemoveGap();
            ArrangeMainAndBodies();
        }
    }

    void OpenGap(GameObject target)
    {
        var template = controller?.Order_Empty;
        var main = Main;
        if (template == null || main == null) return;
        gap = Instantiate(template, transform.position, Vector3.Zero);
        gap.SetActive(true);
        gap.transform.SetParent(main.transform, true);
        gap.transform.localScale = Vector3.One;
        if (gap.GetComponent<Attribute>() is { } a) a.Length = 1.4f;
        // The gap takes the target's index and pushes the target and everything after it one place
        // on, showing where a dropped block would land.
        gap.transform.SetSiblingIndex(MainIndexOf(target));
        gapShown = true;
    }

    void RemoveGap()
    {
        lastTargetKey = " ";
        if (gap != null && gap) DestroyImmediate(gap);
        gap = null;
        gapShown = false;
    }

    /// <summary>
    /// A target with a ColliderIndex states its strip place itself; for any other target, its
    /// position among its siblings is the strip place.
    /// </summary>
    static int MainIndexOf(GameObject target) =>
        target.GetComponent<ColliderIndex>() is { } ci ? ci.Index : target.transform.GetSiblingIndex();

    // ---- release ----

    public override void DropOnArea(GameObject block)
    {
        var c = controller;
        if (!dragging || c == null) return;
        // Clearing this first stops Update from moving the copy, and makes a second release call
        // return at the guard above.
        dragging = false;
        c.IsDrag = false;
        // The gap has to be gone before the target is searched for and its index read, or the gap
        // itself would shift the place by one.
        RemoveGap();
        ReadPointer();
        var copy = dragCopy;
        bool copyIsLoop = GridBlocks.IsLoop(copy);
        // The bodies were closed to a dragged loop so no gap opens there; at the release they count again, so a loop
        // let go over a loop body is refused there instead of landing on the strip place hidden behind the body.
        if (copyIsLoop && Main != null)
            foreach (var child in Main.transform) GridBlocks.SetBodyChildColliders(child.gameObject, true);
        var target = TargetObject(FindTarget());
        if (target != null && target.CompareTag(GridBlocks.MainTag))
        {
            if (!Lifted)
            {
                // The delayed call takes no arguments, so the target travels in the field.
                dropTarget = target;
                After(0.002f, PlacePaletteOrder);
            }
            else if (Count < MainCapacity)
            {
                // Reached with at most eight blocks counted. The lifted block left the strip at
                // the press, so its copy replaces it here, and the block itself is then destroyed.
                PlaceInMain(copy, MainIndexOf(target));
                Main?.GetComponent<Sort>()?.ArrangeOrders();
                Destroy(gameObject);
            }
            else PutBack(copy);
        }
        else if (target != null && target.CompareTag(GridBlocks.BodyTag) && !copyIsLoop)
        {
            if (!Lifted)
            {
                dropTarget = target;
                After(0.002f, PlacePaletteOrderInLoop);
            }
            else if (Count >= MainCapacity && GridBlocks.KindOf(target) != GridBlocks.PlaceholderName)
            {
                // In a full program only a place of the placeholder kind still accepts a lifted
                // block; any other place inside a body sends it back.
                Debug.Log("排序超出");
                PutBack(copy);
            }
            else MoveIntoBody(copy, target);
        }
        else
        {
            // Another tag, a loop over a loop body, or nothing at all under the pointer.
            if (GetComponent<SpriteRenderer>() is { } r) r.enabled = true;
            if (Lifted) Destroy(gameObject);
            Vanish(copy);
        }

        // Strip places and palette were closed at the press and are opened again whatever the
        // outcome. In a level with an answer, LockMainSlots closes the strip places once more
        // after a successful placement.
        if (Main != null)
            foreach (var child in Main.transform) GridBlocks.SetOwnColliders(child.gameObject, true);
        SetChildBoxColliders(c.Orders, true);
        Tool.DelayCall(0.05f, RestoreAfterDrop);
        Tool.DelayCall(0.1f, FinishDrop);
    }

    /// <summary>A refused lifted block returns to its place; its copy goes without a burst.</summary>
    void PutBack(GameObject? copy)
    {
        if (copy != null && copy) Destroy(copy);
        // With the field empty, RestoreAfterDrop skips its collider work on the discarded copy.
        dragCopy = null;
        var home = sourceParent;
        // The place it came from no longer exists, so the block is deleted as well.
        if (home == null || !home) { Destroy(gameObject); return; }
        transform.SetParent(home.transform, true);
        transform.localScale = Vector3.One;
        // The block is already a child of home here, so the last valid index is childCount - 1. If
        // it stood at 4 and home now has three children including it, it goes to 2.
        transform.SetSiblingIndex(Math.Clamp(sourceIndex, 0, home.transform.childCount - 1));
        if (GetComponent<SpriteRenderer>() is { } r) r.enabled = true;
        else gameObject.SetActive(true);
        // Undoes the press, which showed child 0 when the body had three children or fewer; with
        // the block back and three children present, it is hidden again.
        if (home.name == GridBlocks.BodyName && home.transform.childCount >= 3)
            home.transform.GetChild(0).gameObject.SetActive(false);
        Main?.GetComponent<Sort>()?.ArrangeOrders();
        ArrangeBodies();
    }

    /// <summary>Into the main strip at the index; named by its kind; tagged for main-strip drops unless it is a loop.</summary>
    void PlaceInMain(GameObject? copy, int index)
    {
        var main = Main;
        if (copy == null || !copy || main == null) return;
        copy.transform.SetParent(main.transform, true);
        copy.transform.localScale = Vector3.One;
        copy.transform.SetSiblingIndex(Math.Clamp(index, 0, main.transform.childCount - 1));
        var a = copy.GetComponent<Attribute>();
        // The renaming has to come before the loop test below, which reads the new name. The
        // orderType of 0 makes the next press treat the copy as a lifted block.
        if (a != null) { copy.name = a.order; a.orderType = 0; }
        if (copy.name != GridBlocks.LoopKind) copy.tag = GridBlocks.MainTag;
        GridBlocks.SetSortingOrder(copy, 10, -100);
    }

    /// <summary>Into the body that holds <paramref name="target"/>, at its place (at least 1 unless allowed).</summary>
    void PutInBody(GameObject? copy, GameObject target, bool allowFirst, bool bodyCollider = true)
    {
        var body = target.transform.parent;
        if (copy == null || !copy || body == null) return;
        int index = target.transform.GetSiblingIndex();
        // Index 0 belongs to the placeholder, so a drop on it normally goes to 1. With allowFirst
        // the copy takes 0 and pushes the placeholder to 1, but the reordering at the end moves
        // the placeholder back to 0 and the copy to 1; only a body without a placeholder keeps the
        // copy at 0.
        if (index == 0 && !allowFirst) index = 1;
        copy.transform.SetParent(body, true);
        copy.transform.localScale = Vector3.One;
        copy.transform.SetSiblingIndex(Math.Clamp(index, 0, body.childCount - 1));
        var a = copy.GetComponent<Attribute>();
        if (a != null) { copy.name = a.order; a.orderType = 0; }
        copy.tag = GridBlocks.BodyTag;
        GridBlocks.SetSortingOrder(copy, 20, -100);
        // Gives the copy the taller box used inside a body. Callers that pass false keep the box
        // it already has.
        if (bodyCollider && copy.GetComponent<BoxCollider2D>() is { } box)
        {
            box.offset = new Vector2(0f, -0.15f);
            box.size = new Vector2(1.6f, 2.5f);
        }
        if (body.Find(GridBlocks.PlaceholderName) is { } placeholder)
        {
            placeholder.SetSiblingIndex(0);
            placeholder.gameObject.SetActive(false);
        }
    }

    void MoveIntoBody(GameObject? copy, GameObject target)
    {
        var body = target.transform.parent;
        PutInBody(copy, target, allowFirst: true);
        var source = sourceParent != null && sourceParent ? sourceParent.transform : null;
        var sourceLoop = source != null && source.gameObject.name == GridBlocks.BodyName ? GridBlocks.LoopOfBody(source) : null;
        // sourceLoop is null when the block came from the strip. The lifted block is no longer
        // among the source's children, so the count gives the shortened loop; if it was dropped
        // into the same body, its copy is counted instead.
        if (sourceLoop != null && source!.childCount > 2)
        {
            if (sourceLoop.GetComponent<Attribute>() is { } la) la.Length = GridBlocks.LoopLength(source.childCount);
            Tool.DelayCall(0f, OpenSourceBodySlots);
        }
        else if (sourceLoop == null && body != null)
        {
            // A block from the strip lengthens the loop it enters, so that loop's length is taken
            // from its new child count before the strip and body are laid out below.
            if (GridBlocks.LoopOfBody(body)?.GetComponent<Attribute>() is { } ta) ta.Length = GridBlocks.LoopLength(body.childCount);
            dropTarget = target;
            Tool.DelayCall(0f, OpenTargetBodySlots);
        }
        Main?.GetComponent<Sort>()?.ArrangeOrders();
        body?.gameObject.GetComponent<SortMix>()?.ArrangeOrders();
        GridBlocks.PlaceLoopEndCollider(GridBlocks.LoopOfBody(body));
        Destroy(gameObject);
    }

    /// <summary>A palette copy onto a main-strip place: capacity, the guided answer, one loop per palette loop block.</summary>
    public void PlacePaletteOrder()
    {
        var c = controller;
        var target = dropTarget;
        var copy = dragCopy;
        // The target can disappear during the short delay after the release; the copy is then
        // discarded.
        if (c == null || target == null || !target) { Vanish(copy); return; }
        int count = Count;
        if (count >= MainCapacity)
        {
            Debug.Log("超出上限");
            Vanish(copy);
            return;
        }
        bool copyIsLoop = GridBlocks.IsLoop(copy);
        if (AnswerShown)
        {
            // An answer is shown but not checked: the copy is accepted on any strip place, and the
            // guide does not move on.
            if (!App.GetData().NeedMatch)
            {
                PlaceInMain(copy, target.transform.GetSiblingIndex());
                Main?.GetComponent<Sort>()?.ArrangeOrders();
                return;
            }
            var slot = target.GetComponent<Attribute>();
            // Three things must agree: the slot's name with the index due, its order with the
            // copy's kind, and its orderType with -1. If index 2 is due and that slot asks for
            // "right", only a "right" dropped on the slot named "2" is taken.
            if (target.name != c.orderIndexinRunAreamian.ToString() || slot == null || slot.order != GridBlocks.KindOf(copy) || slot.orderType != -1)
            {
                Vanish(copy);
                return;
            }
            PlaceInMain(copy, target.transform.GetSiblingIndex());
            Main?.GetComponent<Sort>()?.ArrangeOrders();
            var answer = c.OrderAnswerMain;
            // While slots remain, the current one is hidden and the next shown: with four slots,
            // index 1 moves to 2. At index 3 the other branch calls AdvanceAnswer, which sets the
            // index to -1 and uncovers the start.
            if (answer != null && c.orderIndexinRunAreamian < answer.transform.childCount - 1 && c.orderIndexinRunAreamian >= 0)
            {
                answer.transform.GetChild(c.orderIndexinRunAreamian).gameObject.SetActive(false);
                if (copyIsLoop && GridBlocks.BodyOf(copy) is { } body && body.Find(GridBlocks.PlaceholderName) is { } placeholder
                    && placeholder.gameObject.GetComponent<Attribute>() is { } pa)
                {
                    // PlacePaletteOrderInLoop checks for a target of kind "right" in a checked
                    // level, so the new loop's placeholder is relabelled to become the place for
                    // the block that goes inside.
                    pa.order = "right";
                    c.RunAreaCollidermain?.SetActive(false);
                }
                c.orderIndexinRunAreamian += 1;
                answer.transform.GetChild(c.orderIndexinRunAreamian).gameObject.SetActive(true);
            }
            else DoDrag.AdvanceAnswer(c, answer, ref c.orderIndexinRunAreamian);
            // Runs about 0.1 s after placement, so later than DropOnArea and RestoreAfterDrop,
            // which both switch colliders on; a shorter delay could let them undo the lock.
            After(0.1f, LockMainSlots);
            return;
        }
        // A loop needs more room than a plain block: at eight counted blocks a plain one is still
        // taken, but a loop is refused.
        if (copyIsLoop && (count == MainCapacity - 1 || loopPlaced))
        {
            Vanish(copy);
            return;
        }
        PlaceInMain(copy, MainIndexOf(target));
        Main?.GetComponent<Sort>()?.ArrangeOrders();
        if (copyIsLoop) loopPlaced = true;
    }

    /// <summary>A palette copy onto a place inside a loop body.</summary>
    public void PlacePaletteOrderInLoop()
    {
        var c = controller;
        var target = dropTarget;
        var copy = dragCopy;
        var body = target != null && target ? target.transform.parent : null;
        if (c == null || target == null || body == null) { Vanish(copy); return; }
        var loop = GridBlocks.LoopOfBody(body);
        if (Count >= MainCapacity)
        {
            // A full program still lets a block replace the placeholder, so a loop without blocks
            // can be given its first one.
            if (target.name == GridBlocks.PlaceholderName)
            {
                PutInBody(copy, target, allowFirst: false, bodyCollider: false);
                Main?.GetComponent<Sort>()?.ArrangeOrders();
                body.gameObject.GetComponent<SortMix>()?.ArrangeOrders();
            }
            else
            {
                Debug.Log("超出上限");
                Vanish(copy);
            }
            return;
        }
        if (!AnswerShown)
        {
            Tool.DelayCall(0.08f, OpenTargetBodySlots);
            PutInBody(copy, target, allowFirst: false);
            Main?.GetComponent<Sort>()?.ArrangeOrders();
            GridBlocks.FitLoopLength(loop);
            GridBlocks.PlaceLoopEndCollider(loop);
            // The first pass ran before FitLoopLength, so the strip is arranged again with the
            // loop's new length.
            Main?.GetComponent<Sort>()?.ArrangeOrders();
            body.gameObject.GetComponent<SortMix>()?.ArrangeOrders();
            return;
        }
        // The only drop into a body that is accepted while an answer is shown: "right" on "right"
        // in a checked level. It also ends the guidance, hiding the hand and start mask and
        // showing the finger. Every other case falls through to Vanish.
        if (App.GetData().NeedMatch && GridBlocks.KindOf(target) == "right" && GridBlocks.KindOf(copy) == "right")
        {
            c.StartMask?.SetActive(false);
            c.FingerClick?.SetActive(true);
            c.OrderCollider?.SetActive(true);
            c.Hand?.SetActive(false);
            c.mask_4_3?.SetActive(true);
            Tool.DelayCall(0.08f, OpenTargetBodySlots);
            PutInBody(copy, target, allowFirst: false, bodyCollider: false);
            Main?.GetComponent<Sort>()?.ArrangeOrders();
            body.gameObject.GetComponent<SortMix>()?.ArrangeOrders();
            GridBlocks.FitLoopLength(loop);
            GridBlocks.PlaceLoopEndCollider(loop);
            Main?.GetComponent<SortMix>()?.ArrangeOrders();
            return;
        }
        Vanish(copy);
    }

    // ---- after the release ----

    public void LockMainSlots()
    {
        if (Main == null) return;
        // Closes the strip places after a guided drop. Places inside loop bodies are left to
        // SetBodyChildColliders.
        foreach (var child in Main.transform) GridBlocks.SetOwnColliders(child.gameObject, false);
    }

    public void RestoreAfterDrop()
    {
        var source = sourceParent != null && sourceParent ? sourceParent.transform : null;
        // By now the release has been settled. If the body the block came from is down to one or
        // two children, its first child, the placeholder's position, is shown again.
        if (source != null && source.gameObject.name == GridBlocks.BodyName && source.childCount <= 2 && source.childCount > 0)
            source.GetChild(0).gameObject.SetActive(true);
        // A copy that was discarded or put back is skipped; one that was placed gets back the
        // colliders switched off at the press, so it can be dragged again.
        if (dragCopy != null && dragCopy)
        {
            GridBlocks.SetOwnColliders(dragCopy, true);
            if (GridBlocks.FirstBoxCollider(dragCopy) is { } first) first.enabled = true;
        }
        Tool.DelayCall(0.01f, RefreshSourceBody);
    }

    public void RefreshSourceBody()
    {
        var source = sourceParent != null && sourceParent ? sourceParent.transform : null;
        if (source != null && source.gameObject.name == GridBlocks.BodyName)
        {
            var loop = GridBlocks.LoopOfBody(source);
            // The body's final child count is known only after the release, so the loop is fitted
            // here, its end collider placed to match, and the layouts run last.
            GridBlocks.FitLoopLength(loop);
            GridBlocks.PlaceLoopEndCollider(loop);
            OpenSlotsOf(source);
        }
        Main?.GetComponent<SortMix>()?.ArrangeOrders();
        source?.gameObject.GetComponent<SortMix>()?.ArrangeOrders();
        ArrangeBodies();
    }

    public void FinishDrop()
    {
        Tool.DelayCall(0f, RefreshRoute);
        // Opens the places inside bodies again, which the press may have closed for a dragged
        // loop.
        if (Main != null)
            foreach (var child in Main.transform) GridBlocks.SetBodyChildColliders(child.gameObject, true);
        if (AnswerShown) ColourAgainstAnswer(Main, skipLoops: true);
    }

    public void OpenSourceBodySlots()
    {
        // The source body may have been destroyed together with its loop before this delayed call
        // runs.
        if (sourceParent != null && sourceParent) OpenSlotsOf(sourceParent.transform);
    }

    public void OpenTargetBodySlots()
    {
        // The place dropped on leads to its body. If that place is gone, the copy's own parent is
        // used instead, provided it is a loop body.
        if (dropTarget != null && dropTarget && dropTarget.transform.parent is { } body) OpenSlotsOf(body);
        else if (dragCopy != null && dragCopy && dragCopy.transform.parent is { } home && home.gameObject.name == GridBlocks.BodyName) OpenSlotsOf(home);
    }

    void OpenSlotsOf(Transform body)
    {
        var c = controller;
        if (c == null) return;
        foreach (var child in body) c.OpenRePlayBody(child.gameObject);
    }

    // ---- layout ----

    void ArrangeBodies()
    {
        foreach (var body in GridBlocks.BodiesUnder(Main?.transform))
            body.gameObject.GetComponent<SortMix>()?.ArrangeOrders();
    }

    public void ArrangeMainAndBodies()
    {
        // The strip is laid out before the bodies inside it.
        Main?.GetComponent<Sort>()?.ArrangeOrders();
        ArrangeBodies();
    }

    public void ArrangeMainAndSource()
    {
        Main?.GetComponent<Sort>()?.ArrangeOrders();
        if (sourceParent != null && sourceParent) sourceParent.GetComponent<SortMix>()?.ArrangeOrders();
    }
}
