namespace RoboSteps.Game;

/// <summary>
/// What the runners of the themes share: the skin shown at creation, the program counter over the main strip's
/// blocks, the cell tests, the robot's and the rider's animations with the rider's idle cycle, the result icons
/// and panels, and the unfinished end. Every timed step is a delayed call or a timed sequence started on the
/// runner itself, so the reset's stop of all the runner's routines cancels every pending step of a run.
/// </summary>
public abstract class RunnerBase : Behaviour
{
    /// <summary>The name under which the rider's idle cycle runs (a stop by name ends only the cycle).</summary>
    public const string IdleCycleName = "RiderIdleCycle";

    /// <summary>The level loader; its <c>Load</c> flag says whether the chosen skin is applied at creation.</summary>
    public LoadObjandOpera? LoadObjandOpera;
    /// <summary>The robot (vehicle) skeleton; its skin is the chosen skin.</summary>
    public SkeletonAnimation? player;
    /// <summary>The rider skeleton, set at creation to the skeleton of the active skin object.</summary>
    public SkeletonAnimation? character;
    /// <summary>One rider object per skin, each named after its skin.</summary>
    public GameObject[] PlayerObj = Array.Empty<GameObject>();
    public GameObject? CrashIcon;
    public GameObject? FailLeftOutIcon;
    public GameObject? FailRightOutIcon;
    public GameObject? FailUpOutIcon;
    public GameObject? FailDownOutIcon;
    public GameObject? FailUnFinishedIcon;
    /// <summary>The main strip's blocks for this run, in child order.</summary>
    public List<Transform> mainAreaTransform = new();
    /// <summary>The sub-routine strip's blocks for this run.</summary>
    public List<Transform> funAreaTransform = new();
    public GameObject? WinPanel;
    public GameObject? FailurePanel;
    /// <summary>Set by the theme's drag code: switches off dragging of the strips' blocks.</summary>
    [NonCloned] public Action? CloseColliderAction;

    /// <summary>Cell size in scene units.</summary>
    public float stepLength = CellMath.StepLength;
    /// <summary>Index of the running block in <see cref="mainAreaTransform"/>.</summary>
    public int programCounter = -1;
    /// <summary>The run is finished; every late step does nothing once it is set.</summary>
    public bool isend;
    /// <summary>The current straight move.</summary>
    [NonCloned] public Tween? moveTween;
    /// <summary>The theme's step time in seconds.</summary>
    public float stepTime = 2f;

    // ---- timed steps ----

    /// <summary>Runs the action after the seconds of game time, as a delayed call on the runner.</summary>
    protected void Later(Action action, float seconds) => StartCoroutine(DelayToInvoke.DelayToInvokeDo(action, seconds));

    // ---- creation ----

    /// <summary>
    /// The robot takes the chosen skin and its walking pace, then, on game time, binds the level scene (0.01 s),
    /// stands on the start (0.03 s) and takes its working copies of the level's cells (0.5 s).
    /// </summary>
    public override void Awake()
    {
        ApplyChosenSkin();
        SetWalkPace();
        Later(BindScene, 0.01f);
        Later(PlaceAtStart, 0.03f);
        Later(CopyStartCells, 0.5f);
    }

    /// <summary>Sets the theme's walking pace from its step time; nothing where the theme has none.</summary>
    protected virtual void SetWalkPace() { }

    /// <summary>Takes the level hub of the object named "SceneManage", its panel and marker map.</summary>
    public abstract void BindScene();

    /// <summary>The robot stands on the start marker.</summary>
    public abstract void PlaceAtStart();

    /// <summary>The working copies of the level's cell lists.</summary>
    public abstract void CopyLevelCells();

    /// <summary>The copies taken once the level has been read: the level's cell lists, unless the theme adds more.</summary>
    protected virtual void CopyStartCells() => CopyLevelCells();

    /// <summary>Applies the chosen skin when the level loader says so.</summary>
    protected void ApplyChosenSkin()
    {
        if (LoadObjandOpera == null || !LoadObjandOpera.Load) return;
        string skin = App.GetData().PlayerSkin;
        if (player != null)
        {
            player.initialSkinName = skin;
            player.Initialize(true);
        }
        ShowSkin(skin);
    }

