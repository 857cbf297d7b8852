namespace RoboSteps.Game;

/// <summary>The sixth theme's runner (being filled in).</summary>
public sealed class PlayerManage : Behaviour
{
    public LoadObjandOpera? LoadObjandOpera;
    public SkeletonAnimation? player;
    public SkeletonAnimation? character;
    public GameObject[] PlayerObj = Array.Empty<GameObject>();
    public GameObject? FunIcon;
    public GameObject? CrashIcon;
    public GameObject? FailLeftOutIcon;
    public GameObject? FailRightOutIcon;
    public GameObject? FailUpOutIcon;
    public GameObject? FailDownOutIcon;
    public GameObject? FailUnFinishedIcon;
    public List<Transform> mainAreaTransform = new();
    public List<Transform> funAreaTransform = new();
    public GameObject? WinPanel;
    public GameObject? FailurePanel;
    public List<Vector3> robot = new();
    public List<Vector3> crashpoint = new();
    public List<Vector3> ends = new();
    [NonCloned] public Action? CloseColliderAction;

    [NonCloned] public OperatingAreaManage? operatingArea;
    [NonCloned] public SceneManage? sceneManage;
    public GetTags? map;
    public float stepLength = 2.8f;
    public int programCounter = -1;
    public int subroutineIndex;
    public bool isend;
    public int collectedCoins;
    [NonCloned] public Tween? moveTween;
    public float stepTime = 1.8f;

    public void RunProgram() { }
    public void ResetRunner() { }
}
