namespace RoboSteps.Game;

/// <summary>
/// The third theme's alarm and ambience: 3 s after it is created an alarm sounds every 11 s, and 5 s after it a
/// piece of ambience every 7 s, both only while the scene's mute switch (the one wired in, else the one on the
/// object named "BGM") is open. The
/// tool manager keeps the intervals until this object goes or the next scene switch.
/// </summary>
public sealed class BgmForThree : Behaviour
{
    static readonly string[] Pieces = SoundEvent.Series("amb_piece", 1, 4);

    public ControlAllAudio? bgmControl;

    public override void Awake()
    {
        // the scene may wire the mute switch itself; otherwise it is the one on the object named "BGM"
        if (!bgmControl) bgmControl = GameObject.Find("BGM")?.GetComponent<ControlAllAudio>();
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(() => App.GetTool().AddRandomIntervalAction(gameObject, Alarm, 11f, 11f), 3f));
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(() => App.GetTool().AddRandomIntervalAction(gameObject, Ambience, 7f, 7f), 5f));
    }

    bool Open => bgmControl && bgmControl!.isopen;

    void Alarm()
    {
        if (Open) SoundEvent.OneShot("alarm01", SoundEvent.Data.bgaudiovolume, false);
    }

    void Ambience()
    {
        if (!Open) return;
        var source = App.GetAudio().PlayRandomAudio(Pieces, false);
        if (source != null) source.volume = 1f;
    }
}