    /// <summary>Shows the rider object of the skin (its skeleton becomes <see cref="character"/>) and hides the others.</summary>
    public void ShowSkin(string skin)
    {
        foreach (var rider in PlayerObj)
        {
            if (rider == null) continue;
            bool mine = rider.name == skin;
            rider.SetActive(mine);
            if (mine) character = rider.GetComponent<SkeletonAnimation>() ?? rider.GetComponentInChildren<SkeletonAnimation>(true) ?? character;
        }
    }

    // ---- start of a run ----

    /// <summary>Starts a run of the program in the strips (the "Start" button): dragging closes, the program is read, the first block runs.</summary>
    public virtual void RunProgram()
    {
        CloseDragging();
        CollectProgramBlocks();
        ExecuteNextOrder();
    }

    /// <summary>Appends the blocks of the main and the sub-routine strips, in child order.</summary>
    public abstract void CollectProgramBlocks();

    /// <summary>Runs the next main-strip block, or ends the program.</summary>
    public abstract void ExecuteNextOrder();

    /// <summary>Switches off dragging at once, and again 0.1 s and 0.2 s later.</summary>
    protected void CloseDragging()
    {
        CloseColliderAction?.Invoke();
        Later(() =>
        {
            CloseColliderAction?.Invoke();
            Later(() => CloseColliderAction?.Invoke(), 0.1f);
        }, 0.1f);
    }

    /// <summary>Appends the strips' children, in child order (the lists are empty after creation and every reset).</summary>
    protected void AppendBlocks(GameObject? mainStrip, GameObject? funStrip)
    {
        if (mainStrip != null) foreach (Transform block in mainStrip.transform) mainAreaTransform.Add(block);
        if (funStrip != null) foreach (Transform block in funStrip.transform) funAreaTransform.Add(block);
    }

    /// <summary>The block kind of a block: the <c>order</c> of its record; empty for a block without one.</summary>
    public static string KindOf(Transform? block)
    {
        if (block == null || !block || block.gameObject.IsDestroyed) return "";
        return block.gameObject.GetComponent<Attribute>()?.order ?? "";
    }

    // ---- cells ----

    public bool ContainsCell(Vector3 position, List<Vector3> list) => CellMath.ContainsCell(position, list);
    public Vector3 FindCell(Vector3 position, List<Vector3> list) => CellMath.FindCell(position, list);
    public void CopyCells(List<Vector3> destination, List<Vector3>? source) => CellMath.CopyCells(destination, source);
    public Vector3 ArcPosition(Vector3 start, Vector3 end, float h, float t) => CellMath.ArcPosition(start, end, h, t);
    /// <summary>The height term of the arc alone.</summary>
    public float ArcHeight(float h, float t) => 4f * (h * t - h * t * t);
    /// <summary>The arc in two dimensions.</summary>
    public Vector2 ArcPosition(Vector2 start, Vector2 end, float h, float t) => CellMath.ArcPosition(new Vector3(start, 0), new Vector3(end, 0), h, t).XY();

    // ---- animations ----

    /// <summary>Sets the robot's loop flag, then its animation name (it plays at once).</summary>
    public void PlayRobotAnimation(bool loop, string name)
    {
        if (player == null) return;
        player.loop = loop;
        player.AnimationName = name;
    }

    /// <summary>Whether "3_idle" starts the rider's idle cycle (a theme without the cycle plays it as a plain animation).</summary>
    protected virtual bool RiderHasIdleCycle => true;

    /// <summary>
    /// A rider animation. "3_idle" starts the idle cycle and changes nothing else; any other name first stops
    /// every running idle cycle, then sets the skeleton's loop flag and animation name.
    /// </summary>
    public void PlayCharacterAnimation(SkeletonAnimation? skeleton, bool loop, string name)
    {
        if (name == "3_idle" && RiderHasIdleCycle)
        {
            StartCoroutine(IdleCycleName, RiderIdleCycle());
            return;
        }
        StopCoroutine(IdleCycleName);
        if (skeleton == null) return;
        skeleton.loop = loop;
        skeleton.AnimationName = name;
    }

    /// <summary>Sets the rider's animation and loop flag directly.</summary>
    public void SetCharacterAnimation(bool loop, string name) => CharacterSpineController.SetAnimation(character, loop, name);

