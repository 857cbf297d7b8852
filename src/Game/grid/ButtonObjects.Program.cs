namespace RoboSteps.Game;

// Placeholder until the program store is merged in; the merge takes the store's own file.
public sealed partial class ButtonObjects
{
    public const string ObjectName = "Controller";
    public int CountMainOrders() => ChildCount(RunAreaMain);
    public void SaveMainProgram() { }
    public void SaveFxProgram() { }
    public void RestoreSavedBlock(List<string> saved) { }
    public void RestoreBodyBlock(string kind, GameObject body, int index) { }
    public void OpenRePlayBody(GameObject block) { }
    public void ColorMainOrders() { }
}
