namespace RoboSteps.Game;

/// <summary>Keeps a helper robot's two sound sources silent while it shows its shut-down animation "3_guanbi".</summary>
public class RobotFotfangdian : Behaviour
{
    public AudioSource? a0;
    public AudioSource? a1;
    public SkeletonAnimation? robot;

    public override void Update()
    {
        if (robot == null || robot.AnimationName != "3_guanbi") return;
        if (a0 != null && a0.isPlaying) a0.Stop();
        if (a1 != null && a1.isPlaying) a1.Stop();
    }
}
