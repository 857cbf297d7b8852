namespace RoboSteps.Game;

/// <summary>
/// A helper robot of the fifth theme, asleep, with a low battery or broken down. It holds no program logic: the
/// runner turns it, plays its animations and wakes it. Once woken it smiles and walks right cell by cell (dropping
/// to lower ground where the way goes down) to the rocket's three way points and boards; the helper serviced last
/// (<see cref="isend"/>) launches the rocket, and the launch tells the runner that the level is complete.
/// <see cref="ResetRobot"/> puts it back on its cell, rocket and all, for the next run.
/// </summary>
public sealed class roboteManage : Behaviour
{
    public const string Sleep = "sleep", LowPower = "lowpower", Broken = "breaken";
    /// <summary>How many cells a helper walks at most before it goes straight to the rocket (a way the level lacks).</summary>
    public const int MaxWalkCells = 40;
    public const int FallDepth = 9;
    public const float FallSecondsPerCell = 0.6f;
    /// <summary>Where the rocket flies to (its world height) and in how many seconds.</summary>
    public const float RocketTopY = 30f, RocketFlightTime = 10f;

    [NonCloned] public GetTagsForFive? getTagsForFive;
    public SkeletonAnimation? robot;
    public ParticleSystem? fire;
    /// <summary>The helper's condition, set with the level and never changed: "sleep", "lowpower" or "breaken".</summary>
    public string state = Sleep;
    public GameObject? bubble;
    public GameObject? stateobj;
    public GameObject? smailobj;
    public AnimationCurve curveDrop = AnimationCurve.EaseInOut(0, 0, 1, 1);
    /// <summary>The helper has been serviced in this run.</summary>
    public bool had_end;
    /// <summary>The helper serviced last: its boarding launches the rocket.</summary>
    public bool isend;
    public Vector3 startPosition;
    public float stepLength = CellMath.StepLength;
    /// <summary>How long a caller waits for the last fall: the landing animation and 0.6 s per cell fallen.</summary>
    public float fallWaitTime;
    [NonCloned] public Tween? moveTween;
    [NonCloned] public Tween? rocketTween;
    [NonCloned] public AudioSource? walkSound;

    /// <summary>Cells walked since the wake.</summary>
    int walked;
    /// <summary>The start in the parent's frame: the reset puts the helper back on its cell wherever the level's root stands.</summary>
    Vector3 startLocal;

    public override void Awake()
    {
        startPosition = transform.position;
        startLocal = transform.localPosition;
    }

    // ---- operations the runner calls ----

    /// <summary>Wakes the helper once: its sign gives way to a smile, it laughs when it slept, and it sets off.</summary>
    public void WakeRobot()
    {
        if (had_end) return;
        if (stateobj) stateobj!.SetActive(false);
        if (smailobj) smailobj!.SetActive(true);
        walked = 0;
        StartCoroutine(WakeSequence());
        SetRobotAnimation(true, "qianjin");
        if (state == Sleep) AudioForFive.PlayRobLaugh();
        had_end = true;
    }

    public void SetRobotAnimation(bool loop, string name) => SetRobotAnimation(robot, loop, name);

    public void SetRobotAnimation(SkeletonAnimation? skeleton, bool loop, string name)
    {
        if (skeleton == null) return;
        skeleton.loop = loop;
        skeleton.AnimationName = name;
    }

    /// <summary>Turns back to the rest direction with its sound, unless the helper has been woken.</summary>
    public void TurnRobot()
    {
        if (had_end) return;
        AudioForFive.PlayRobTurn();
        transform.localEulerAngles = Vector3.Zero;
    }

    /// <summary>
    /// Back to the start of a run: every sequence stopped, the rocket on its pad, the helper on its cell with its
    /// bubble and sign, in its condition's animation. Neither mark of a serviced helper survives: a helper that was
    /// the last one in an earlier run must not launch the rocket in the next one.
    /// </summary>
    public void ResetRobot()
    {
        StopAllCoroutines();
        rocketTween?.Kill();
        rocketTween = null;
        var rocket = getTagsForFive?.huojian;
        if (rocket != null) rocket.transform.position = getTagsForFive!.huojian_position;
        if (getTagsForFive?.smoke is { } smoke) smoke.Stop();
        gameObject.SetActive(true);
        moveTween?.Kill();
        moveTween = null;
        transform.localPosition = startLocal;
        transform.localEulerAngles = Vector3.Zero;
        if (bubble) bubble!.SetActive(true);
        if (stateobj) stateobj!.SetActive(true);
        if (smailobj) smailobj!.SetActive(false);
        SetRobotAnimation(true, state is Sleep or LowPower ? "chengshui" : "idle");
        had_end = false;
        isend = false;
    }

    // ---- cells ----

    public bool IsCellInList(Vector3 p, List<Vector3>? list) => CellMath.ContainsCell(p, list);
    public bool SameCell(Vector3 a, Vector3 b) => CellMath.SameCell(a, b);
    public Vector3 ArcPosition(Vector3 a, Vector3 b, float h, float t) => CellMath.ArcPosition(a, b, h, t);

    bool IsWalkable(Vector3 cell) =>
        getTagsForFive != null && (IsCellInList(cell, getTagsForFive.OnLand) || IsCellInList(cell, getTagsForFive.againstGray));

