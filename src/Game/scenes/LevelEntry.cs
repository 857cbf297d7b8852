namespace RoboSteps.Game.Scenes;

/// <summary>Sets the shared record as a level button does, so a level scene can be opened directly (host option, tests).</summary>
public static class LevelEntry
{
    /// <summary>Writes the level id, number and theme scene for a level id such as "1-03"; false for a malformed id.</summary>
    public static bool Prepare(string levelId)
    {
        var parts = levelId.Split('-');
        if (parts.Length != 2 || parts[0].Length != 1 || !char.IsDigit(parts[0][0]) || !int.TryParse(parts[1], out int number) || number < 1)
        {
            Debug.LogWarning($"\"{levelId}\" is not a level id (theme digit, hyphen, level number)");
            return false;
        }
        var data = App.GetData();
        data.SceneObjName = levelId;
        data.SceneIndex = number;
        data.SceneName = "theme_" + parts[0];
        data.ThemeSelectSceneName = parts[0];
        // a checkerboard level takes the settings its map button would copy
        if (FlowPartForFour.IsGridLevel(levelId) && Levels.GridBoardLoader.Find(levelId) is { } board)
        {
            data.Condition = board.Condition;
            data.ShowAnswer = board.ShowAnswer;
            data.NeedMatch = board.NeedMatch;
            data.NeedTrigger = board.NeedTrigger;
            data.PlayTime = 0;
        }
        return true;
    }
}
