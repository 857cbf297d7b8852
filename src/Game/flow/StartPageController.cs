namespace RoboSteps.Game;

/// <summary>
/// The start page "logo": a timed show (the rocket comes down and opens, three robots walk out and away) that ends
/// with the switch to "title" at 16.5 s; an instance on an object named "jump" is the skip button shown at 2 s.
/// </summary>
public sealed class StartPageController : Behaviour
{
    public GameObject? JumpSceneObj;
    public GameObject? huojian;
    public SkeletonAnimation? huojianspine;
    public GameObject? smokeObj;
    public string scene_name = "";
    public GameObject? robot0, robot1, robot2;
    public Transform? Tag0, Tag1, Tag2, Tag3;
    public Action? onShowEnd;

    public const float SwitchTime = 16.5f;
    public const float WalkStep = 1f;

    public override void Awake()
    {
        UIEventListener.Get(gameObject).onClick += OnPressed;
        if (JumpSceneObj != null || huojian != null) RunShow();
    }

    void OnPressed(GameObject go)
    {
        if (gameObject.name == "jump") SwitchToTitle();
    }

    static void SwitchToTitle() => App.GetLevel().LoadLevelScene("title", 0.3f, LevelLoadMode.StreamFadeAsync, true, true);

    void At(float seconds, Action step) => StartCoroutine(Tools.DelayToInvokeDo(step, seconds));

    void RunShow()
    {
        if (huojian != null) huojian.transform.TweenMoveY(0f, 10f);
        At(2f, () => JumpSceneObj?.SetActive(true));
        if (huojian == null) return;
        At(3f, () => smokeObj?.SetActive(true));
        At(7f, () => Tools.SetAnimationWithSpeed(huojianspine, false, "xihuo", 0.1f));
        At(9f, () => smokeObj?.GetComponent<ParticleSystem>()?.Stop(true, ParticleSystemStopBehavior.StopEmitting));
        At(10f, () => Tools.SetAnimationWithSpeed(huojianspine, false, "kaimen2", 0.5f));
        Walk(robot0, 12f, Tag0, Tag1, Tag2, Tag3);
        Walk(robot1, 13f, Tag0, Tag1, Tag2);
        Walk(robot2, 14f, Tag0, Tag1);
        At(16f, () =>
        {
            foreach (var r in new[] { robot0, robot1, robot2 })
                if (r != null) r.transform.TweenMove(r.transform.position + new Vector3(10f, 0f, 0f), 6f).SetEase(Ease.Linear);
        });
        At(SwitchTime, () => { onShowEnd?.Invoke(); SwitchToTitle(); });
    }

    /// <summary>The robot shows itself at <paramref name="start"/> and walks to each way point in 1 s, linearly.</summary>
    void Walk(GameObject? robot, float start, params Transform?[] points)
    {
        if (robot == null) return;
        At(start, () => robot.SetActive(true));
        for (int k = 0; k < points.Length; k++)
        {
            var point = points[k];
            if (point == null) continue;
            At(start + k * WalkStep, () => robot.transform.TweenMove(point.position, WalkStep).SetEase(Ease.Linear));
        }
    }
}
