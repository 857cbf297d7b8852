namespace RoboSteps.Game;

/// <summary>The first theme's runner (being filled in).</summary>
public sealed class PlayerManageForOne : Behaviour
{
    public SkeletonAnimation? player;
    public SkeletonAnimation? character;
    public GameObject[] PlayerObj = Array.Empty<GameObject>();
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
    public List<Vector3> plant1 = new();
    public List<Vector3> Box = new();
    public List<Vector3> OnLand = new();
    public List<Vector3> Platform_down = new();
    public List<Vector3> ends = new();
    public Action? CloseColliderAction;
    public AnimationCurve curve = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public AnimationCurve curveDrop = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public GetTagsForOne? map;
    public float stepLength = 2.8f;
    public int programCounter = -1;
    public bool isend;
    public Tween? moveTween;
    public Tween? arcTween;
    public float stepTime = 2f;
    public float walkDelay = 1.2f;
    public bool facingRight;

    public void RunProgram() { }
    public void ResetRunner() { }
}
