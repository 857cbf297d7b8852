namespace RoboSteps.Game;

/// <summary>
/// The third theme's failure display: each time it is switched on, the robot's engine loop pauses, the failure
/// sounds play and the scene is muted (the restart unmutes it).
/// </summary>
public sealed class StopEngForThree : Behaviour
{
    public override void OnEnable()
    {
        AudioForThree.StopRobotMoveSound();
        AudioForAll.PlayWaste();
        AudioForAll.PlaySadKobu();
        ControlAllAudio.Find()?.MuteAllSounds();
    }
}
