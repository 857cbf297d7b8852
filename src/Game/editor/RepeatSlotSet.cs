namespace RoboSteps.Game;

/// <summary>
/// The drop slots of a repeat block's body: as many of its children as the body has entries are shown (the body
/// strip sets <see cref="MaxOrderNumber"/> every frame), so the block offers one slot more than it holds blocks.
/// The slots carry block records, so that they can be laid out as a strip's blocks are.
/// </summary>
public abstract class RepeatSlotSet : Behaviour
{
    /// <summary>An operation-area reference; nothing reads it.</summary>
    public Behaviour? OperatingAreaManage;
    public int OrderNumber;
    /// <summary>How many of the children, the drop slots, are shown.</summary>
    public int MaxOrderNumber;
    /// <summary>The <see cref="MaxOrderNumber"/> last applied.</summary>
    [NonCloned] public int shownSlotCount = -1;
    public List<GameObject> ordersObj = new();
    public float blockSpacing = 0.2f;
    /// <summary>Held with the template; nothing reads it.</summary>
    public GameObject? obj;

    public override void Update()
    {
        if (MaxOrderNumber == shownSlotCount) return;
        shownSlotCount = MaxOrderNumber;
        int i = 0;
        foreach (Transform slot in transform) slot.gameObject.SetActive(i++ < MaxOrderNumber);
    }

    /// <summary>The shown slots are listed and put at their places at once.</summary>
    public void ArrangeOrders()
    {
        ordersObj.Clear();
        int i = 0;
        foreach (Transform slot in transform)
        {
            bool on = i++ < MaxOrderNumber;
            slot.gameObject.SetActive(on);
            if (on) ordersObj.Add(slot.gameObject);
        }
        OrderNumber = transform.childCount;
        for (int c = 0; c < OrderNumber && c < ordersObj.Count; c++)
        {
            var e = ordersObj[c];
            int k = e.GetComponent<Attribute>()?.orderIndex ?? c;
            e.transform.localPosition = new Vector3(PositionX(k), 0f, 0f);
        }
    }

    public void RefreshOrders() => ArrangeOrders();

    float PositionX(int k)
    {
        float x = blockSpacing;
        for (int i = 0; i < k && i < ordersObj.Count; i++)
            if (ordersObj[i].activeSelf) x += (ordersObj[i].GetComponent<Attribute>()?.Length ?? 0f) + 0.2f;
        if (k >= 0 && k < ordersObj.Count) x += (ordersObj[k].GetComponent<Attribute>()?.Length ?? 0f) / 2f;
        return x;
    }
}
