namespace RoboSteps.Game;

/// <summary>
/// The row of answer pictures of a first-theme level's main program: one picture per expected block, in program
/// order. It dresses and lays out its pictures once when it starts.
/// </summary>
public class AreaManageToolForOne : Behaviour
{
    public OperatingManageForOne? operatingManageForOne;
    /// <summary>The answer row of a loop answer's body; the first theme has none.</summary>
    public Behaviour? RepeatRunarea;
    /// <summary>On a loop body's row: the record of the loop answer holding it; unset on a top-level row.</summary>
    public Attribute? Attribute;
    public List<Sprite> OrdersColor = new();
    public List<string> ordersName = new();
    /// <summary>The picture objects collected at the last layout.</summary>
    public List<GameObject> ordersObj = new();
    public List<GameObject> ordersObj_noRepeat = new();
    public List<GameObject> RepeatOrdersObj = new();
    [NonCloned] float blockSpacing = 0.2f;
    /// <summary>The expected main program, block kinds in order.</summary>
    public List<string> MainOrderAnswers = new();
    /// <summary>The pictures in the order the child fills them.</summary>
    public List<GameObject> AnswerOrders = new();
    [NonCloned] bool loopAnswerPlaced;

    /// <summary>The answer-slot record that loop bodies carry.</summary>
    const string AnswerSlotRecord = "AnswerColliderForTwo";

    public override void Awake()
    {
        blockSpacing = 0.2f;
        loopAnswerPlaced = false;
    }

    public override void Start()
    {
        ShowAnswers();
        RefreshOrders();
    }

    /// <summary>Dresses the pictures from the level's expected program; pictures beyond it are hidden.</summary>
    public void ShowAnswers()
    {
        CollectPlainSlots(ordersObj_noRepeat, ordersObj);
        var record = operatingManageForOne?.SceneManage?.OrderData ?? operatingManageForOne?.OperatingAreaManage?.orderData;
        if (record != null) MainOrderAnswers = record.MainOrderAnswers;
        AnswerOrders.Clear();
        if (MainOrderAnswers == null) return;
        var slots = ordersObj.ToArray();
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (!slot) continue;
            if (i >= MainOrderAnswers.Count)
            {
                if (!loopAnswerPlaced && RepeatOrdersObj.Count > 0) RepeatOrdersObj[0].SetActive(false);
                slot.SetActive(false);
                continue;
            }
            slot.SetActive(true);
            var r = slot.GetComponent<SpriteRenderer>();
            if (r != null) r.sprite = FindOrderSprite(MainOrderAnswers[i], OrdersColor);
            slot.transform.SetSiblingIndex(i);
            AnswerOrders.Add(slot);
        }
    }

    /// <summary>Sizes a loop answer holding this row, refreshes the body row, then lays the pictures out.</summary>
    public void RefreshOrders()
    {
        if (Attribute != null)
        {
            int n = ordersObj.Count(o => o && o.activeSelf);
            Attribute.Length = n >= 2 ? (n - 1) * 1.6f + 1.6f - 0.2f : 3f;
        }
        ByName.Call(RepeatRunarea, "RefreshOrders");
        ordersName.Clear();
        ordersObj.Clear();
        RepeatOrdersObj.Clear();
        if (gameObject.activeInHierarchy) ArrangeOrders();
    }

    /// <summary>Collects the pictures and places every active one at its x, at once.</summary>
    public void ArrangeOrders()
    {
        CollectOrders();
        int count = transform.childCount;
        if (count == 0) return;
        int start = transform.GetChild(0).gameObject.name == "end" ? 1 : 0;
        for (int c = start; c < count && c < ordersObj.Count; c++)
        {
            var e = ordersObj[c];
            if (!e.activeSelf) continue;
            var a = e.GetComponent<Attribute>();
            if (a?.order == "RePlay") RepeatOrdersObj.Add(e);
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
        if (n >= 0 && n < ordersObj.Count && slot.GetComponent<Attribute>()?.order != "RePlay")
            x += (ordersObj[n].GetComponent<Attribute>()?.Length ?? 0f) / 2f;
        return x;
    }

    public static Sprite? FindOrderSprite(string kind, List<Sprite>? pictures) => OperatingArea.FindOrderSprite(kind, pictures);

    public static void CollectPlainSlots(List<GameObject> target, List<GameObject> source)
    {
        var items = source.ToArray();
        target.Clear();
        foreach (var o in items) if (o != null && o.name != "RePlay") target.Add(o);
    }

    /// <summary>Makes the answer slots of the first loop answer's body deliver into the given body strip.</summary>
    public void SetAnswerParent(Transform body)
    {
        if (RepeatOrdersObj.Count == 0) return;
        var area = RepeatOrdersObj[0].GetComponent<Attribute>()?.runArea;
        if (area == null) return;
        foreach (Transform child in area.transform)
            foreach (var record in ByName.ComponentsNamed(child.gameObject, AnswerSlotRecord))
                ByName.Set(record, "OrderParent", body);
    }
}
