namespace RoboSteps.Game;

/// <summary>
/// The fourth theme's failure display: the first time it is shown the failure sound plays, the engine stops and
/// the scene is muted (the restart unmutes it). Shown again, it stays quiet.
/// </summary>
public sealed class AudioFailForFour : Behaviour
{
    [NonCloned] bool played;

    public override void OnEnable()
    {
        if (played) return;
        played = true;
        AudioForAll.PlayWaste();
        AudioForFour.StopRobotMoveSound();
        ControlAllAudio.Find()?.MuteAllSounds();
    }
}
