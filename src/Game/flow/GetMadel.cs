namespace RoboSteps.Game;

/// <summary>A medal show: dresses the robot in a skin and, 0.5 s later, plays the medal cheer; 3.2 s after that the show hides itself.</summary>
public sealed class GetMadel : Behaviour
{
    public SkeletonAnimation? player_sk;
    public GameObject? player;

    public void ShowMedal(string skin)
    {
        if (player_sk) { player_sk!.initialSkinName = skin; player_sk.Initialize(true); }
        StartCoroutine(Show());
    }

    IEnumerator Show()
    {
        yield return new WaitForSeconds(0.5f);
        var s = player ? player!.GetComponent<SkeletonAnimation>() : null;
        s?.state.SetAnimation(0, "kaixin_jiangpai", false);
        yield return new WaitForSeconds(3.2f);
        gameObject.SetActive(false);
    }
}
