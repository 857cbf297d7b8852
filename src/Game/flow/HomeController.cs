namespace RoboSteps.Game;

/// <summary>The title: title and voice by system language, the menu music, the start button's entry and the background.</summary>
public sealed class HomeController : Behaviour
{
    public GameObject? start;
    public List<GameObject> BGs = new();
    public BgMoveController[] bgMoveControllers = Array.Empty<BgMoveController>();
    public GameObject? CameraObj;
    public bool setCamera;
    public SkeletonAnimation? Title;
    public SkeletonAnimation? Title_c, Title_e;
    public GameObject? StartButtonObj;
    public bool backgroundMoving = true;
    public int backgroundIndex;

    public void ShowStartButton() { }
    public void LowerMusicVolume() { }
    public void SetMusicVolume(float volume) { }
    public void ToggleBackgroundMove() { }
    public int RandomInt(int min, int max) => Rng.Range(min, max);
    public float RandomFloat(float min, float max) => Rng.Range(min, max);
}
