namespace RoboSteps.Game;

/// <summary>The back key of a scene: quit, switch to a scene (by default "title"), or ask first.</summary>
public sealed class QuitApp : Behaviour
{
    public BackType _BackType = BackType.Title;
    public string _LevelName = "title";
}
