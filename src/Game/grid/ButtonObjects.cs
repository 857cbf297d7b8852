namespace RoboSteps.Game;

/// <summary>
/// The grid levels' controller, the scene object named "Controller". What is built so far is how it opens a grid
/// level: the chosen button's settings go into the shared record and the grid scene loads at once.
/// </summary>
public sealed partial class ButtonObjects : Behaviour
{
    public const string GridScene = "theme_4";

    /// <summary>
    /// Copies the button's grid settings (level id, condition, answer display, forced match, triggers) into the shared
    /// record, starts its play time at 0 and loads the grid scene at once, without the scene loader's fades and clean-up.
    /// A button without grid settings is refused with a log line.
    /// </summary>
    public void OpenGridLevel(GameObject button)
    {
        var b = button != null ? button.GetComponent<ButtonAttributeForFour>() : null;
        if (b == null)
        {
            Debug.LogWarning($"grid controller: \"{button?.name}\" is not a grid level button; nothing is opened");
            return;
        }
        var data = App.GetData();
        data.SceneObjName = b.SceneObjName;
        data.Condition = b.Condition;
        data.ShowAnswer = b.ShowAnswer;
        data.NeedMatch = b.NeedMatch;
        data.NeedTrigger = b.NeedTrigger;
        data.PlayTime = 0;
        SceneManager.LoadScene(GridScene);
    }
}
