namespace RoboSteps.Game;

/// <summary>
/// The level's background music, played on its own object. Its volume follows the data record's music volume
/// every frame, which is how the mute switch's fades reach it. With the music switched off a looping clip does not
/// start (a clip that does not loop still plays).
/// </summary>
public sealed class AudiosForBg : Behaviour
{
    public string bgAudioName = "";
    public bool isloop = true;
    public AudioSource? bgSource;

    public override void Awake()
    {
        var data = App.GetData();
        if (!data.PlayBGM && isloop) return;
        data.bgaudiovolume = 1f;
        bgSource = App.GetAudio().PlayOnObject(gameObject, bgAudioName, isloop);
        if (bgSource != null) bgSource.volume = data.bgaudiovolume;
    }

    public override void Update()
    {
        if (bgSource) bgSource!.volume = App.GetData().bgaudiovolume;
    }
}
