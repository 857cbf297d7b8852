namespace RoboSteps.Game;

/// <summary>Scales its listed sources by the action volume every frame (with the action volume at 1 they stay as set).</summary>
public sealed class AudioVolume : Behaviour
{
    public List<AudioSource> audioSources = new();

    public override void Update()
    {
        float k = App.GetData().actionaudiovolume;
        foreach (var s in audioSources) if (s) s.volume *= k;
    }
}
