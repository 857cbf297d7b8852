namespace RoboSteps.Game;

/// <summary>
/// The forced-match answer slot of the loop themes, on the same object as its drop-slot record: the strip or
/// repeat body that receives the block, the kind expected, the place the block takes and the next slot of the
/// chain the child follows. A loop body's slots can also be reached through a box collider along the body
/// (<see cref="repeat_line"/>), sized when the slot starts.
/// </summary>
public abstract class AnswerSlotBase : Behaviour
{
    /// <summary>The strip or repeat body that receives a block dropped here.</summary>
    public Transform? OrderParent;
    /// <summary>The block kind expected here.</summary>
    public string RightOrder = "";
    /// <summary>The next answer slot object; empty at the last.</summary>
    public GameObject? NextAnswer;
    /// <summary>The sibling index the placed block takes.</summary>
    public int Index;
    /// <summary>A box collider along a loop body's answer slots.</summary>
    public BoxCollider2D? repeat_line;
    /// <summary>The loop body's strip whose slots <see cref="repeat_line"/> covers.</summary>
    public GameObject? repeat_runarear;
    public int repeat_order_number;

    public override void Start()
    {
        if (repeat_runarear == null) return;
        repeat_order_number = 0;
        foreach (Transform child in repeat_runarear.transform) if (child.gameObject.activeSelf) repeat_order_number++;
        if (repeat_line == null) return;
        int n = repeat_order_number;
        repeat_line.offset = new Vector2((n - 1) * 0.8f, -0.8f);
        repeat_line.size = new Vector2((n - 1) * 1.6f + 1.4f, 2f);
    }

    /// <summary>Gives another slot this slot's answer data (the pair of triggers along one line holds one answer).</summary>
    public void CopyAnswerTo(AnswerSlotBase other)
    {
        other.OrderParent = OrderParent;
        other.RightOrder = RightOrder;
        other.NextAnswer = NextAnswer;
        other.repeat_line = repeat_line;
        other.repeat_runarear = repeat_runarear;
        other.repeat_order_number = repeat_order_number;
        other.Index = Index;
    }
}
