namespace RoboSteps.Game;

/// <summary>
/// An answer row of a fifth-theme forced-match level, the main program's ("RunArea_Answermain") or the
/// sub-routine's ("RunArea_Answerfun"): one slot per expected block, a condition answer (a condition-shaped slot
/// whose held picture shows the action it expects) for each "Judge". <see cref="ShowAnswers"/> dresses the slots from
/// the expected program; <see cref="RefreshOrders"/> opens the first slot only and lays the row out. The chain the
/// drag follows (each slot's <c>NextAnswer</c>, through a condition's held slot) is not written here: the scene
/// builder wires it from the level's data.
/// </summary>
public class AreaManageToolForFive : Behaviour
{
    public const string MainRowName = "RunArea_Answermain";
    public const string FunRowName = "RunArea_Answerfun";

    public OperatingManageForFive? operatingManageForFive;
    /// <summary>Held with the row; nothing reads it.</summary>
    public AreaManageToolForFive? RepeatRunarea;
    public Attribute? Attribute;
    /// <summary>Coloured block pictures, named by block kind.</summary>
    public List<Sprite> OrdersColor = new();
    public List<string> ordersName = new();
    public List<GameObject> ordersObj = new();
    /// <summary>The plain slot at each program position (null where a condition answer stands).</summary>
    public List<GameObject?> ordersObj_noRepeat = new();
    /// <summary>The condition answers, in the order the program's conditions take them.</summary>
    public List<GameObject> judgeOrdersObj = new();
    [NonCloned] float blockSpacing = 0.2f;
    public List<OrderDataForFive.orders> MainOrderAnswers = new();
    public List<OrderDataForFive.orders> FunOrderAnswers = new();
    /// <summary>The answer slots in the order the child fills them.</summary>
    public List<GameObject> AnswerOrders = new();
    /// <summary>The condition answer the next "Judge" of the program takes while the answers are dressed.</summary>
    public int judge_index;
    /// <summary>Held with the row; nothing reads it.</summary>
    public int repeat_index_1 = -1;
    [NonCloned] bool loopAnswerPlaced;

    public override void Awake() => blockSpacing = 0.2f;

    OrderDataForFive? Record =>
        operatingManageForFive?.SceneManage?.LevelRecord as OrderDataForFive ?? operatingManageForFive?.OperatingAreaManage?.orderData;

    /// <summary>Dresses the slots from the expected program of this row; the slots beyond it are hidden.</summary>
    public void ShowAnswers()
    {
        ordersObj.Clear();
        foreach (Transform child in transform) ordersObj.Add(child.gameObject);
        judge_index = 0;
        if (Record is { } r)
        {
            MainOrderAnswers = r.MainOrderAnswers;
            FunOrderAnswers = r.FunOrderAnswers;
        }
        AnswerOrders.Clear();
        if (MainOrderAnswers != null && gameObject.name == MainRowName) Dress(MainOrderAnswers, showsHeldAction: false);
        if (FunOrderAnswers != null && gameObject.name == FunRowName) Dress(FunOrderAnswers, showsHeldAction: true);
        for (int i = 0; i < ordersObj.Count && i < transform.childCount; i++) ordersObj[i] = transform.GetChild(i).gameObject;
        for (int i = 0; i < ordersObj.Count; i++) ordersObj[i].SetActive(i < AnswerOrders.Count);
        ordersObj.Clear();
    }

    void Dress(List<OrderDataForFive.orders> answers, bool showsHeldAction)
    {
        var slots = ordersObj.ToArray();
        for (int i = 0; i < slots.Length; i++)
        {
            if (i >= answers.Count)
            {
                if (!loopAnswerPlaced && judgeOrdersObj.Count > 0 && !showsHeldAction) judgeOrdersObj[0].SetActive(false);
                slots[i].SetActive(false);
                continue;
            }
            var answer = answers[i];
            if (answer.ordername______ != JudgeOrder.Kind)
            {
                var plain = i < ordersObj_noRepeat.Count ? ordersObj_noRepeat[i] : null;
                if (plain == null) continue;
                plain.SetActive(true);
                if (plain.GetComponent<SpriteRenderer>() is { } r) r.sprite = OperatingArea.FindOrderSprite(answer.ordername______, OrdersColor);
                Take(plain, answer.ordername______, i);
                continue;
            }
            if (!showsHeldAction) loopAnswerPlaced = true;
            if (judge_index >= judgeOrdersObj.Count) continue;
            var condition = judgeOrdersObj[judge_index++];
            Take(condition, JudgeOrder.Kind, i);
            if (showsHeldAction && condition.GetComponent<JudgeOrder>()?.Order?.GetComponent<SpriteRenderer>() is { } held)
                held.sprite = OperatingArea.FindOrderSprite(JudgeOrder.ActionFor(answer.islow_electricity), OrdersColor);
        }
    }

    void Take(GameObject slot, string kind, int i)
    {
        slot.transform.SetSiblingIndex(Math.Min(i, transform.childCount - 1));
        if (slot.GetComponent<AnswerSlotBase>() is { } a)
        {
            a.RightOrder = kind;
            a.Index = i;
        }
        AnswerOrders.Add(slot);
    }

    /// <summary>Only the first answer slot takes drops; the row is laid out from its second child on.</summary>
    public void RefreshOrders()
    {
        for (int k = 0; k < AnswerOrders.Count; k++)
        {
            var slot = AnswerOrders[k];
            if (slot.GetComponent<BoxCollider2D>() is { } c) c.enabled = k == 0;
            else if (slot.GetComponent<AnswerSlotBase>()?.repeat_line is { } line) line.enabled = k == 0;
        }
        ordersObj.Clear();
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            ordersObj.Add(child);
            if (child.GetComponent<Attribute>() is { } a) a.orderIndex = i;
        }
        for (int c = 1; c < ordersObj.Count; c++)
        {
            var e = ordersObj[c];
            if (!e.activeSelf) continue;
            int n = e.GetComponent<Attribute>()?.orderIndex ?? c;
            e.transform.localPosition = new Vector3(PositionX(n), 0f, 0f);
        }
        ordersObj.Clear();
    }

    float PositionX(int n)
    {
        float x = blockSpacing;
        for (int k = 0; k < n && k < ordersObj.Count; k++)
            if (ordersObj[k].activeSelf) x += LengthOf(ordersObj[k]) + blockSpacing;
        if (n < transform.childCount) x += LengthOf(transform.GetChild(n).gameObject) / 2f;
        return x;
    }

    static float LengthOf(GameObject go) => go.GetComponent<Attribute>()?.Length ?? 0f;

    /// <summary>Dresses and lays the row out (what the level's authoring does once).</summary>
    public void RebuildAnswers()
    {
        ShowAnswers();
        RefreshOrders();
    }
}
