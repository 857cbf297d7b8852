namespace RoboSteps.Game;

/// <summary>
/// A developer loading view: on any key, button or touch it loads the scene at position 9 of the scene list with
/// activation held, counts its shown percent up one a frame to the load's progress and then to 100, and lets the
/// scene in. A slider on <see cref="loadingProgressBar"/> shows the count.
/// </summary>
public sealed class View_LoadingScene : Behaviour
{
    public GameObject? loadingProgressBar;
    public UISlider? progressSlider;
    public AsyncOperation? loadOperation;
    public int shownPercent;

    public const int SceneListPosition = 9;
    bool loading;

    public override void Awake()
    {
        if (loadingProgressBar != null) progressSlider = loadingProgressBar.GetComponent<UISlider>();
    }

    public override void Start() => Debug.Log("aaaaaaaaaaa");

    public override void Update()
    {
        if (AnyInput())
        {
            Debug.Log("0000000000000000");
            if (!loading) { loading = true; StartCoroutine(CountedLoad()); }
        }
        if (progressSlider != null) progressSlider.value = shownPercent / 100f;
    }

    static bool AnyInput() => Input.anyPointerHeld || Enum.GetValues<KeyCode>().Any(k => k != KeyCode.None && Input.GetKey(k));

    IEnumerator CountedLoad()
    {
        var names = SceneManager.SceneNames;
        if (names.Count <= SceneListPosition)
        {
            Debug.LogError($"the scene list has no scene at position {SceneListPosition}");
            yield break;
        }
        loadOperation = SceneManager.LoadSceneAsync(names[SceneListPosition]);
        if (loadOperation == null) yield break;
        loadOperation.allowSceneActivation = false;
        while (loadOperation.progress < 0.9f)
        {
            int target = (int)(loadOperation.progress * 100);
            while (shownPercent < target)
            {
                shownPercent++;
                yield return new WaitForEndOfFrame();
            }
            yield return new WaitForEndOfFrame();
        }
        while (shownPercent < 100)
        {
            shownPercent++;
            yield return new WaitForEndOfFrame();
        }
        loadOperation.allowSceneActivation = true;
    }
}
