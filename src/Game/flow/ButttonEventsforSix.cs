namespace RoboSteps.Game;

/// <summary>The sixth theme's in-level buttons (being filled in).</summary>
public sealed class ButttonEventsforSix : Behaviour
{
    public const string LevelPrefix = "6-";

    public SceneManage? sceneManage;

    public void OnButtonClick(GameObject clicked) { }
    public void RestartRun(GameObject panel) { }
}
