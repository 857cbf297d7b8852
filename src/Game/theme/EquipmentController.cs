namespace RoboSteps.Game;

/// <summary>
/// The machine of a third-theme level: a row of lamps that blink one after the other and lights that sweep up
/// the machine. At the start of a level the lamps blink slowly and the lights sweep at their own speeds; the
/// runner makes the lamps blink fast and the lights race when the robot reaches the goal, and calms them at the
/// level reset.
/// </summary>
public sealed class EquipmentController : Behaviour
{
    /// <summary>The blink interval at the start of a level and after a reset; the fast one at the goal.</summary>
    public const float SlowInterval = 0.5f, FastInterval = 0.1f;

    public List<Equipment_light> equipment_Lights = new();
    public List<Equipment_lamp> equipment_lamps = new();

    public override void Start() => StartSlowFlicker();

    /// <summary>The lamps toggle one after the other, interval / 3 apart, and then start again.</summary>
    public IEnumerator FlickerLights(float interval)
    {
        foreach (var lamp in equipment_lamps)
        {
            if (lamp) lamp.ToggleLamp();
            yield return new WaitForSeconds(interval / 3f);
        }
        // a machine without lamps waits the interval, rather than starting itself again in the same frame
        if (equipment_lamps.Count == 0) yield return new WaitForSeconds(interval);
        StartCoroutine(FlickerLights(interval));
    }

    /// <summary>The fast blink of the goal.</summary>
    public void StartFlicker()
    {
        StopAllCoroutines();
        StartCoroutine(FlickerLights(FastInterval));
    }

    /// <summary>The slow blink of the start of a level.</summary>
    public void StartSlowFlicker()
    {
        StopAllCoroutines();
        StartCoroutine(FlickerLights(SlowInterval));
    }

    public void SetLightsSpeed(float speed)
    {
        foreach (var light in equipment_Lights)
            if (light) light.SetLightSpeed(speed);
    }
}
