namespace RoboSteps.Game;

/// <summary>Switches one of two shooting stars on every 4 s; the first one at a new random place on the line y = 0.</summary>
public sealed class BackgroundManage : Behaviour
{
    public List<GameObject> ShootingStars = new();
    public int starIndex;

    public const float Interval = 4f;

    public override void Start() => ShowStar();

    public void ShowStar()
    {
        if (Rng.Range(-10, 10) < 0)
        {
            starIndex = 0;
            if (ShootingStars.Count > 0 && ShootingStars[0] != null)
                ShootingStars[0].transform.position = new Vector3(Rng.Range(-5f, 9f), 0f, 0f);
        }
        else starIndex = 1;
        if (starIndex >= ShootingStars.Count || ShootingStars[starIndex] == null)
        {
            Debug.LogWarning($"shooting stars: no star {starIndex}; the rhythm stops");
            return;
        }
        ShootingStars[starIndex].SetActive(true);
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(ShowStar, Interval));
    }
}
