namespace RoboSteps.Game;

/// <summary>
/// The theme map's chase light: two waves run along the lamps, one lamp every 0.08 s, the second starting 0.24 s
/// after the first (and 0.24 s later on every pass). Without lamps there is nothing to chase and no wave runs.
/// </summary>
public sealed class BgController : Behaviour
{
    public List<Theme_two_select_lamp> lamps = new();

    public const float Step = 0.08f;
    public const float SecondWaveDelay = 0.24f;

    public override void Start()
    {
        if (lamps.Count == 0)
        {
            Debug.LogWarning("chase light without lamps: no wave runs");
            return;
        }
        StartCoroutine(LampWave());
        StartCoroutine(DelayedLampWave());
    }

    public IEnumerator LampWave()
    {
        if (lamps.Count == 0) yield break;
        foreach (var l in lamps.ToArray())
        {
            if (l) l.ToggleLamps();
            yield return new WaitForSeconds(Step);
        }
        StartCoroutine(LampWave());
    }

    public IEnumerator DelayedLampWave()
    {
        if (lamps.Count == 0) yield break;
        yield return new WaitForSeconds(SecondWaveDelay);
        foreach (var l in lamps.ToArray())
        {
            if (l) l.ToggleLamps();
            yield return new WaitForSeconds(Step);
        }
        StartCoroutine(DelayedLampWave());
    }
}
