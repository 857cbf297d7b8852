using System.Security.Cryptography;

namespace RoboSteps.Game;

/// <summary>
/// The controller of the checkerboard levels "4-1" to "4-5", the scene object named "Controller". It builds the
/// chosen board into the scene, finds the objects the other grid parts need, rebuilds a program saved before a
/// restart, decides whether the answer strip shows, tours the camera over the board on a first entry and opens the
/// palette. It also runs the program: the main runner ("Start") and the 3/4 runner ("StartMix") step through the
/// main strip's snapshot, repeat loop bodies, drill stones to the right and hand over to the function strip when
/// the robot's contacts (<see cref="PlayCollision"/>) say the condition obstacle is touched. It does not drag
/// blocks, lay strips out or draw the route: those parts find it by name.
/// </summary>
public sealed partial class ButtonObjects : Behaviour
{
    public const string GridScene = "theme_4";
    public const float Cell = 2.8f;
    public const int StripSnapshot = 10;

    // ---- scene fields ----
    public bool DoLoad = true;
    public GameObject?[] SceneObj = Array.Empty<GameObject?>();
    public GameObject?[] OperationObj = Array.Empty<GameObject?>();
    public GameObject? CameraView;
    public Camera? CameraOrt;
    public GameObject? Transitions;
    public Tween? TransitionsTween;
    public GameObject? StartMask;
    public GameObject? ErrorMain, ErrorFx;
    public GameObject? WinPanel, FailurePanel;
    public GameObject? FingerClick;
    public GameObject? OrderCollider;
    public GameObject? DisplayRuteController;
    public GameObject? IntervalRePlay_L, IntervalRePlay_R;
    public GameObject? Player;
    public GameObject? Jets, ParticleSystem;
    public List<ParticleSystem> Bubbles = new();
    public ParticleSystem? BreakParticle;
    public SkeletonAnimation? ZuanTou;
    public GameObject? ZuanTou_out;
    public SkeletonAnimation? zuanTouPine;
    public List<Sprite> NumSprite = new();
    public GameObject? CoinObj;
    public GameObject?[] ordersObj = new GameObject?[16];
    public List<Sprite> ColorOrder = new(), GrayOrder = new();

    // ---- found by name at set-up ----
    public GameObject? OprationParentForAnimation;
    public GameObject? Orders, OrdersInWaite;
    public GameObject? RunAreaFx, RunAreaMain;
    public GameObject? RunArea_empty, Parents_EmptyRunArea, Order_Empty;
    public GameObject? OperationAreaCollider;
    public ParticleSystem? DisApperaParticle;
    public GameObject? Hand;
    public GameObject? OrderAnswerFx, OrderAnswerMain;
    public GameObject? Pointer;
    public GameObject? Number_0, Number_1;
    public GameObject? CoinNum_tag_0, CoinNum_tag_10;
    public GameObject? CoinIcon, CoinNum;
    public GameObject? coins;
    public GameObject? RunAreaCollidermain;
    public GameObject? Checkerboard;

    // ---- run time ----
    public GameObject?[] ordersmain = new GameObject?[StripSnapshot];
    public GameObject?[] ordersfx = new GameObject?[StripSnapshot];
    public float runTime = 1.5f;
    public float delayTime = 1.6f;
    public int ParticleMaxCount = 100, ParticleMinCount = 5, ParticleSpeedMin = 6, ParticleSpeedMax = 20;
    public bool DoMain = true, DoFun, IsDoFun, Isfailure, DoMatch;
    public bool doDisplayRute = true;
    public Tween? playerTween, pointerTween;
    public int paletteIndex;
    public int mainIndex, functionIndex;
    public int loopIndex = 1;
    public int stepCount, maxSteps = 1000;
    public Vector3 loopStartPosition;
    public int stallCycles;
    public Vector3 point0_funtion;
    public int eventTime;
    public int orderIndexinRunAreafx, orderIndexinRunAreamian;
    public bool IsDrag;
    public Tween? handtween;
    public GameObject? LeftTouchStone, RightTouchStone, UpTouchStone, DownTouchStone;
    public int CoinNumber;
    public Vector3 cameraEndPosition, cameraStartPosition, cameraMainPosition;
    public GameObject? AnswerObj;
    public GameObject? mask_4_3;

