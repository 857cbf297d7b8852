namespace RoboSteps.Game;

/// <summary>
/// The grid controller's program store and the strip operations the runner, the layout and the drag code share:
/// counting the main strip, saving a strip into <c>MgrData.Multipleorder</c> before a restart and rebuilding it at
/// set-up, preparing a block that sits in a loop body, and the coloured icons of a running program.
/// </summary>
public sealed partial class ButtonObjects
{
    /// <summary>The scene object that carries the controller; every grid part finds it by this name.</summary>
    public const string ObjectName = "Controller";

    static readonly string[] MainStripLevels = { "4-1", "4-2", "4-3", "4-4" };

    /// <summary>Whether the level saves and restores its main strip (else its function strip).</summary>
    public static bool StoresMainStrip(string? levelId) => Array.IndexOf(MainStripLevels, levelId) >= 0;

    /// <summary>
    /// Counted blocks of the main strip: a plain block 1, an empty place 0, a loop the loop itself plus its body's
    /// blocks (at least 2).
    /// </summary>
    public int CountMainOrders()
    {
        if (RunAreaMain == null || !RunAreaMain) return 0;
        int n = 0;
        foreach (var child in RunAreaMain.transform)
        {
            string? kind = GridBlocks.KindOf(child.gameObject);
            if (kind == GridBlocks.LoopKind)
            {
                int c = GridBlocks.BodyOf(child.gameObject)?.childCount ?? 0;
                n += c < 3 ? 2 : c - 1;
            }
            else if (kind != GridBlocks.EmptyKind) n += 1;
        }
        return n;
    }

    public void SaveMainProgram() => SaveStrip(RunAreaMain, withBodies: true);

    public void SaveFxProgram() => SaveStrip(RunAreaFx, withBodies: false);

    /// <summary>
    /// Appends one list per block of the strip (a main-strip loop with its body's kinds), or, once a level that can
    /// show its answer is past its second attempt, clears the saved program so the next attempt starts empty.
    /// </summary>
    void SaveStrip(GameObject? strip, bool withBodies)
    {
        var data = App.GetData();
        if (data.ShowAnswer && data.PlayTime > 1)
        {
            data.Multipleorder.Clear();
            return;
        }
        if (strip == null || !strip) return;
        foreach (var child in strip.transform)
        {
            string kind = GridBlocks.KindOf(child.gameObject) ?? GridBlocks.EmptyKind;
            var saved = new List<string> { kind };
            if (!data.ShowAnswer) Debug.Log(kind);
            if (withBodies && kind == GridBlocks.LoopKind && GridBlocks.BodyOf(child.gameObject) is { } body)
            {
                for (int i = 1; i < body.childCount - 1; i++)
                {
                    string inner = GridBlocks.KindOf(body.GetChild(i).gameObject) ?? GridBlocks.EmptyKind;
                    saved.Add(inner);
                    if (!data.ShowAnswer) Debug.Log("保存" + inner);
                }
            }
            data.Multipleorder.Add(saved);
        }
    }

    /// <summary>The strip a level saves and restores.</summary>
    GameObject? StoredStrip => StoresMainStrip(App.GetData().SceneObjName) ? RunAreaMain : RunAreaFx;

    GameObject? TemplateNamed(string kind)
    {
        foreach (var t in ordersObj)
            if (t != null && t && t.name == kind) return t;
        return null;
    }

    /// <summary>Rebuilds one saved block (a loop with its body) at the end of the level's stored strip.</summary>
    public void RestoreSavedBlock(List<string> saved)
    {
        if (saved == null || saved.Count == 0 || saved[0] == null)
        {
            Debug.LogWarning("grid program store: an empty saved block is skipped");
            return;
        }
        string kind = saved[0];
        var strip = StoredStrip;
        if (kind != GridBlocks.EmptyKind && strip != null && strip)
        {
            var template = TemplateNamed(kind);
            if (template == null)
                Debug.LogWarning($"grid program store: no template for the saved kind \"{kind}\"; that block is not restored");
            else
            {
                var copy = Instantiate(template, template.transform.position, template.transform.eulerAngles);
                copy.transform.SetParent(strip.transform, false);
                copy.transform.localPosition = Vector3.Zero;
                copy.transform.localScale = Vector3.One;
                if (copy.GetComponent<SpriteRenderer>() is { } r) { r.enabled = true; r.sortingOrder = 20; }
                else copy.SetActive(true);
                var a = copy.GetComponent<Attribute>();
                if (a != null) { a.orderType = 0; copy.name = a.order; }
                if (kind == GridBlocks.LoopKind && saved.Count > 1 && GridBlocks.BodyOf(copy) is { } body)
                {
                    if (body.childCount > 0) body.GetChild(0).gameObject.SetActive(false);
                    for (int i = 1; i < saved.Count; i++) RestoreBodyBlock(saved[i], body.gameObject, i);
                    if (saved.Count > 2 && a != null) a.Length = GridBlocks.LoopLength(body.childCount);
                }
            }
        }
        LayOutRestored();
    }

