namespace RoboSteps.Game;

/// <summary>Switches its listed scene sources off when the music is switched off.</summary>
public sealed class AudioSourceManage : Behaviour
{
    public List<AudioSource> audioSources = new();

    public override void Awake()
    {
        if (App.GetData().PlayBGM) return;
        foreach (var s in audioSources) if (s) s.enabled = false;
    }
}
