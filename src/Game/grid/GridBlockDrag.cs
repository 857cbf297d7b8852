namespace RoboSteps.Game;

/// <summary>
/// What the grid levels' two block drags share: a copy of the pressed block follows the pointer, the drop target
/// is the collider under the pointer, a refused copy vanishes in a burst of its colour, and in an answer-checked
/// level the strip is coloured against the answer after a drop. The function-strip drag (<see cref="DoDrag"/>) and
/// the main-strip drag (<see cref="DoDragMain"/>) add what they do at drag start, while hovering and at the release.
/// </summary>
public abstract class GridBlockDrag : Behaviour
{
    [NonCloned] public ButtonObjects? controller;
    [NonCloned] public GameObject? dragCopy;
    [NonCloned] public GameObject? gap;
    [NonCloned] public RaycastHit2D lastHit;
    [NonCloned] public Vector3 pointerScreen;
    [NonCloned] public bool dragging;
    [NonCloned] public bool gapShown;
    [NonCloned] public float hoverTimer;

    public override void Start()
    {
        controller = GameObject.Find(ButtonObjects.ObjectName)?.GetComponent<ButtonObjects>();
        var events = UIEventListener.Get(gameObject);
        events.onDragStart += HandleOrderPress;
        events.onDragEnd = DropOnArea;
    }

    public abstract void HandleOrderPress(GameObject block);
    public abstract void DropOnArea(GameObject block);

    // ---- pointer and targets ----

    protected Camera? PointerCamera => Camera.main ?? controller?.CameraOrt;

    /// <summary>The pointer in screen coordinates, with this block's screen depth as z.</summary>
    protected void ReadPointer()
    {
        var cam = PointerCamera;
        float depth = cam != null ? cam.WorldToScreenPoint(transform.position).Z : 0f;
        var m = Input.mousePosition;
        pointerScreen = new Vector3(m.X, m.Y, depth);
    }

    protected Vector3 PointerWorld()
    {
        var cam = PointerCamera;
        return cam != null ? cam.ScreenToWorldPoint(pointerScreen) : pointerScreen;
    }

    /// <summary>
    /// The collider under the pointer. Where several overlap, the one drawn on top wins (a loop body's pieces over
    /// the strip's slot colliders under them), then the newest.
    /// </summary>
    protected RaycastHit2D FindTarget()
    {
        var w = PointerWorld();
        RaycastHit2D best = default;
        (int order, int id) bestKey = (int.MinValue, int.MinValue);
        foreach (var hit in Physics2D.RaycastAll(new Vector2(w.X, w.Y), Vector2.Zero, 0f))
        {
            var c = hit.collider;
            if (c == null || !c || c.gameObject == dragCopy) continue;
            var r = c.gameObject.GetComponent<SpriteRenderer>();
            var key = (r != null ? r.sortingOrder : int.MinValue + 1, c.instanceId);
            if (key.CompareTo(bestKey) > 0) { best = hit; bestKey = key; }
        }
        return best;
    }

    protected static GameObject? TargetObject(RaycastHit2D hit) => hit.collider != null && hit.collider ? hit.collider.gameObject : null;

    // ---- shared steps ----

    /// <summary>The copy is destroyed and a burst in its colour plays at the pointer.</summary>
    protected void Vanish(GameObject? copy)
    {
        var colour = copy != null && copy ? copy.GetComponent<Attribute>()?.color ?? Color.white : Color.white;
        if (copy != null && copy) Destroy(copy);
        var burst = controller?.DisApperaParticle;
        if (burst == null || !burst) return;
        burst.transform.position = controller!.PointerWorldPosition(pointerScreen);
        burst.startColor = colour;
        if (burst.transform.childCount > 0 && burst.transform.GetChild(0).gameObject.GetComponent<ParticleSystem>() is { } inner)
            inner.startColor = colour;
        burst.Play();
    }

    /// <summary>Switches the box collider of every child of the object that has one.</summary>
    protected static void SetChildBoxColliders(GameObject? holder, bool on)
    {
        if (holder == null || !holder) return;
        foreach (var child in holder.transform)
            if (child.gameObject.GetComponent<BoxCollider2D>() is { } box) box.enabled = on;
    }

    /// <summary>The copy's own box collider and the first box collider in it or its children.</summary>
    protected static void SetCopyColliders(GameObject? copy, bool on)
    {
        if (copy == null || !copy) return;
        if (copy.GetComponent<BoxCollider2D>() is { } own) own.enabled = on;
        if (GridBlocks.FirstBoxCollider(copy) is { } first) first.enabled = on;
    }

    /// <summary>A palette block restarts its animation when it is picked up.</summary>
    protected static void RestartAnimation(GameObject block)
    {
        if (block.GetComponent<Animation>() is not { } anim) return;
        anim.Stop();
        anim.Play();
    }

    protected bool AnswerShown => controller?.AnswerObj is { } a && a && a.activeSelf;

    /// <summary>
    /// The strip's blocks against the answer: a block of the kind of the answer's child at its index turns white, the
    /// first that differs turns red and ends the walk, blocks beyond the answer's length turn red.
    /// </summary>
    protected void ColourAgainstAnswer(GameObject? strip, bool skipLoops)
    {
        var answer = controller?.AnswerObj;
        if (strip == null || !strip || answer == null) return;
        for (int i = 0; i < strip.transform.childCount; i++)
        {
            var block = strip.transform.GetChild(i).gameObject;
            if (skipLoops && block.name == GridBlocks.LoopKind) continue;
            var r = block.GetComponent<SpriteRenderer>();
            if (r == null) continue;
            if (i >= answer.transform.childCount) { r.color = Color.red; continue; }
            // an answer slot of a guided level is named by its place and holds its kind in its record
            var expected = answer.transform.GetChild(i).gameObject;
            if (GridBlocks.KindOf(block) == (GridBlocks.KindOf(expected) ?? expected.name)) r.color = Color.white;
            else { r.color = Color.red; break; }
        }
    }

    /// <summary>The route is drawn again on the next frame when the controller allows it.</summary>
    protected void RefreshRoute()
    {
        var c = controller;
        if (c == null || !c || !c.doDisplayRute || c.transform.childCount == 0) return;
        c.transform.GetChild(0).gameObject.GetComponent<DisplayRute>()?.RefreshRouteDisplay();
    }

    protected static MgrTool Tool => App.GetTool();

    protected void After(float seconds, Action action) => StartCoroutine(DelayToInvoke.DelayToInvokeDo(action, seconds));
}
