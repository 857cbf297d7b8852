namespace RoboSteps.Game.Tests.Loops;

/// <summary>
/// Program blocks for the loop themes' runner harnesses, as bare block objects under a parent: plain kinds, and
/// "RePlay*n(a,b)" for a repeat block (count n, body a, b) with a body strip whose last entry is the end piece.
/// </summary>
internal static class RunnerBlocks
{
    public static List<GameObject> Build(IEnumerable<string> program, Transform parent)
    {
        var list = new List<GameObject>();
        foreach (string item in program)
        {
            if (!item.StartsWith("RePlay")) { list.Add(Block(item, parent)); continue; }
            int star = item.IndexOf('*'), open = item.IndexOf('(');
            int count = int.Parse(item[(star + 1)..open]);
            var body = item[(open + 1)..^1].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            var loop = Block("RePlay", parent);
            var a = loop.GetComponent<Attribute>()!;
            a.repeatTimes = count;
            var area = new GameObject("_RunArea", loop.transform);
            var bodyStrip = area.AddComponent<AreaManageForOne>();
            a.runArea = area;
            foreach (string kind in body.Append("End"))
            {
                var entry = Block(kind, area.transform);
                bodyStrip.ordersName.Add(kind);
                bodyStrip.ordersObj.Add(entry);
            }
            list.Add(loop);
        }
        return list;
    }

    static GameObject Block(string kind, Transform parent)
    {
        var block = new GameObject(kind, parent);
        block.AddComponent<Attribute>().order = kind;
        return block;
    }
}