    /// <summary>The rider's idle cycle: "3_idle" 3 to 5 s, "3_idle1" 1 to 3 s, "3_idle3" 1 to 3 s, then again.</summary>
    public IEnumerator RiderIdleCycle()
    {
        CharacterSpineController.SetAnimation(character, true, "3_idle");
        yield return new WaitForSeconds(Tools.RandomRange(3f, 5f));
        CharacterSpineController.SetAnimation(character, true, "3_idle1");
        yield return new WaitForSeconds(Tools.RandomRange(1f, 3f));
        CharacterSpineController.SetAnimation(character, true, "3_idle3");
        yield return new WaitForSeconds(Tools.RandomRange(1f, 3f));
        StartCoroutine(IdleCycleName, RiderIdleCycle());
    }

    /// <summary>Plays a named clip of the object's frame animation forwards from time 0 at the speed.</summary>
    public void PlayClipForward(GameObject? obj, string clip, float speed) => Tools.PlayAnimationFromStart(obj, clip, speed);
    /// <summary>Plays a named clip of the object's frame animation backwards from its end at the speed.</summary>
    public void PlayClipBackward(GameObject? obj, string clip, float speed) => Tools.PlayAnimationReversed(obj, clip, speed);

    // ---- the end of a run ----

    /// <summary>The out-of-area icons of a direction, each test on its own.</summary>
    protected void ShowOutIcons(Vector3 d)
    {
        if (d.X > 0.5f) Show(FailRightOutIcon);
        if (d.X < -0.5f) Show(FailLeftOutIcon);
        if (d.Y > 0.5f) Show(FailUpOutIcon);
        if (d.Y < -0.5f) Show(FailDownOutIcon);
    }

    /// <summary>The end of a run out of the play area, with the icons of the direction.</summary>
    public void LeaveArea(Vector3 d)
    {
        ShowOutIcons(d);
        EndOutOfArea();
    }

    /// <summary>A run out of the play area ends: the robot idles, the rider is sad and the fail panel shows at once.</summary>
    protected void EndOutOfArea()
    {
        PlayRobotAnimation(true, "1_idle");
        PlayCharacterAnimation(character, true, "8_shibai");
        Hide(WinPanel);
        Show(FailurePanel);
        isend = true;
    }

    /// <summary>The current move has reached its cell: it ends exactly there, whatever frame the timing fell on.</summary>
    protected void FinishMove()
    {
        if (moveTween != null && moveTween.IsPlaying) moveTween.Complete();
    }

    // ---- jumps and drops ----

    /// <summary>A jump's arc in one second from local point <paramref name="start"/> to <paramref name="end"/> (both taken as world points at its start), <paramref name="h"/> high.</summary>
    protected Tween JumpArc(Vector3 start, Vector3 end, float h, AnimationCurve ease)
    {
        var parent = transform.parent;
        var startWorld = parent != null ? parent.TransformPoint(start) : start;
        var endWorld = parent != null ? parent.TransformPoint(end) : end;
        return Tweens.Value(0f, 1f, 1f, t => transform.position = ArcPosition(startWorld, endWorld, h, t)).SetEase(ease).SetTarget(this);
    }

    /// <summary>A drop to the landing cell that curves in from wherever the robot is at every step.</summary>
    protected Tween DropArc(Vector3 landing, float h, float seconds, AnimationCurve ease) =>
        Tweens.Value(0f, 1f, seconds, t => transform.localPosition = ArcPosition(transform.localPosition, landing, h, t)).SetEase(ease).SetTarget(this);

    /// <summary>
    /// A jump under a ceiling, as the loop themes play it: the robot bumps its head, the rider is dazed 0.4 s later,
    /// the robot idles at 0.84 s, and after a step time the rider drives on and the program goes on.
    /// </summary>
    protected void HeadBump()
    {
        PlayRobotAnimation(false, "8_zhuangji_touding");
        Later(() => PlayCharacterAnimation(character, false, "9_xuanyun"), 0.4f);
        Later(() => PlayRobotAnimation(true, "1_idle"), 0.84f);
        Later(() =>
        {
            PlayCharacterAnimation(character, true, "2_kaiche");
            ContinueProgram();
        }, stepTime);
    }

    /// <summary>0.5 s after the program ran out: unless the run is finished, the rider is sad, the unfinished icon shows and 2 s later the fail panel.</summary>
    public virtual void FailUnfinished()
    {
        if (isend) return;
        PlayCharacterAnimation(character, true, "8_shibai");
        Show(FailUnFinishedIcon);
        Later(ShowFailPanel, 2f);
    }

    public void ShowFailPanel()
    {
        Hide(WinPanel);
        Show(FailurePanel);
    }

    protected static void Show(GameObject? obj) { if (obj != null) obj.SetActive(true); }
    protected static void Hide(GameObject? obj) { if (obj != null) obj.SetActive(false); }

