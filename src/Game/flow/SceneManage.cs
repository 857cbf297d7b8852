namespace RoboSteps.Game;

/// <summary>The sixth theme's level hub, on the object named "SceneManage" (being filled in).</summary>
public sealed class SceneManage : Behaviour
{
    public const string ObjectName = "SceneManage";

    public SceneObjManage? sceneObjManage;
    public OperatingManage? operatingManage;
    public GameObject? MainCamera;
    public OrderData? OrderData;
    public SceneManage? sceneManage;
    public int replaytimes_forpath;
    public int replaytimes_formatch;
    public bool _dorute;
    public Vector3 cameraStart;
    public int tourIndex;
    [NonCloned] public Tween? cameraTween;
    public bool areaOpened;
    public int revealIndex;
    public bool OperatingAreaIsOpen;

    /// <summary>The current level's hub, or null.</summary>
    public static SceneManage? Find() => GameObject.Find(ObjectName)?.GetComponent<SceneManage>();

    public void ResetLevel() { }
}
