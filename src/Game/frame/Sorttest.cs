namespace RoboSteps.Game;

/// <summary>
/// Test script: lays its children out in a row as a strip lays out blocks, every frame (each child slides over
/// 0.1 s to its place); <see cref="LayoutLoop"/> does the same once and then every 0.1 s.
/// </summary>
public sealed class Sorttest : Behaviour
{
    public List<GameObject> orders = new();
    public float gap = 0.2f;
    public float timer;

    public override void Update()
    {
        timer += Time.deltaTime;
        Layout();
        timer = 0f;
    }

    void Layout()
    {
        orders.Clear();
        foreach (Transform child in transform) orders.Add(child.gameObject);
        for (int i = 0; i < orders.Count; i++)
            orders[i].transform.TweenLocalMove(new Vector3(SlotX(i), 0f, 0f), 0.1f);
    }

    /// <summary>0.2 + the sum of (width + 0.2) of the children before <paramref name="i"/>, plus half its own width unless it is a repeat block.</summary>
    public float SlotX(int i)
    {
        float x = gap;
        for (int k = 0; k < i && k < orders.Count; k++) x += (Width(orders[k]) + gap);
        if (i < orders.Count && orders[i].GetComponent<Attribute>() is { } a && a.order != "RePlay") x += a.Length / 2f;
        return x;
    }

    static float Width(GameObject go) => go.GetComponent<Attribute>()?.Length ?? 0f;

    /// <summary>Lays out once and again every 0.1 s on the tool manager (until the next scene switch).</summary>
    public void LayoutLoop()
    {
        if (!this) return;
        Layout();
        App.GetTool().DelayCall(0.1f, LayoutLoop);
    }
}
