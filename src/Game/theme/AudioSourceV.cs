namespace RoboSteps.Game;

/// <summary>Keeps the source on its object at the action volume, every frame.</summary>
public sealed class AudioSourceV : Behaviour
{
    public override void Update()
    {
        var s = GetComponent<AudioSource>();
        if (s != null) s.volume = App.GetData().actionaudiovolume;
    }
}