    /// <summary>
    /// Where the stone pushes take their seed byte; null for the system's cryptographic source. Tests fix it.
    /// </summary>
    internal static Func<byte>? StoneSeedSource;

    /// <summary>The finish of the 3/4 runner's main strip is logged at once; the main runner's 1 s later.</summary>
    public const string MainFinishedText = "主函数执行完毕未能通关失败", MainFinishedMixText = "主函数执行完毕未能通关（3/4）失败";
    public const string LoopStalledMixText = "重复指令循环（3/4）失败", LoopStalledMainText = "重复指令循环（主）失败";
    public const string RepeatCrashText = "连续多次碰撞失败";

    static string LevelId => App.GetData().SceneObjName ?? "";
    static bool AddsFourAtLoad(string id) => id is "4-3" or "4-5";

    public static ButtonObjects? Find() => GameObject.Find(ObjectName)?.GetComponent<ButtonObjects>();

    public override void Awake()
    {
        var data = App.GetData();
        if (AddsFourAtLoad(LevelId)) data.PlayTime += 4;
        SetUpLevel();
    }

    public override void Start()
    {
        var data = App.GetData();
        if (CameraView) CameraView!.transform.position = cameraEndPosition;
        if (IsFirstEntry(data.PlayTime)) StartCoroutine(CameraTour(3f, 1f));
        else
        {
            if (CameraView) CameraView!.transform.position = cameraMainPosition;
            if (Transitions)
            {
                Transitions!.SetActive(true);
                var sprite = Transitions.GetComponent<SpriteRenderer>();
                if (sprite != null)
                {
                    sprite.color = sprite.color with { a = 1f };
                    TransitionsTween = Tweens.Value(1f, 0f, 0.5f, a => { if (sprite) sprite.color = sprite.color with { a = a }; });
                }
                Delay(HideTransitions, 0.5f);
            }
            float length = OperationClipLength();
            PlayClipFromStart(50f);
            Delay(OpenPalette, length / 50f);
        }
    }

    bool IsFirstEntry(int playTime) => playTime == 0 || (AddsFourAtLoad(LevelId) && playTime == 4);

    /// <summary>Builds the board, finds its objects, restores a saved program and decides on the answer strip.</summary>
    public void SetUpLevel()
    {
        var data = App.GetData();
        string id = LevelId;
        if (DoLoad) InstantiateLevelContent(id);
        ParticleMaxCount = 20; ParticleMinCount = 5; ParticleSpeedMin = 6; ParticleSpeedMax = 6;
        cameraEndPosition = PositionOf("cameraTag_End");
        cameraStartPosition = PositionOf("cameraTag_Star");
        cameraMainPosition = PositionOf("cameraTag_Main");
        FindNamedObjects();
        if (RunAreaMain)
            foreach (var t in RunAreaMain!.GetComponentsInChildren<Transform>())
                if (t != RunAreaMain.transform && t.name == "_RunArea" && t.gameObject.activeInHierarchy) ArrangeStrip(t.gameObject);
        Pointer?.SetActive(false);
        StartMask?.SetActive(false);
        runTime = 1.5f;
        delayTime = 1.8f;
        mask_4_3 = GameObject.Find("mask_4_3");
        mask_4_3?.SetActive(false);
        var copies = FindInScene("OrdersForCopyMix");
        if (copies != null)
        {
            int n = copies.transform.childCount;
            if (ordersObj.Length < n) ordersObj = new GameObject?[n];
            for (int i = 0; i < n; i++) ordersObj[i] = copies.transform.GetChild(i).gameObject;
        }
        AnswerObj = FindInScene(data.NeedTrigger ? "RunArea_Answer" : "RunArea_Answermain");
        AnswerObj?.SetActive(false);
        if (data.Multipleorder.Count > 0)
        {
            foreach (var saved in data.Multipleorder.ToList())
            {
                if (saved == null || saved.Count == 0) { Debug.LogWarning("grid controller: an empty saved block is skipped"); continue; }
                try { RestoreSavedBlock(saved); }
                catch (Exception e) { Debug.LogError($"grid controller: a saved block could not be restored ({e.Message})"); }
            }
            data.Multipleorder.Clear();
        }
        Hand?.SetActive(false);
        if (Player && FindInScene("playerTag") is { } tagObj) Player!.transform.position = tagObj.transform.position;
        OperationAreaCollider?.SetActive(false);
        Orders?.SetActive(false);
        OrderAnswerFx?.SetActive(false);
        if (data.PlayTime <= 2 || !data.ShowAnswer)
        {
            AnswerObj?.SetActive(false);
            return;
        }
        if (AddsFourAtLoad(id) && data.PlayTime == 4) Delay(ShowAnswerStrip, OperationClipLength() + 11f);
        else ShowAnswerStrip();
        StartMask?.SetActive(true);
        if (data.NeedMatch)
        {
            DoMatch = true;
            if (AnswerObj)
                for (int i = 1; i < AnswerObj!.transform.childCount; i++) AnswerObj.transform.GetChild(i).gameObject.SetActive(false);
        }
        else if (AnswerObj)
            foreach (Transform c in AnswerObj!.transform) c.gameObject.SetActive(true);
    }

