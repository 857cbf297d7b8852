namespace RoboSteps.Game;

/// <summary>
/// The theme map's sound table. When its object is created it brings the menu music to 0.6: it lowers "bgm_main"
/// when that plays already, else starts it at 0.6 on a source that survives scene switches (only while the music
/// is switched on). Its two events play once at the action volume, outside reverb zones.
/// </summary>
public sealed class AudioForSelectTh : Behaviour
{
    public const float MenuVolume = 0.6f;

    public override void Awake()
    {
        var data = App.GetData();
        if (!data.PlayBGM) return;
        var audio = App.GetAudio();
        if (audio.IsAudioPlaying("bgm_main"))
        {
            if (data.AudioSource) data.AudioSource!.volume = MenuVolume;
            return;
        }
        data.bgaudiovolume = MenuVolume;
        data.AudioSource = audio.PlayOrResumeAudio("bgm_main", true, data.bgaudiovolume, 1f);
    }

    public static void PlayMetalFly() => OneShot("metal_fly");
    public static void PlayMetalBili() => OneShot("metal_bili");

    static void OneShot(string clip)
    {
        var source = App.GetAudio().PlaySound(clip, App.GetData().actionaudiovolume, 1f);
        if (source != null) source.bypassReverbZones = true;
    }
}
