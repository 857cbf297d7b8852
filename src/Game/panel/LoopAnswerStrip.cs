namespace RoboSteps.Game;

/// <summary>
/// The answer strip of a loop theme's forced-match level: one slot per expected block in program order, each
/// showing the picture of the kind it expects, and for a repeat a loop answer holding a body row of slots (whose
/// own answer strip sizes the loop answer). <see cref="ShowAnswers"/> dresses the slots from the expected program
/// and lists them in filling order; <see cref="RefreshOrders"/> chains them (only the first collider on), sizes the
/// loop answers and lays the slots out. The scene builder runs both once when it builds the level, so the strip
/// stands ready as a stored level would; at run time the drag only redirects a loop answer's body slots into the
/// body of the loop the child placed (<see cref="SetAnswerParent"/>).
/// The theme classes say which slot shows a plain answer, which loop answer takes a repeat and what it writes.
/// </summary>
public abstract class LoopAnswerStrip : Behaviour
{
    /// <summary>The answer strip of the body row of this strip's loop answer (refreshed first).</summary>
    public LoopAnswerStrip? RepeatRunarea;
    /// <summary>On a body row: the record of the loop answer that holds the row.</summary>
    public Attribute? Attribute;
    /// <summary>Coloured block pictures, named by block kind.</summary>
    public List<Sprite> OrdersColor = new();
    public List<string> ordersName = new();
    /// <summary>The slots collected by the last layout, in child order.</summary>
    public List<GameObject> ordersObj = new();
    /// <summary>The plain slots (no loop answers).</summary>
    public List<GameObject?> ordersObj_noRepeat = new();
    /// <summary>The loop answers, in child order, collected by the last layout.</summary>
    public List<GameObject> RepeatOrdersObj = new();
    [NonCloned] protected float blockSpacing = 0.2f;
    /// <summary>The expected main program.</summary>
    public List<orders> MainOrderAnswers = new();
    /// <summary>The answer slots in the order the child fills them, loop bodies included.</summary>
    public List<GameObject> AnswerOrders = new();
    /// <summary>Whether a loop answer has been placed; never cleared.</summary>
    [NonCloned] protected bool loopAnswerPlaced;

    /// <summary>The level record's expected main program, when the strip can reach the record.</summary>
    protected abstract List<orders>? RecordAnswers { get; }
    /// <summary>The slot that shows the plain answer at program position i.</summary>
    protected abstract GameObject? PlainSlotFor(int i);
    /// <summary>The loop answer that takes the next repeat of the program.</summary>
    protected abstract GameObject? NextLoopAnswer();
    /// <summary>Resets the loop-answer index before the answers are dressed.</summary>
    protected virtual void BeginShowAnswers() { }
    /// <summary>What a loop answer takes of its expected record besides its kind and place.</summary>
    protected abstract void DressLoopAnswer(GameObject loop, orders answer);
    /// <summary>What a plain slot takes of its expected kind besides its picture and answer record.</summary>
    protected virtual void DressPlainSlot(GameObject slot, string kind) { }

    public override void Awake() => blockSpacing = 0.2f;

    /// <summary>The answer-slot record of a slot.</summary>
    public static AnswerSlotBase? AnswerOf(GameObject? slot) => slot != null ? slot.GetComponent<AnswerSlotBase>() : null;

    /// <summary>Dresses the slots from the expected program; slots beyond it are hidden.</summary>
    public void ShowAnswers()
    {
        BeginShowAnswers();
        if (RecordAnswers is { } fromRecord) MainOrderAnswers = fromRecord;
        AnswerOrders.Clear();
        if (MainOrderAnswers == null) return;
        var slots = ordersObj.ToArray();
        for (int i = 0; i < slots.Length; i++)
        {
            if (i >= MainOrderAnswers.Count)
            {
                if (!loopAnswerPlaced && RepeatOrdersObj.Count > 0) RepeatOrdersObj[0].SetActive(false);
                if (slots[i]) slots[i].SetActive(false);
                continue;
            }
            var answer = MainOrderAnswers[i];
            if (answer.ordername______ != LoopStrip.RepeatKind)
            {
                var slot = PlainSlotFor(i);
                if (slot == null) continue;
                slot.SetActive(true);
                if (slot.GetComponent<SpriteRenderer>() is { } r) r.sprite = FindOrderSprite(answer.ordername______, OrdersColor);
                if (AnswerOf(slot) is { } rec) { rec.RightOrder = answer.ordername______; rec.Index = i; }
                DressPlainSlot(slot, answer.ordername______);
                slot.transform.SetSiblingIndex(i);
                AnswerOrders.Add(slot);
                continue;
            }
            loopAnswerPlaced = true;
            var loop = NextLoopAnswer();
            if (loop == null) continue;
            loop.SetActive(true);
            loop.transform.SetSiblingIndex(i);
            if (AnswerOf(loop) is { } lr) { lr.RightOrder = LoopStrip.RepeatKind; lr.Index = i; }
            if (loop.GetComponent<ColliderAttributeBase>() is { } slotRecord) slotRecord.rightOrder = LoopStrip.RepeatKind;
            var la = loop.GetComponent<Attribute>();
            if (la?.repeatSeparated != null) la.repeatSeparated.maxOrderNumber = answer.repeatOrders.Count - 1;
            DressLoopAnswer(loop, answer);
            AnswerOrders.Add(loop);
            if (la?.runArea == null) continue;
            int j = 0;
            foreach (Transform child in la.runArea.transform)
            {
                if (j < answer.repeatOrders.Count)
                {
                    string kind = answer.repeatOrders[j];
                    child.gameObject.SetActive(true);
                    if (child.gameObject.GetComponent<SpriteRenderer>() is { } cr) cr.sprite = FindOrderSprite(kind, OrdersColor);
                    if (AnswerOf(child.gameObject) is { } br) { br.RightOrder = kind; br.Index = j; }
                    if (child.gameObject.GetComponent<ColliderAttributeBase>() is { } bs) bs.rightOrder = kind;
                    AnswerOrders.Add(child.gameObject);
                }
                else if (child.name != LoopStrip.EndName) child.gameObject.SetActive(false);
                j++;
            }
        }
    }

