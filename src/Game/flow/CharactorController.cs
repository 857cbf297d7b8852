namespace RoboSteps.Game;

/// <summary>
/// The title's two figures: when an obstacle of the scrolling background reaches their trigger they jump over it,
/// stopping the band for the take-off and the landing.
/// </summary>
public sealed class CharactorController : Behaviour
{
    public SkeletonAnimation? player, character;
    public Transform? start_tag0, start_tag1, start_tag2, end_tag;
    public HomeController? homeController;
    public float jumpDuration = 1.5f;
    public float moveDuration = 1f;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        switch (other.gameObject.name)
        {
            case "箱子_0": StartCoroutine(Jump(5f, jumpDuration / 1.8f, start_tag1)); break;
            case "箱子_1": StartCoroutine(Jump(5f, jumpDuration / 1.8f, start_tag2)); break;
            case "Empt_1": StartCoroutine(Jump(2f, jumpDuration / 1.2f, start_tag1)); break;
            case "Empt_0": StartCoroutine(Jump(2f, jumpDuration / 1.2f, start_tag0)); break;
        }
    }

    /// <summary>One jump: take-off, rise by <paramref name="rise"/> (in the figures' own frame), fall to the landing point, land.</summary>
    IEnumerator Jump(float rise, float riseTime, Transform? landing)
    {
        PlayRobotAnimation(false, "3_tiao_kaishi");
        PlaySkeletonAnimation(character, true, "2_kaiche");
        homeController?.ToggleBackgroundMove();
        yield return new WaitForSeconds(0.67f);

        homeController?.ToggleBackgroundMove();
        transform.TweenLocalMoveY(transform.localPosition.Y + rise, riseTime);
        PlayRobotAnimation(true, "4_tiao_chixu");
        yield return new WaitForSeconds(riseTime);

        PlayRobotAnimation(true, "5_tiao_xialuo");
        PlaySkeletonAnimation(character, true, "10_jingkong");
        float fall = moveDuration / 3f;
        if (landing != null) transform.TweenMove(landing.position, fall);
        yield return new WaitForSeconds(fall);

        PlaySkeletonAnimation(character, false, "11_huachong");
        homeController?.ToggleBackgroundMove();
        PlayRobotAnimation(false, "6_tiao_luodi2");
        yield return new WaitForSeconds(1.4f);

        homeController?.ToggleBackgroundMove();
        PlayRobotAnimation(true, "2_zoulu");
        PlaySkeletonAnimation(character, true, "2_kaiche");
    }

    public void PlayRobotAnimation(bool loop, string name) => CharacterSpineController.SetAnimation(player, loop, name);
    public void PlaySkeletonAnimation(SkeletonAnimation? skeleton, bool loop, string name) => CharacterSpineController.SetAnimation(skeleton, loop, name);
}