    // ---- the way to the rocket ----

    /// <summary>1 s after the wake the bubble goes; then the helper steps (or drops) to the right and walks on.</summary>
    public IEnumerator WakeSequence()
    {
        yield return new WaitForSeconds(1f);
        if (bubble) bubble!.SetActive(false);
        yield return new WaitForSeconds(0.2f);
        var next = transform.localPosition + new Vector3(stepLength, 0, 0);
        if (!IsWalkable(next) && !AtFirstWayPoint())
        {
            StartCoroutine(FallSequence(next));
            yield return new WaitForSeconds(fallWaitTime);
            Arrive(fallLanding);
            SetRobotAnimation(true, "qianjin");
        }
        StartCoroutine(WalkSequence());
        walkSound = App.GetAudio().PlayTrackedAudio("5_rob_walk", true, App.GetData().actionaudiovolume, 1f, null);
        if (walkSound != null) walkSound.volume = 1f;
    }

    /// <summary>Where the last fall lands.</summary>
    Vector3 fallLanding;

    void Arrive(Vector3 cell)
    {
        moveTween?.Kill();
        transform.localPosition = cell;
    }

    bool AtFirstWayPoint() => getTagsForFive?.EndObj1 is { } first && SameCell(transform.position, first.transform.position);

    /// <summary>One step of the walk: on to the way points from the first one, else one cell right (or a drop), then the next step.</summary>
    public IEnumerator WalkSequence()
    {
        if (AtFirstWayPoint() || walked >= MaxWalkCells)
        {
            if (!AtFirstWayPoint()) Debug.LogWarning($"{name}: no way to the rocket within {MaxWalkCells} cells; it goes straight there");
            yield return Board();
            yield break;
        }
        walked += 1;
        var next = transform.localPosition + new Vector3(stepLength, 0, 0);
        if (IsWalkable(next))
        {
            moveTween = transform.TweenLocalMove(next, 0.6f).SetEase(Ease.Linear);
            yield return new WaitForSeconds(0.6f);
            // each step ends exactly on its cell: the next one is counted from there
            Arrive(next);
        }
        else
        {
            StartCoroutine(FallSequence(next));
            yield return new WaitForSeconds(fallWaitTime);
            Arrive(fallLanding);
            SetRobotAnimation(true, "qianjin");
        }
        StartCoroutine(WalkSequence());
    }

    /// <summary>From the first way point through the second into the rocket; the last helper launches it.</summary>
    IEnumerator Board()
    {
        var map = getTagsForFive;
        if (map?.EndObj2 is { } second)
        {
            moveTween = transform.TweenMove(second.transform.position, 1f).SetEase(Ease.Linear);
            yield return new WaitForSeconds(1f);
        }
        if (walkSound != null) { var s = walkSound; Tweens.To(() => s.volume, v => s.volume = v, 0f, 1f); }
        if (map?.EndObj3 is { } third)
        {
            moveTween = transform.TweenMove(third.transform.position, 1f).SetEase(Ease.Linear);
            yield return new WaitForSeconds(1f);
        }
        if (!isend)
        {
            gameObject.SetActive(false);
            yield break;
        }
        AudioForFive.PlayRocket();
        yield return new WaitForSeconds(0.8f);
        if (map?.huojian is { } rocket)
        {
            var at = rocket.transform.position;
            rocketTween = rocket.transform.TweenMove(new Vector3(at.X, RocketTopY, at.Z), RocketFlightTime).SetEase(Ease.Linear);
            SetRobotAnimation(rocket, true, "shengkong");
        }
        map?.smoke?.Play();
        map?.PlayerObj?.GetComponent<PlayerManageForFive>()?.ReportLevelComplete();
        gameObject.SetActive(false);
    }

    /// <summary>A drop onto the first ground within nine cells below the target (nine cells down when there is none).</summary>
    public IEnumerator FallSequence(Vector3 target)
    {
        if (getTagsForFive == null || IsCellInList(target, getTagsForFive.OnLand)) yield break;
        int n = 0;
        var landing = target;
        for (int i = 1; i <= FallDepth; i++)
        {
            var below = target - new Vector3(0, i * stepLength, 0);
            if (IsCellInList(below, getTagsForFive.OnLand)) { n = i; landing = below; break; }
        }
        if (n == 0) landing = target - new Vector3(0, FallDepth * stepLength, 0);
        fallLanding = landing;
        var animations = robot?.skeletonData?.Animations;
        float landingTime = animations != null && animations.Count > 3 ? animations[3].Duration : 0f;
        fallWaitTime = landingTime + n * FallSecondsPerCell;
        SetRobotAnimation(true, "xialuo");
        AudioForFive.PlayRobRockhand();
        float h = n / 2 + (n > 2 ? 1f : 0.5f);
        moveTween = Tweens.Value(0f, 1f, n * FallSecondsPerCell, t => transform.localPosition = ArcPosition(transform.localPosition, landing, h, t))
            .SetEase(curveDrop).SetTarget(this);
        yield return new WaitForSeconds(MathF.Max(0f, n * FallSecondsPerCell - 0.2f));
        SetRobotAnimation(false, "huanchong");
    }
}
