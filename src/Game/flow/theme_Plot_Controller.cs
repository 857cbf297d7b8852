namespace RoboSteps.Game;

/// <summary>The story scene: shows the chosen theme's story, plays it, and goes on to the robot selection.</summary>
public sealed class theme_Plot_Controller : Behaviour
{
    public GameObject?[] ths = new GameObject?[6];
    public PlotTheme th = PlotTheme.th1;
    public GameObject? jump;
    public SkeletonAnimation? tree_1, plant_1;
    public List<GameObject> robot_2 = new();
    public List<GameObject> water_2 = new();
    public List<GameObject> suikuai = new();
    public GameObject? End_4;
    public List<GameObject> fish_4 = new();
    public SkeletonAnimation? huojian, robot_5;
    public GameObject? Buble;
    public SkeletonAnimation? robot_6, Trap_6;

    public void OnJumpClick(GameObject go) { }
    public void ShowJumpButton() { if (jump != null) jump.SetActive(true); }
    public void ShowThemeRoot(int n) { }
}
