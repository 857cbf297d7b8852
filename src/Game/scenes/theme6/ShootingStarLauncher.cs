namespace RoboSteps.Game.Scenes;

/// <summary>Scenery of the space levels: switches the shooting star on again every 6 to 12 s, so that it flies now and then.</summary>
public sealed class ShootingStarLauncher : Behaviour
{
    public GameObject? shootingStar;

    public override void Start() => StartCoroutine(Launch());

    IEnumerator Launch()
    {
        while (true)
        {
            yield return new WaitForSeconds(Rng.Range(6f, 12f));
            if (shootingStar != null && !shootingStar.activeSelf) shootingStar.SetActive(true);
        }
    }
}