    /// <summary>Turns the robot about the vertical axis at once: 180 degrees faces right, 0 faces left (the art faces left).</summary>
    protected void Face(bool right) => transform.localEulerAngles = new Vector3(0, right ? 180 : 0, 0);
    // ---- repeat blocks (the loop themes) ----

    /// <summary>The running entry of the loop body; −1 before a round's first entry.</summary>
    public int loopIndex;
    /// <summary>Rounds of the running loop completed so far.</summary>
    public int loopRounds;
    /// <summary>The next step comes from the main strip; false while a loop body runs.</summary>
    public bool inMainStrip = true;
    /// <summary>The repeat block whose body is running.</summary>
    [NonCloned] public GameObject? currentLoop;
    /// <summary>Repeat blocks already reported for having nothing to run.</summary>
    [NonCloned] readonly HashSet<GameObject> emptyLoopsReported = new();

    /// <summary>
    /// The last call of every step of a loop theme: the next main-strip block, or the next entry of the running
    /// loop. A theme may do more first (the third theme stops its pending routines and tests the goal).
    /// </summary>
    public virtual void ContinueProgram()
    {
        if (inMainStrip) ContinueMainStrip();
        else ExecuteLoopStep(currentLoop);
    }

    /// <summary>The theme's step to the next main-strip block (its <c>ExecuteNextOrder</c>).</summary>
    protected virtual void ContinueMainStrip() { }

    /// <summary>
    /// Runs one entry of a loop body: the theme carries out the kind for the loop block (its <c>ExecuteOrder</c>)
    /// and points at the entry's block for its step time.
    /// </summary>
    protected virtual void ExecuteLoopEntry(string kind, GameObject loop, Transform? entry) { }

    /// <summary>Starts the loop of a repeat block: its body runs in place, round after round.</summary>
    public void StartLoop(GameObject loop)
    {
        inMainStrip = false;
        currentLoop = loop;
        loopIndex = -1;
        loopRounds = 0;
        ContinueProgram();
    }

    /// <summary>The body strip of a repeat block, or null.</summary>
    public static ProgramStrip? LoopBodyOf(GameObject? loop)
    {
        if (loop == null || !loop) return null;
        var area = loop.GetComponent<Attribute>()?.runArea;
        return area != null ? area.GetComponent<ProgramStrip>() : null;
    }

    /// <summary>
    /// The next entry of the loop body, or the end of a round at the end marker (the body's last entry, never run):
    /// a count of 0 or more ends the loop once that many rounds are done (0 runs the body once), a negative count
    /// starts the next round without end. The body is read from its strip's lists at every step.
    /// </summary>
    public void ExecuteLoopStep(GameObject? loop)
    {
        if (isend) return;
        var body = LoopBodyOf(loop);
        if (loop == null || body == null)
        {
            inMainStrip = true;
            ContinueProgram();
            return;
        }
        loopIndex += 1;
        if (loopIndex < body.ordersName.Count - 1)
        {
            var entry = loopIndex < body.ordersObj.Count && body.ordersObj[loopIndex] ? body.ordersObj[loopIndex].transform : null;
            ExecuteLoopEntry(body.ordersName[loopIndex], loop, entry);
            return;
        }
        bool nothingToRun = body.ordersName.Count <= 1;
        if (!nothingToRun && !OnLoopRoundEnd(loop)) return;
        loopRounds += 1;
        int count = loop.GetComponent<Attribute>()?.repeatTimes ?? 0;
        if (nothingToRun && emptyLoopsReported.Add(loop))
            Debug.LogWarning($"{GetType().Name}: a repeat block with nothing in its body is passed over");
        if ((count >= 0 && loopRounds >= count) || nothingToRun)
        {
            // A body with nothing to run would repeat without taking any time: it ends like a finished loop.
            inMainStrip = true;
            ContinueProgram();
            return;
        }
        inMainStrip = false;
        loopIndex = -1;
        currentLoop = loop;
        ContinueProgram();
    }

    /// <summary>A round of the loop has ended (its body had something to run): false ends the run's steps here.</summary>
    protected virtual bool OnLoopRoundEnd(GameObject loop) => true;

    /// <summary>The loop state of a reset: back on the main strip (the rounds and the loop are set afresh by the next loop).</summary>
    protected void ResetLoopState()
    {
        loopIndex = 0;
        inMainStrip = true;
    }
}
