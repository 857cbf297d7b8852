using RoboSteps.Game.Levels;
using RoboSteps.Game.Scenes;
using RoboSteps.Game.Tests.Editor;

namespace RoboSteps.Game.Tests.Loops;

/// <summary>A loop theme's level scene with only the programming panel, played through the real pointer path.</summary>
public abstract class LoopPanelFixture : PanelFixture
{
    /// <summary>A loop-theme level: <paramref name="main"/> holds plain kinds and repeats written "RePlay(n):a,b".</summary>
    protected static LevelFile LoopLevel(string id, int mainNumber, string[] main, string[] palette, bool needMatch = false, int startCount = 1)
    {
        var level = Level(id, mainNumber, Array.Empty<string>(), palette, needMatch);
        foreach (string m in main)
        {
            if (!m.StartsWith("RePlay(", StringComparison.Ordinal))
            {
                level.MainAnswerRecords.Add(new orders { ordername______ = m });
                level.MainOrderAnswers.Add(m);
                continue;
            }
            int close = m.IndexOf(')');
            int times = int.Parse(m[7..close]);
            var body = m[(close + 2)..].Split(',', StringSplitOptions.RemoveEmptyEntries).ToList();
            level.MainAnswerRecords.Add(new orders { ordername______ = "RePlay", repeatOrders = body, repeatTimes = times });
            level.MainOrderAnswers.Add("RePlay");
        }
        level.repeatTimes = startCount;
        return level;
    }

    protected LoopStrip Main => (LoopStrip)MainStrip;
    protected LoopOperatingArea LoopArea => (LoopOperatingArea)Area;

    /// <summary>A point on a block to press it by: a repeat block's head, a plain block's middle.</summary>
    protected Vector3 Grip(GameObject block)
    {
        var a = block.GetComponent<Attribute>()!;
        if (a.order != "RePlay") return block.transform.position;
        return block.transform.TransformPoint(new Vector3(0.7f, 0f, 0f));
    }

    /// <summary>Presses a block by its grip, drags it to a world point and releases there.</summary>
    protected void DragBlock(GameObject block, Vector3 to, int frames = 8)
    {
        Runner.Press(Grip(block), UICam);
        Runner.DragTo(to, UICam, frames);
        Runner.Release();
        Runner.Step(2);
    }

    /// <summary>The world point of a cell of the main strip (0 the first), where a block dropped goes.</summary>
    protected Vector3 MainCell(int i) => Area.MainRunArea!.transform.TransformPoint(new Vector3(PanelScenePart.SlotX(i), 0f, 0f));

    /// <summary>The world point of body cell j of a repeat block.</summary>
    protected static Vector3 BodyCell(GameObject loop, int j) =>
        loop.transform.TransformPoint(new Vector3(LoopPanelScenePart.BodyX + PanelScenePart.SlotX(j), 0f, 0f));

    protected static LoopStrip Body(GameObject loop) => LoopStrip.BodyOf(loop)!;
    protected static string[] BodyKinds(GameObject loop) =>
        Children(Body(loop).gameObject).Select(c => c.GetComponent<Attribute>()!.order).ToArray();
}
