using RoboSteps.Game.Levels;
using RoboSteps.Game.Scenes;

namespace RoboSteps.Game.Tests.Grid;

/// <summary>
/// Plays a checkerboard level as a child would: the grid settings go into the shared record as the map button
/// writes them, the grid scene starts, the palette comes in, blocks are dragged from the palette onto the strips'
/// slots through the main camera, the board's start button is pressed and the clock runs.
/// </summary>
internal sealed class GridPlay
{
    public readonly SceneRunner Runner;
    public readonly GridBoard Board;
    public ButtonObjects Controller => ButtonObjects.Find() ?? throw new Xunit.Sdk.XunitException("no controller");
    public Camera Camera => Controller.CameraOrt!;

    GridPlay(SceneRunner runner, GridBoard board) { Runner = runner; Board = board; }

    /// <summary>A fresh game as the fourth theme's tests start one, with the stone pushes fixed.</summary>
    public static void FreshGame()
    {
        Theme4.FourLevelPlay.FreshGame();
        ButtonObjects.StoneSeedSource = () => 7;
    }

    public static GridBoard BoardOf(string id) => GridBoardLoader.Find(id) ?? throw new Xunit.Sdk.XunitException($"board {id} did not load");

    /// <summary>Opens a board with its button's settings; waits for the tour and the palette on a first entry.</summary>
    public static GridPlay Open(string id)
    {
        var b = BoardOf(id);
        var data = App.GetData();
        data.SceneObjName = id;
        data.SceneName = "theme_4";
        data.Condition = b.Condition;
        data.ShowAnswer = b.ShowAnswer;
        data.NeedMatch = b.NeedMatch;
        data.NeedTrigger = b.NeedTrigger;
        data.PlayTime = 0;
        var runner = SceneRunner.Start(ButtonObjects.GridScene);
        var play = new GridPlay(runner, b);
        runner.RunUntil(() => play.Controller.Orders is { } o && o.activeInHierarchy && play.Controller.paletteIndex >= o.transform.childCount, 20f);
        runner.RunFor(0.5f);
        return play;
    }

    public GameObject PaletteBlock(string kind)
    {
        foreach (Transform t in Controller.Orders!.transform)
            if (t.GetComponent<Attribute>()?.order == kind) return t.gameObject;
        throw new Xunit.Sdk.XunitException($"no palette block \"{kind}\"");
    }

    /// <summary>Presses on the block, moves over the target in steps, releases and lets the drop settle.</summary>
    public void DragBlock(GameObject block, GameObject target)
    {
        Runner.Press(block.transform.position, Camera);
        Runner.Step(2);
        Runner.DragTo(target.transform.position + new Vector3(0.05f, 0f, 0f), Camera, 6);
        Runner.DragTo(target.transform.position, Camera, 3);
        Runner.Release();
        Runner.RunFor(0.4f);
    }

    GameObject MainSlot(int k) => Controller.RunAreaCollidermain!.transform.GetChild(k).gameObject;
    GameObject FunctionSlot(int k) => GameObject.Find("RunAreaColliderfx")!.transform.GetChild(k).gameObject;

    /// <summary>Puts the board's expected program in through the drag path: the main strip, or the function strip on a function-strip board.</summary>
    public void PlaceProgram()
    {
        if (Board.HasFunctionStrip)
        {
            for (int i = 0; i < Board.FunAnswer.Count; i++) DragBlock(PaletteBlock(Board.FunAnswer[i]), FunctionSlot(i));
            return;
        }
        for (int i = 0; i < Board.Answer.Count; i++)
        {
            var block = Board.Answer[i];
            DragBlock(PaletteBlock(block[0]), MainSlot(i));
            if (block[0] != "RePlay") continue;
            for (int j = 1; j < block.Count; j++)
            {
                var loop = Controller.RunAreaMain!.transform.GetChild(i).gameObject;
                var body = GridBlocks.BodyOf(loop)!;
                var target = body.GetChild(body.childCount - 1).gameObject;
                if (j == 1) target = body.Find("Empty")!.gameObject;
                DragBlock(PaletteBlock(block[j]), target);
            }
        }
    }

