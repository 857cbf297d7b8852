namespace RoboSteps.Game;

/// <summary>
/// The row layout of a grid level's strip (main strip, function strip, every loop body). Each block goes to an x
/// computed from the widths of the active blocks before it (a plain block at its centre, a loop block at its left
/// edge); loop blocks stretch to their bodies. After each layout the main strip's drop colliders learn which block
/// lies under them. A strip whose child count changed lays itself out on its next frame.
/// </summary>
public class SortMix : Behaviour
{
    public float spacing = 0.2f;
    [NonCloned] public ButtonObjects? controller;
    [NonCloned] public Tween? moveTween;
    [NonCloned] public int lastChildCount;

    public const float MoveSeconds = 0.1f;

    public override void Start() => controller = GameObject.Find(ButtonObjects.ObjectName)?.GetComponent<ButtonObjects>();

    public override void Update()
    {
        if (transform.childCount == lastChildCount) return;
        ArrangeOrders();
        lastChildCount = transform.childCount;
    }

    public void ArrangeOrders()
    {
        moveTween?.Kill();
        moveTween = null;
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            if (!child.activeSelf) continue;
            var a = child.GetComponent<Attribute>();
            if (a?.order == GridBlocks.LoopKind && GridBlocks.BodyOf(child) is { childCount: > 2 } body)
                a.Length = GridBlocks.LoopLength(body.childCount);
            var target = new Vector3(SlotX(i), 0f, 0f);
            moveTween = child.transform.TweenLocalMove(target, MoveSeconds);
        }
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(AssignAnswerSlotIndices, 0.2f));
    }

    /// <summary>The local x of child i: spacing, plus width and spacing of every active child before it, plus half its own width unless it is a loop.</summary>
    public float SlotX(int i)
    {
        float x = spacing;
        for (int j = 0; j < i && j < transform.childCount; j++)
        {
            var before = transform.GetChild(j).gameObject;
            if (!before.activeSelf) continue;
            x += (before.GetComponent<Attribute>()?.Length ?? 0f) + spacing;
        }
        if (i < transform.childCount)
        {
            var a = transform.GetChild(i).gameObject.GetComponent<Attribute>();
            if (a != null && a.order != GridBlocks.LoopKind) x += a.Length / 2f;
        }
        return x;
    }

    /// <summary>Each main-strip drop collider in front of a counted block takes that block's index; the others their own.</summary>
    public void AssignAnswerSlotIndices()
    {
        if (controller == null || !controller) controller = GameObject.Find(ButtonObjects.ObjectName)?.GetComponent<ButtonObjects>();
        var c = controller;
        var slots = c?.RunAreaCollidermain;
        var main = c?.RunAreaMain;
        if (c == null || slots == null || main == null || App.GetData().NeedTrigger) return;
        if (slots.transform.childCount == 0 || slots.transform.GetChild(0).gameObject.GetComponent<ColliderIndex>() == null) return;
        int n = c.CountMainOrders();
        for (int k = 0; k < slots.transform.childCount; k++)
        {
            var slot = slots.transform.GetChild(k);
            var index = slot.gameObject.GetComponent<ColliderIndex>();
            if (index == null) continue;
            if (k >= n) { index.Index = k; continue; }
            float sx = slot.position.X;
            for (int j = 0; j < main.transform.childCount; j++)
            {
                float bx = main.transform.GetChild(j).position.X;
                if (sx < bx && sx > bx - 0.6f) index.Index = j;
            }
        }
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(MakeSlotIndicesMonotone, 0.2f));
    }

    /// <summary>Left to right, as far as the main strip has blocks, no drop collider's index is below its left neighbour's.</summary>
    public void MakeSlotIndicesMonotone()
    {
        var slots = controller?.RunAreaCollidermain;
        var main = controller?.RunAreaMain;
        if (slots == null || main == null) return;
        for (int k = 1; k < slots.transform.childCount; k++)
        {
            if (main.transform.childCount < k) break;
            var here = slots.transform.GetChild(k).gameObject.GetComponent<ColliderIndex>();
            var left = slots.transform.GetChild(k - 1).gameObject.GetComponent<ColliderIndex>();
            if (here != null && left != null && here.Index < left.Index) here.Index = left.Index;
        }
    }
}