    public void ShowAnswerStrip() => AnswerObj?.SetActive(true);

    /// <summary>Copies the board "id Scene" and its operation area "id 操作区域" (under the camera rig) into the scene.</summary>
    public void InstantiateLevelContent(string id)
    {
        var scene = FindByName(SceneObj, id + "Scene");
        var opera = FindByName(OperationObj, id + "操作区域");
        if (scene == null || opera == null)
        {
            Debug.LogError($"grid controller: the board \"{id}\" has no scene or operation-area template");
            return;
        }
        var board = Instantiate(scene);
        board.name = scene.name;
        board.transform.SetParent(null, false);
        board.transform.position = scene.transform.position;
        board.SetActive(true);
        var area = Instantiate(opera);
        area.name = opera.name;
        if (CameraView) area.transform.SetParent(CameraView!.transform, false);
        area.transform.localPosition = opera.transform.localPosition;
        area.transform.localScale = opera.transform.localScale;
        area.SetActive(true);
    }

    /// <summary>The last element with the name, or none.</summary>
    public static GameObject? FindByName(IEnumerable<GameObject?> list, string name)
    {
        GameObject? found = null;
        foreach (var g in list) if (g != null && g && g.name == name) found = g;
        return found;
    }

    static Vector3 PositionOf(string name) => GameObject.Find(name) is { } go ? go.transform.position : Vector3.Zero;

    /// <summary>The last active object of the scene with the name (the controller's lookups keep the last one visited).</summary>
    static GameObject? FindInScene(string name)
    {
        GameObject? found = null;
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
            foreach (var t in root.GetComponentsInChildren<Transform>())
                if (t.name == name) found = t.gameObject;
        return found;
    }

    void FindNamedObjects()
    {
        var names = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
            foreach (var t in root.GetComponentsInChildren<Transform>())
                names[t.name] = t.gameObject;
        GameObject? N(string n) => names.TryGetValue(n, out var g) ? g : null;
        OprationParentForAnimation = N("操作区parentForAnimation");
        Orders = OrdersInWaite = N("Orders");
        RunAreaFx = N("RunArea");
        RunAreaMain = N("Ordermain");
        RunArea_empty = N("Parents_Empty");
        Parents_EmptyRunArea = N("Parents_EmptyRunArea");
        Order_Empty = N("order_Empty");
        OperationAreaCollider = N("操作区Collider");
        DisApperaParticle = N("DisappearParticles")?.GetComponent<ParticleSystem>();
        Hand = N("手指");
        OrderAnswerFx = N("RunArea_Answer");
        OrderAnswerMain = N("RunArea_Answermain");
        Pointer = N("指针");
        Number_0 = N("0Coin");
        Number_1 = N("1Coin");
        CoinNum_tag_0 = N("0Tag");
        CoinNum_tag_10 = N("10Tag");
        CoinIcon = N("金币2");
        CoinNum = N("0-0");
        coins = N("Gold COINS");
        RunAreaCollidermain = N("RunAreaCollidermain");
        Checkerboard = N("checkerboard");
    }