    /// <summary>Chains the slots (only the first collider on), sizes the loop answer holding this row, refreshes the body row, lays the slots out.</summary>
    public void RefreshOrders()
    {
        for (int k = 0; k < AnswerOrders.Count; k++)
        {
            var slot = AnswerOrders[k];
            if (!slot) continue;
            var rec = AnswerOf(slot);
            if (k + 1 < AnswerOrders.Count && rec != null) rec.NextAnswer = AnswerOrders[k + 1];
            if (slot.GetComponent<BoxCollider2D>() is { } c) c.enabled = k == 0;
            else if (rec?.repeat_line != null) rec.repeat_line.enabled = k == 0;
        }
        if (Attribute != null)
        {
            int n = ordersObj.Count(o => o && o.activeSelf);
            Attribute.Length = n >= 2 ? (n - 1) * 1.6f + 1.6f - 0.2f : 3f;
        }
        RepeatRunarea?.RefreshOrders();
        ordersName.Clear();
        ordersObj.Clear();
        RepeatOrdersObj.Clear();
        if (gameObject.activeInHierarchy) ArrangeOrders();
    }

    /// <summary>Dresses and refreshes the strip: the authoring step the scene builder runs once per level.</summary>
    public void RebuildAnswers()
    {
        RepeatRunarea?.ArrangeOrders();
        ArrangeOrders();
        ShowAnswers();
        RefreshOrders();
    }

    /// <summary>Collects the slots and puts every active one at its x, at once; lists the loop answers.</summary>
    public void ArrangeOrders()
    {
        ordersName.Clear();
        ordersObj.Clear();
        RepeatOrdersObj.Clear();
        CollectOrders();
        int count = transform.childCount;
        if (count == 0) return;
        int start = transform.GetChild(0).gameObject.name == LoopStrip.EndName ? 1 : 0;
        for (int c = start; c < ordersObj.Count; c++)
        {
            var e = ordersObj[c];
            if (!e.activeSelf) continue;
            var a = e.GetComponent<Attribute>();
            if (a?.order == LoopStrip.RepeatKind) RepeatOrdersObj.Add(e);
            e.transform.localPosition = new Vector3(OrderPositionX(e, a?.orderIndex ?? c), 0f, 0f);
        }
    }

    public void CollectOrders()
    {
        int c = 0;
        foreach (Transform child in transform)
        {
            var a = child.gameObject.GetComponent<Attribute>();
            if (a != null)
            {
                ordersName.Add(a.order);
                ordersObj.Add(child.gameObject);
                a.orderIndex = c;
            }
            c++;
        }
    }

    public float OrderPositionX(GameObject slot, int n)
    {
        float x = blockSpacing;
        for (int k = 0; k < n; k++)
            if (k < ordersObj.Count && ordersObj[k].activeSelf)
                x += (ordersObj[k].GetComponent<Attribute>()?.Length ?? 0f) + blockSpacing;
        if (n >= 0 && n < ordersObj.Count && slot.GetComponent<Attribute>()?.order != LoopStrip.RepeatKind)
            x += (ordersObj[n].GetComponent<Attribute>()?.Length ?? 0f) / 2f;
        return x;
    }

    public static Sprite? FindOrderSprite(string kind, List<Sprite>? pictures) => OperatingArea.FindOrderSprite(kind, pictures);

    public static void CollectPlainSlots(List<GameObject?> target, List<GameObject> source)
    {
        var items = source.ToArray();
        target.Clear();
        foreach (var o in items) if (o != null && o.name != LoopStrip.RepeatKind) target.Add(o);
    }

    /// <summary>Makes the body slots of the loop answer at <paramref name="index"/> deliver dropped blocks into the given body strip.</summary>
    public void SetAnswerParent(Transform body, int index)
    {
        if (index < 0 || index >= RepeatOrdersObj.Count) return;
        var area = RepeatOrdersObj[index].GetComponent<Attribute>()?.runArea;
        if (area == null) return;
        foreach (Transform child in area.transform)
            if (AnswerOf(child.gameObject) is { } record) record.OrderParent = body;
    }
}
