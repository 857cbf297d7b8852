namespace RoboSteps.Game;

/// <summary>Shows its objects only when the record's developer flag <see cref="MgrData.ShowTestButton"/> is on.</summary>
public sealed class JudgeIsTest : Behaviour
{
    public List<GameObject> gameObjects = new();

    public override void Start()
    {
        bool show = App.GetData().ShowTestButton;
        foreach (var go in gameObjects) if (go) go.SetActive(show);
    }
}
