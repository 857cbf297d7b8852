/*
 * GetInstance returns the living application object or instantiates the template, and Awake then
 * fills the static manager fields that the getters hand out. Each getter calls EnsureInstance
 * before it reads its field, so any of them may be the first call in the process. This needs Awake
 * to run inside Instantiate, since the field is read straight afterwards. When the owning object
 * is destroyed the fields are cleared together, and the next getter builds everything again.
 */
namespace RoboSteps.Game;

/// <summary>
/// The one application object. It is made from the template "App" the first time anything asks for it,
/// survives every scene switch, and owns the managers that every other class reaches through it.
/// </summary>
public sealed class App : Behaviour
{
    // ---- values of the template ----
    public GameObject? _GestureInput;
    public ExportKind _ExportType = ExportKind.GooglePaid;
    public AssetKind _AssetType = AssetKind.Resource;
    public int _AppID = 0;
    public string _RateUrlGoogleFree = "";
    public string _RateUrlGooglePaid = "";
    public string _RateUrlAmazonFree = "";
    public string _RateUrlAmazonPaid = "";
    public string _RateUrlHuaWeiFree = "";
    public string _RateUrlHuaWeiPaid = "";
    public string _RateUrlApplePay = "";

    // ---- process-wide state ----
    public static bool FirstRun;
    public static App? instance;
    public static MgrData? mgrData;
    public static MgrTool? mgrTool;
    public static MgrResource? mgrResource;
    public static MgrBundle? mgrBundle;
    public static MgrAudio? mgrAudio;
    public static MgrPrefab? mgrPrefab;
    public static MgrLevel? mgrLevel;

    /// <summary>The prefix of <see cref="OnHostDebugMessage"/> lines.</summary>
    public const string HostDebugPrefix = "[host] ";

    /// <summary>
    /// Set on a duplicate application object, whose Awake stops before it creates anything.
    /// </summary>
    bool inert;

    public static App GetInstance()
    {
        if (instance) return instance!;
        var template = Resources.Load<GameObject>("App");
        if (template == null)
        {
            Debug.LogError("the application template \"App\" is missing; using the built-in one");
            // Register has to make "App" loadable, because the result of the second load is used
            // without a null check.
            AppTemplate.Register();
            template = Resources.Load<GameObject>("App")!;
        }
        var go = Instantiate(template);
        go.name = "App";
        instance = go.GetComponent<App>();
        return instance!;
    }

    public static bool EnsureInstance() => GetInstance() != null;
    public static MgrData GetData() { EnsureInstance(); return mgrData!; }
    public static MgrTool GetTool() { EnsureInstance(); return mgrTool!; }
    public static MgrResource GetResource() { EnsureInstance(); return mgrResource!; }
    public static MgrBundle GetBundle() { EnsureInstance(); return mgrBundle!; }
    public static MgrAudio GetAudio() { EnsureInstance(); return mgrAudio!; }
    public static MgrPrefab GetPrefab() { EnsureInstance(); return mgrPrefab!; }
    public static MgrLevel GetLevel() { EnsureInstance(); return mgrLevel!; }

    public override void Awake()
    {
        if (instance && instance != this)
        {
            // a second application object (a scene that brought its own) must not take over the managers
            Debug.LogWarning("a second application object was created; the first one keeps the managers");
            inert = true;
            return;
        }
        // Set before the managers are made, so that code they run on creation finds this object
        // through GetInstance instead of instantiating another.
        instance = this;
        DontDestroyOnLoad(gameObject);
        CreateGestureInput();
        CreateManagers();
        SetFrameRate();
        ReadFirstRun();
        CheckHostUpdate();
        Debug.Log(string.Format("<color=#ff0000>{0}</color>", "RELEASE"));
    }

    public bool IsInert => inert;

    /// <summary>The gesture layer made from <see cref="_GestureInput"/>; like the application object it lives for the whole process.</summary>
    public GameObject? gestureInput;

    /// <summary>
    /// Without a gesture template this does nothing and gestureInput stays null. The layer is a
    /// separate root object, not a child, so it needs its own DontDestroyOnLoad.
    /// </summary>
    public void CreateGestureInput()
    {
        if (_GestureInput == null) return;
        gestureInput = Instantiate(_GestureInput);
        gestureInput.name = _GestureInput.name;
        DontDestroyOnLoad(gestureInput);
    }

    public void CreateManagers()
    {
        // The data manager is looked up by child name because the template sets its values; the
        // fallback has only code defaults. It comes first, so the managers added below can already
        // read mgrData.
        mgrData = transform.Find("MgrData")?.gameObject.GetComponent<MgrData>();
        if (mgrData == null)
        {
            Debug.LogError("the application template has no child \"MgrData\"; using code defaults");
            mgrData = new GameObject("MgrData", transform).AddComponent<MgrData>();
        }
        mgrTool = FindOrAddManager<MgrTool>(gameObject);
        mgrResource = FindOrAddManager<MgrResource>(gameObject);
        mgrBundle = FindOrAddManager<MgrBundle>(gameObject);
        mgrAudio = FindOrAddManager<MgrAudio>(gameObject);
        mgrPrefab = FindOrAddManager<MgrPrefab>(gameObject);
        mgrLevel = FindOrAddManager<MgrLevel>(gameObject);
    }

    /// <summary>
    /// Uses a component found on the application object or below it, which lets the template supply
    /// a configured manager; otherwise it adds one on a new child named after the type, such as
    /// "MgrTool". The component is added before SetParent, so its Awake cannot rely on having the
    /// application object as parent.
    /// </summary>
    public static T FindOrAddManager<T>(GameObject app) where T : Behaviour, new()
    {
        var found = app.GetComponentInChildren<T>();
        if (found != null) return found;
        var go = new GameObject(typeof(T).Name);
        var c = go.AddComponent<T>();
        go.transform.SetParent(app.transform, true);
        return c;
    }

    public static void SetFrameRate()
    {
        // Other platforms keep the frame rate they already have.
        if (Application.platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer)
            Application.targetFrameRate = 60;
    }

    public static void ReadFirstRun()
    {
        // The key's presence decides, not its stored text. The first start writes the key and
        // leaves FirstRun true; any later Awake that gets this far finds the key and sets it to
        // false.
        if (!Prefs.HasKey("FirstRun"))
        {
            FirstRun = true;
            Prefs.SetString("FirstRun", "false");
        }
        else FirstRun = false;
    }

    public void CheckHostUpdate()
    {
        if (_ExportType == ExportKind.HuaWeiFree) HostCalls.Call("HWCheckUpdate");
    }

    // ---- log lines a host may send by name ----
    public void Log(object message) => Debug.Log(message);
    public void LogWarning(object message) => Debug.LogWarning(message);
    public void LogError(object message) => Debug.LogError(message);
    public void OnHostDebugMessage(string text) => Debug.Log(HostDebugPrefix + text);

    public override void OnDestroy()
    {
        // A duplicate object fails this test, so destroying it leaves the first one's managers in
        // place.
        if (instance != this) return;
        instance = null;
        mgrData = null; mgrTool = null; mgrResource = null; mgrBundle = null; mgrAudio = null; mgrPrefab = null; mgrLevel = null;
    }
}
