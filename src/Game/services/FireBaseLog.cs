namespace RoboSteps.Game;

/// <summary>Reports a visit of its scene: "Enter_" + the scene's name when its object is enabled, "Exit_" when it is destroyed.</summary>
public sealed class FireBaseLog : Behaviour
{
    public override void OnEnable() => FireBaseAnalytic.LogEvent("Enter_" + SceneManager.GetActiveScene().name);

    public override void OnDestroy() => FireBaseAnalytic.LogEvent("Exit_" + SceneManager.GetActiveScene().name);
}
