namespace RoboSteps.Game;

/// <summary>A shooting star: each time it is switched on it flies from its start to its end, with its sound while sound is on, and switches itself off a second after landing.</summary>
public sealed class ShootingStar : Behaviour
{
    public ControlAllAudio? controlAllAudio;
    public GameObject? Startpoint, Endpoint, star;
    public float time;

    public override void OnEnable() => Shoot();

    public void Shoot()
    {
        if (star != null && Startpoint != null) star.transform.position = Startpoint.transform.position;
        if (controlAllAudio != null && controlAllAudio.isopen) AudioForSix.PlayStar();
        if (star != null && Endpoint != null) star.transform.TweenMove(Endpoint.transform.position, time).SetEase(Ease.Linear);
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(() => gameObject.SetActive(false), time + 1f));
    }
}
