namespace RoboSteps.Game;

/// <summary>
/// A loading screen that loads the current theme's level scene (<see cref="MgrData.SceneName"/>) and holds its
/// activation for a short eased count (about 2.3 s at 60 frames a second).
/// </summary>
public sealed class LoadScenes : Behaviour
{
    public float easedProgress;
    public AsyncOperation? loadOperation;
    public float targetProgress;

    public override void Start() => StartCoroutine(Load());

    IEnumerator Load()
    {
        string scene = App.GetData().SceneName;
        loadOperation = SceneManager.LoadSceneAsync(scene);
        if (loadOperation == null) yield break; // the scene manager has logged the unknown name
        loadOperation.allowSceneActivation = false;
        targetProgress = loadOperation.progress;
        yield return loadOperation;
    }

    public override void Update()
    {
        if (loadOperation == null) return;
        if (easedProgress > 0.85f)
        {
            easedProgress = 1f;
            loadOperation.allowSceneActivation = true;
            return;
        }
        targetProgress += 0.01f;
        easedProgress += (targetProgress - easedProgress) * Math.Clamp(Time.deltaTime, 0f, 1f);
        if (easedProgress > 0.99f)
        {
            easedProgress = 1f;
            loadOperation.allowSceneActivation = true;
        }
    }
}