    // ---- camera and palette ----

    public IEnumerator CameraTour(float moveTime, float clipSpeed)
    {
        yield return new WaitForSeconds(1f);
        if (CameraView) CameraView!.transform.TweenMove(cameraStartPosition, moveTime).SetEase(Ease.InOutQuad);
        yield return new WaitForSeconds(moveTime + 1f);
        if (CameraView) CameraView!.transform.TweenMove(cameraMainPosition, moveTime).SetEase(Ease.InOutQuad);
        yield return new WaitForSeconds(0.2f);
        float length = OperationClipLength();
        PlayClipFromStart(clipSpeed);
        yield return new WaitForSeconds(length / clipSpeed);
        OpenPalette();
    }

    Animation? OperationAnimation => OprationParentForAnimation ? OprationParentForAnimation!.GetComponent<Animation>() : null;

    float OperationClipLength() => OperationAnimation?.GetClip("OperationArea")?.length ?? 0f;

    /// <summary>Plays the operation area's clip "OperationArea" from its start at the speed, unless it is playing.</summary>
    public void PlayClipFromStart(float speed)
    {
        var anim = OperationAnimation;
        if (anim == null || anim.isPlaying) return;
        var state = anim["OperationArea"];
        if (state == null) return;
        anim.Play("OperationArea");
        state.time = 0f;
        state.speed = speed;
    }

    public void HideTransitions() => Transitions?.SetActive(false);

    public void OpenPalette()
    {
        Orders?.SetActive(true);
        RevealPalette();
    }

    /// <summary>Shows the next palette block (one by one with its clip on a first entry, all at once later).</summary>
    public void RevealPalette()
    {
        var data = App.GetData();
        while (Orders && paletteIndex < Orders!.transform.childCount)
        {
            var block = Orders.transform.GetChild(paletteIndex).gameObject;
            var sprite = block.GetComponent<SpriteRenderer>();
            if (sprite != null) sprite.enabled = true;
            else block.SetActive(true);
            if (block.GetComponent<Attribute>()?.order == "RePlay")
            {
                block.SetActive(true);
                if (block.transform.childCount > 1) block.transform.GetChild(1).gameObject.SetActive(false);
            }
            paletteIndex += 1;
            if (data.PlayTime == 0)
            {
                var anim = block.GetComponent<Animation>();
                if (anim != null && anim["order"] != null) { anim.Stop(); anim.Play("order"); }
                if (paletteIndex < Orders.transform.childCount) Delay(RevealPalette, 0.2f);
                break;
            }
        }
        Delay(RefreshRoute, 0.1f);
    }

    /// <summary>Asks the route display on the controller's first child for a new route.</summary>
    public void RefreshRoute()
    {
        if (transform.childCount == 0) return;
        CallRouteDisplay(transform.GetChild(0).gameObject, "RefreshRouteDisplay");
    }

    static void CallRouteDisplay(GameObject? holder, string method)
    {
        foreach (var d in ByName.ComponentsNamed(holder, "DisplayRute")) ByName.Call(d, method);
    }

    /// <summary>The pointer's position in the world at the controller's depth seen by <see cref="CameraOrt"/>.</summary>
    public Vector3 PointerWorldPosition(Vector3 unused)
    {
        var cam = CameraOrt ?? Camera.main;
        if (cam == null) return Vector3.Zero;
        float depth = cam.WorldToScreenPoint(transform.position).Z;
        var p = Input.mousePosition;
        return cam.ScreenToWorldPoint(new Vector3(p.X, p.Y, depth));
    }

    /// <summary>The level button's choice made from the controller: settings into the shared record, play time 0, the grid scene at once.</summary>
    public void SelectGridLevel(GameObject button) => OpenGridLevel(button);