    void LayOutRestored()
    {
        bool main = StoresMainStrip(App.GetData().SceneObjName);
        if (main && RunAreaMain != null && RunAreaMain.GetComponent<Sort>() is { } sort)
        {
            sort.ArrangeOrders();
            foreach (var body in GridBlocks.BodiesUnder(RunAreaMain.transform))
                if (body.gameObject.activeInHierarchy) body.gameObject.GetComponent<SortMix>()?.ArrangeOrders();
        }
        else if (main) RunAreaFx?.GetComponent<Sort>()?.ArrangeOrders();
        RunAreaFx?.GetComponent<Sort>()?.ArrangeOrders();
    }

    /// <summary>Rebuilds one block inside a loop body at the given child position (1 is the first block).</summary>
    public void RestoreBodyBlock(string kind, GameObject body, int index)
    {
        if (body == null || !body || kind == null) return;
        if (kind != GridBlocks.EmptyKind)
        {
            bool found = false;
            foreach (var template in ordersObj)
            {
                if (template == null || !template || template.name != kind) continue;
                found = true;
                var copy = Instantiate(template, template.transform.position, template.transform.eulerAngles);
                copy.tag = GridBlocks.BodyTag;
                copy.name = kind;
                copy.transform.SetParent(body.transform, true);
                copy.transform.localScale = Vector3.One;
                if (index != 0) OpenRePlayBody(copy);
                // never behind the end piece, even when an earlier saved entry could not be rebuilt
                copy.transform.SetSiblingIndex(Math.Max(0, Math.Min(index, body.transform.childCount - 2)));
                if (copy.GetComponent<SpriteRenderer>() is { } r) { r.enabled = true; r.sortingOrder = 20; }
                else copy.SetActive(true);
                if (copy.GetComponent<Attribute>() is { } a) a.orderType = 0;
            }
            if (!found) Debug.LogWarning($"grid program store: no template for the saved body kind \"{kind}\"");
        }
        body.GetComponent<Sort>()?.ArrangeOrders();
    }

    /// <summary>Prepares a block that sits in a loop body: its connector pieces show, the first block's left piece hides.</summary>
    public void OpenRePlayBody(GameObject block)
    {
        if (block == null || !block) return;
        var t = block.transform;
        if (t.childCount > 0 || block.name == GridBlocks.PlaceholderName)
            foreach (var child in t) child.gameObject.SetActive(true);
        else if (IntervalRePlay_R != null && IntervalRePlay_R)
        {
            var connector = Instantiate(IntervalRePlay_R);
            connector.transform.position = t.position;
            connector.transform.SetParent(t, true);
            connector.name = "right";
        }
        if (t.parent != null && t.GetSiblingIndex() == 1 && t.Find("left") is { } left)
        {
            left.gameObject.SetActive(false);
            if (t.Find("right") is { } right)
            {
                right.gameObject.SetActive(false);
                App.GetTool().DelayCall(0.15f, () => { if (right) right.gameObject.SetActive(true); });
            }
        }
    }

    /// <summary>The blocks of the running program (the snapshot taken at start) get their coloured icons.</summary>
    public void ColorMainOrders()
    {
        if (RunAreaMain == null || !RunAreaMain) return;
        int n = Math.Min(RunAreaMain.transform.childCount, ordersmain.Length);
        for (int i = 0; i < n; i++)
        {
            var block = ordersmain[i];
            if (block == null || !block) continue;
            var a = block.GetComponent<Attribute>();
            if (a?.type == AttributeType.Structure)
            {
                var icon = block.transform.FindDeep("Icon")?.FindDeep("icon")?.gameObject.GetComponent<SpriteRenderer>();
                if (icon != null) PaintIcon(icon, block.name);
                var body = block.transform.FindDeep(GridBlocks.BodyName);
                if (body != null)
                    foreach (var child in body)
                        if (child.gameObject.GetComponent<SpriteRenderer>() is { } r) PaintIcon(r, child.gameObject.name);
            }
            else if (block.GetComponent<SpriteRenderer>() is { } own) PaintIcon(own, block.name);
        }
    }

    void PaintIcon(SpriteRenderer r, string name)
    {
        foreach (var s in ColorOrder)
            if (s != null && s.name == name) r.sprite = s;
    }
}
