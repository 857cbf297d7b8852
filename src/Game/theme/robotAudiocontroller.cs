namespace RoboSteps.Game;

/// <summary>
/// A second-theme helper robot's running noise: kept at the action volume, switched off for good when the robot
/// repairs the helper, which then plays its kind's repaired sound.
/// </summary>
public class robotAudiocontroller : Behaviour
{
    public AudioSource? audioSource0;
    public AudioSource? audioSource1;
    public bool isplaying = true;

    public override void Update()
    {
        if (audioSource0 == null) return;
        float v = App.GetData().actionaudiovolume;
        audioSource0.volume = v;
        if (audioSource1 != null) audioSource1.volume = v;
    }

    /// <summary>The helper is repaired: its noise stops and its repaired sound plays.</summary>
    public void StartRobotSound()
    {
        isplaying = false;
        if (GetComponent<AudioSource>() != null)
        {
            if (audioSource0 != null) audioSource0.enabled = isplaying;
            if (audioSource1 != null) audioSource1.enabled = isplaying;
        }
        switch (gameObject.name)
        {
            case "fadianjiqiren": StartCoroutine(DelayToInvoke.DelayToInvokeDo(AudioForTwo.PlayPoisonFixed, 0f)); break;
            case "duqijiqiren": StartCoroutine(DelayToInvoke.DelayToInvokeDo(AudioForTwo.PlayPoisonFixed, 1f)); break;
            case "duyejiqiren": AudioForTwo.PlaySplitFixed(); break;
        }
    }
}