    /// <summary>
    /// Copies the button's grid settings (level id, condition, answer display, forced match, triggers) into the shared
    /// record, starts its play time at 0 and loads the grid scene at once, without the scene loader's fades and clean-up.
    /// A button without grid settings is refused with a log line.
    /// </summary>
    public void OpenGridLevel(GameObject button)
    {
        var b = button != null ? button.GetComponent<ButtonAttributeForFour>() : null;
        if (b == null)
        {
            Debug.LogWarning($"grid controller: \"{button?.name}\" is not a grid level button; nothing is opened");
            return;
        }
        var data = App.GetData();
        data.SceneObjName = b.SceneObjName;
        data.Condition = b.Condition;
        data.ShowAnswer = b.ShowAnswer;
        data.NeedMatch = b.NeedMatch;
        data.NeedTrigger = b.NeedTrigger;
        data.PlayTime = 0;
        SceneManager.LoadScene(GridScene);
    }

    /// <summary>
    /// Shows a coin count on the two digits (tens, units) of the counter, moving it to its one- or two-digit place.
    /// A count above 99 shows 99: the counter has two digits.
    /// </summary>
    public void ShowCoinCount(int n, GameObject? digits)
    {
        if (digits == null || !digits || digits.transform.childCount < 2) return;
        if (n > 99) { Debug.LogWarning($"grid controller: {n} coins do not fit the counter; 99 is shown"); n = 99; }
        if (n < 0) n = 0;
        var tens = digits.transform.GetChild(0).gameObject;
        var units = digits.transform.GetChild(1).gameObject;
        if (n > 9)
        {
            if (CoinNum && CoinNum_tag_10) CoinNum!.transform.position = CoinNum_tag_10!.transform.position;
            tens.SetActive(true);
            SetDigit(tens, n / 10);
            SetDigit(units, n % 10);
        }
        else
        {
            if (CoinNum && CoinNum_tag_0) CoinNum!.transform.position = CoinNum_tag_0!.transform.position;
            tens.SetActive(false);
            SetDigit(units, n);
        }
    }

    void SetDigit(GameObject digit, int d)
    {
        var r = digit.GetComponent<SpriteRenderer>();
        if (r != null && d >= 0 && d < NumSprite.Count) r.sprite = NumSprite[d];
    }

    // ---- helpers ----

    void Delay(Action action, float seconds) => StartCoroutine(DelayToInvoke.DelayToInvokeDo(action, seconds));

    static void ArrangeStrip(GameObject? strip)
    {
        if (strip == null) return;
        var sort = strip.GetComponent<Sort>();
        if (sort != null) sort.ArrangeOrders();
        else foreach (var layout in ByName.ComponentsNamed(strip, "SortMix")) ByName.Call(layout, "ArrangeOrders");
    }

    static string KindOf(GameObject? block) => block != null && block ? block.GetComponent<Attribute>()?.order ?? "" : "";

    static int ChildCount(GameObject? go) => go != null && go ? go.transform.childCount : 0;

    /// <summary>
    /// Forgets the robot's and the pointer's tweens. A move under way still ends on its cell: a contact that stops
    /// the main strip comes a little before the robot arrives, and the robot must stand on a cell for the next move.
    /// </summary>
    void ClearTweens()
    {
        playerTween = null;
        pointerTween = null;
    }

    /// <summary>Forgets the robot's and the pointer's tweens (the contacts call this when they take over or stop a run).</summary>
    public void ClearRunTweens() => ClearTweens();

    void SetBubbles(float speed, float rate)
    {
        foreach (var b in Bubbles)
        {
            if (b == null || !b) continue;
            b.main.startSpeed = speed;
            b.emission.rateOverTime = rate;
        }
    }

    public void CalmBubbles() => SetBubbles(ParticleSpeedMin, ParticleMinCount);

    /// <summary>One draw for a stone push: a seed byte from the system's cryptographic source, a fresh generator's first number in [min, max).</summary>
    public static int SecureRandomRange(int min, int max)
    {
        byte seed;
        if (StoneSeedSource != null) seed = StoneSeedSource();
        else
        {
            Span<byte> one = stackalloc byte[1];
            RandomNumberGenerator.Fill(one);
            seed = one[0];
        }
        if (max <= min) return min;
        return new System.Random(seed).Next(min, max);
    }
}
