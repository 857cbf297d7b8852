namespace RoboSteps.Game;

/// <summary>The medal board of a theme button: twinkling stars, the normal medal and the all-stars medal.</summary>
public sealed class JiangPai : Behaviour
{
    public const string StarClip = "jiangpaistar";
    public GameObject?[] stars = Array.Empty<GameObject?>();
    public GameObject? pass_all;
    public GameObject? pass_normal;

    public override void Start() => SetStarSpeeds();

    /// <summary>0 hides both medals, 1 shows the normal one only, 2 shows both; other values change nothing.</summary>
    public void ShowMedal(int n)
    {
        switch (n)
        {
            case 0: pass_all?.SetActive(false); pass_normal?.SetActive(false); break;
            case 1: pass_all?.SetActive(false); pass_normal?.SetActive(true); break;
            case 2: pass_all?.SetActive(true); pass_normal?.SetActive(true); break;
        }
    }

    /// <summary>Each star's twinkle gets its own speed between 0.8 and 1.6, so they twinkle out of step.</summary>
    public void SetStarSpeeds()
    {
        foreach (var star in stars)
        {
            if (star == null || star.transform.childCount == 0) continue;
            var state = star.transform.GetChild(0).gameObject.GetComponent<Animation>()?[StarClip];
            if (state != null) state.speed = Tools.RandomRange(0.8f, 1.6f);
        }
    }
}
