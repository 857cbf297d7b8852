using System.Text.Json.Nodes;

namespace RoboSteps.Game.Tests.Levels;

/// <summary>Two small valid level files and a way to break them one field at a time.</summary>
internal static class LevelFixtures
{
    // Walk right twice over a coin and light the plant.
    public const string ThemeOne = """
    {
      "id": "1-04", "theme": 1,
      "MainNumber": 5, "FunNumber": 0,
      "MainOrderAnswers": ["right", "right", "light"], "FunOrderAnswers": [],
      "istoright": true, "appearPath": false, "LockMain": false, "LockFun": true,
      "NeedMatch": false, "NeedMatchOnStart": false,
      "strips": { "main": { "MaxOrderNumber": 5, "preset": [] }, "fun": { "MaxOrderNumber": 0, "preset": [] } },
      "palette": ["left", "right", "light"],
      "map": { "rows": [
        "10    .      .  .    .    10",
        "10+4  000+4  4  4+8  1+4  10+4"
      ] },
      "gadgets": [ { "kind": "plant", "cell": [4, 1], "look": "植物2" } ],
      "decor": [ { "kind": "tree", "cell": [2, 0], "flip": true, "scale": 1.5 } ]
    }
    """;

    // Right twice over a coin, grab the robot; a sub-routine variant is made by edits.
    public const string ThemeSix = """
    {
      "id": "6-04", "theme": 6,
      "MainNumber": 5, "FunNumber": 0,
      "MainOrderAnswers": ["right", "right", "zhua"], "FunOrderAnswers": [],
      "istoright": true, "appearPath": false, "LockMain": false, "LockFun": true,
      "NeedMatch": false, "NeedMatchOnStart": false,
      "strips": { "main": { "MaxOrderNumber": 5, "preset": [] }, "fun": { "MaxOrderNumber": 0, "preset": [] } },
      "palette": ["left", "right", "up", "down", "zhua"],
      "map": { "rows": [
        "4  4    4  4  4  4",
        "4  000  .  3  2  4",
        "4  4    4  4  4  4"
      ] },
      "gadgets": [ { "kind": "robot", "cell": [4, 1], "look": "green", "sound": true } ]
    }
    """;

    /// <summary>
    /// The fixture of the theme with edits applied. An edit is "path=json" (path dotted, e.g. "strips.main.MaxOrderNumber=3"),
    /// "-path" to remove a field, or "raw:text" for the whole file. Edits are separated by " ; ".
    /// </summary>
    public static string Edit(int theme, string edits) => Edit(theme == 1 ? ThemeOne : ThemeSix, edits);

    /// <summary>A level file's text with edits applied, as above.</summary>
    public static string Edit(string baseText, string edits)
    {
        if (edits.StartsWith("raw:", StringComparison.Ordinal)) return edits[4..];
        var root = JsonNode.Parse(baseText)!.AsObject();
        foreach (string edit in edits.Split(" ; ", StringSplitOptions.RemoveEmptyEntries))
        {
            bool remove = edit.StartsWith('-');
            int eq = edit.IndexOf('=');
            string path = remove ? edit[1..] : edit[..eq];
            string[] parts = path.Split('.');
            JsonObject obj = root;
            foreach (string p in parts[..^1]) obj = obj[p]!.AsObject();
            if (remove) obj.Remove(parts[^1]);
            else obj[parts[^1]] = JsonNode.Parse(edit[(eq + 1)..]);
        }
        return root.ToJsonString();
    }
}