    public void PressStart() => Runner.Click(GameObject.Find(Board.StartButton)!.transform.position, Camera).Step(2);
}

/// <summary>Small boards written in the test and programs put straight into the strips, for the runner's own rules.</summary>
internal static class GridFixture
{
    /// <summary>Opens a board given as its file's text (the loader checks it as it checks the content files).</summary>
    public static GridPlay Open(string json, int playTime = 0)
    {
        string id = System.Text.Json.JsonDocument.Parse(json).RootElement.GetProperty("id").GetString()!;
        var board = GridBoardLoader.Parse(id + ".json", json, out var errors)
            ?? throw new Xunit.Sdk.XunitException("fixture refused: " + string.Join(" | ", errors));
        GridBoardLoader.Source = () => new[] { board };
        var play = GridPlay.Open(board.Id);
        if (playTime != 0) App.GetData().PlayTime = playTime;
        return play;
    }

    public static void Restore() => GridBoardLoader.Source = () => GridBoardLoader.LoadAll(Path.Combine(ContentPaths.LevelsFolder, GridBoardLoader.Folder));

    /// <summary>A board file: rows of cells, the start button and its settings, the palette, the expected program.</summary>
    public static string Board(string start, string palette, string program, params string[] rows)
    {
        bool main = start == "Start";
        string cells = string.Join(",", rows.Select(r => "\"" + r + "\""));
        return main
            ? $"{{\"id\":\"4-5\",\"start\":\"Start\",\"NeedTrigger\":true,\"Condition\":\"Stones\",\"palette\":[{palette}],\"main\":{program.Split('|')[0]},\"funAnswer\":[{program.Split('|')[1]}],\"board\":[{cells}]}}"
            : $"{{\"id\":\"4-1\",\"start\":\"StartMix\",\"NeedTrigger\":false,\"Condition\":\"\",\"palette\":[{palette}],\"answer\":{program},\"board\":[{cells}]}}";
    }

    /// <summary>Replaces a strip's blocks with the program (a loop as "RePlay" followed by its body kinds, e.g. "RePlay:up,right").</summary>
    public static void SetStrip(ButtonObjects c, GameObject strip, params string[] program)
    {
        foreach (Transform t in strip.transform.Cast<Transform>().ToList()) EngineObject.DestroyImmediate(t.gameObject);
        foreach (var entry in program)
        {
            var parts = entry.Split(':');
            if (parts[0] != "RePlay") { Copy(c, parts[0], strip.transform); continue; }
            var body = parts.Length > 1 && parts[1].Length > 0 ? parts[1].Split(',') : Array.Empty<string>();
            if (c.ordersObj.Any(o => o != null && o.name == "RePlay"))
            {
                var loop = Copy(c, "RePlay", strip.transform);
                var strip2 = GridBlocks.BodyOf(loop)!;
                foreach (var k in body)
                {
                    var b = Copy(c, k, strip2);
                    b.transform.SetSiblingIndex(strip2.childCount - 2);
                }
            }
            else GridBlockTemplates.MainLoop(strip.transform, body);
        }
    }

    static GameObject Copy(ButtonObjects c, string kind, Transform parent)
    {
        var template = c.ordersObj.FirstOrDefault(o => o != null && o.name == kind);
        GameObject block;
        if (template != null)
        {
            block = EngineObject.Instantiate(template);
            block.name = kind;
            block.transform.SetParent(parent, false);
        }
        else block = GridBlockTemplates.Plain(kind, parent, Vector3.Zero, 0);
        block.transform.localPosition = Vector3.Zero;
        if (block.GetComponent<SpriteRenderer>() is { } r) r.enabled = true;
        if (block.GetComponent<Attribute>() is { } a) a.orderType = 0;
        return block;
    }
}
