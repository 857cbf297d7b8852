/*
 * Awake readies the skip button, turns the stored theme digit into th and starts the matching
 * story. Each start method shows one entry of ths and launches a coroutine, which runs its
 * animations and tweens in a fixed order and ends in Switch, the same exit the skip button uses.
 * The waits are cumulative: lengthening one delays each later step of that story and the scene
 * change. Some waits are fixed numbers matched to a tween or speed, others are read from the
 * animation's own length.
 */
namespace RoboSteps.Game;

/// <summary>
/// The story scene: shows the chosen theme's story root, plays the story as a timed sequence and then goes on to
/// the robot selection; the skip button "jump", shown after 1 s, goes there at once.
/// </summary>
public sealed class theme_Plot_Controller : Behaviour
{
    /// <summary>
    /// Theme n has its root at index n - 1. The routines of themes 3 and 5 read ths[2] and ths[4]
    /// without a length check, so the array must keep at least five entries, though an entry may be
    /// null.
    /// </summary>
    public GameObject?[] ths = new GameObject?[6];
    public PlotTheme th = PlotTheme.th1;
    public GameObject? jump;
    public SkeletonAnimation? tree_1, plant_1;
    /// <summary>Theme 2's helper robots, each with its skeleton and, maybe, its particle effect.</summary>
    public List<GameObject> robot_2 = new();
    /// <summary>Theme 2's water: entries 0 to 4 carry sprites that fade out, 5 to 8 particle systems.</summary>
    public List<GameObject> water_2 = new();
    /// <summary>Theme 3's breakable rocks.</summary>
    public List<GameObject> suikuai = new();
    /// <summary>Theme 4's treasure box.</summary>
    public GameObject? End_4;
    public List<GameObject> fish_4 = new();
    public SkeletonAnimation? huojian, robot_5;
    public GameObject? Buble;
    public SkeletonAnimation? robot_6, Trap_6;

    public const string NextScene = "theme_robotselect";
    public static readonly Color SettledWater = new(0.46f, 0.64f, 0.68f, 1f);

    public override void Awake()
    {
        if (jump != null) UIEventListener.Get(jump).onClick = OnJumpClick;
        StartCoroutine(Tools.DelayToInvokeDo(ShowJumpButton, 1f));
        string t = App.GetData().ThemeSelectSceneName;
        // Only the six digits pass, which keeps the subtraction within 0 to 5: "3" gives '3' - '1'
        // = 2. Other text, null included, leaves th at the value it already had.
        if (t is "1" or "2" or "3" or "4" or "5" or "6") th = (PlotTheme)(t[0] - '1');
        switch (th)
        {
            case PlotTheme.th1: StartStoryTh1(); break;
            case PlotTheme.th2: StartStoryTh2(); break;
            case PlotTheme.th3: StartStoryTh3(); break;
            case PlotTheme.th4: StartStoryTh4(); break;
            case PlotTheme.th5: StartStoryTh5(); break;
            case PlotTheme.th6: StartStoryTh6(); break;
        }
    }

    public void StartStoryTh1() { ShowThemeRoot(1); StartCoroutine(StoryRoutineTh1()); }
    public void StartStoryTh2() { ShowThemeRoot(2); StartCoroutine(StoryRoutineTh2()); }
    public void StartStoryTh3() { ShowThemeRoot(3); StartCoroutine(StoryRoutineTh3()); }
    public void StartStoryTh4() { ShowThemeRoot(4); StartCoroutine(StoryRoutineTh4()); }
    public void StartStoryTh5() { ShowThemeRoot(5); StartCoroutine(StoryRoutineTh5()); }
    public void StartStoryTh6() { ShowThemeRoot(6); StartCoroutine(StoryRoutineTh6()); }

    public void ShowThemeRoot(int n)
    {
        // Hiding all the roots first leaves at most one visible whatever the scene had switched
        // on; a number outside 1 to ths.Length leaves them all hidden.
        foreach (var root in ths) root?.SetActive(false);
        if (n >= 1 && n <= ths.Length) ths[n - 1]?.SetActive(true);
    }

    public void OnJumpClick(GameObject go)
    {
        if (jump != null && jump.name == "jump") Switch();
    }

    public void ShowJumpButton() { if (jump != null) jump.SetActive(true); }

    static void Switch() => App.GetLevel().LoadLevelScene(NextScene, 0.3f, LevelLoadMode.LoadingCacheStreamFadeAsync, true, true);

    static float Length(SkeletonAnimation? s, string name) => Tools.GetAnimationDuration(s, name);

    IEnumerator StoryRoutineTh1()
    {
        yield return new WaitForSeconds(3.3f);
        Tools.SetAnimationWithSpeed(tree_1, false, "fall", 1f);
        // The extra 0.5 s is a pause after the fall has ended; the plant's animations then follow
        // each other without a gap, as each wait is exactly the length of the one just started.
        yield return new WaitForSeconds(Length(tree_1, "fall") + 0.5f);
        Tools.SetAnimationWithSpeed(plant_1, false, "xiao_chuxian", 1f);
        yield return new WaitForSeconds(Length(plant_1, "xiao_chuxian"));
        Tools.SetAnimationWithSpeed(plant_1, false, "chengzhang", 1f);
        yield return new WaitForSeconds(Length(plant_1, "chengzhang"));
        Tools.SetAnimationWithSpeed(plant_1, true, "xiao_idle", 1f);
        // The idle loops, so this wait sets its end: one pass is shown before the scene changes.
        yield return new WaitForSeconds(Length(plant_1, "xiao_idle"));
        Switch();
    }

    IEnumerator StoryRoutineTh2()
    {
        yield return new WaitForSeconds(2f);
        foreach (var robot in robot_2)
        {
            if (robot == null) continue;
            var skeleton = HelperSkeleton(robot);
            // Half speed doubles the playing time, which is why the idle below is delayed by twice
            // the animation's length: a 1.5 s animation needs 3 s. Change both numbers together.
            Tools.SetAnimationWithSpeed(skeleton, false, "2_open", 0.5f);
            var particles = HelperParticles(robot);
            if (particles != null)
            {
                particles.Play();
                particles.gameObject.SetActive(true);
            }
            // Runs beside this routine, so the robots all start together and the waits below do
            // not depend on the animation's length. The skeleton variable belongs to one pass of
            // the loop, so each delayed call idles its own robot.
            StartCoroutine(Tools.DelayToInvokeDo(() => SetHelperRobotIdle(skeleton), 2f * Length(skeleton, "2_open")));
        }
        yield return new WaitForSeconds(1f);
        // Entries 0 to 3 start to fade 3 s into the story; entry 4 follows 1 s later, together
        // with the new particle colour.
        for (int i = 0; i <= 3; i++) FadeOut(Water(i));
        yield return new WaitForSeconds(1f);
        for (int i = 5; i <= 8; i++)
        {
            var ps = Water(i)?.GetComponent<ParticleSystem>();
            if (ps != null) ps.main.startColor = SettledWater;
        }
        FadeOut(Water(4));
        yield return new WaitForSeconds(2f);
        Switch();
    }

    IEnumerator StoryRoutineTh3()
    {
        yield return new WaitForSeconds(1f);
        ths[2]?.GetComponent<Animation>()?.Play();
        yield return new WaitForSeconds(3f);
        // The rocks all break in one pass and fade in a second one 2 s later, so the pieces are
        // seen before they go. A null or unbreakable rock is skipped.
        foreach (var rock in suikuai) Rock(rock)?.BreakObject();
        yield return new WaitForSeconds(2f);
        foreach (var rock in suikuai) Rock(rock)?.FadeOutStones();
        yield return new WaitForSeconds(5f);
        Switch();
    }

    IEnumerator StoryRoutineTh4()
    {
        yield return new WaitForSeconds(1f);
        foreach (var fish in fish_4)
        {
            if (fish == null) continue;
            // Each fish draws its own goal and its own 10 to 15 s, so they arrive one after
            // another; the box opens 10 s after they set off, when the quickest can just have
            // arrived.
            float x = Tools.RandomRange(1f, 8f);
            fish.transform.TweenMoveX(x, Tools.RandomRange(10f, 15f));
        }
        yield return new WaitForSeconds(10f);
        // A missing box or component only logs a warning; the story still runs on to the scene
        // change.
        if (End_4?.GetComponent<EndBoxManage>() is { } box) box.OpenEndBox();
        else Debug.LogWarning("theme 4 story: the end box has no EndBoxManage");
        yield return new WaitForSeconds(1f);
        foreach (var fish in fish_4) fish?.transform.TweenMoveX(-15f, Tools.RandomRange(10f, 15f));
        yield return new WaitForSeconds(10f);
        Switch();
    }

    IEnumerator StoryRoutineTh5()
    {
        // At speed 200 a 1 s animation is over in 5 ms, so it has long ended when "kaimen" starts
        // a second later at a fifth of normal speed.
        Tools.SetAnimationWithSpeed(huojian, false, "guanmen", 200f);
        yield return new WaitForSeconds(1f);
        Tools.SetAnimationWithSpeed(huojian, false, "kaimen", 0.2f);
        yield return new WaitForSeconds(1f);
        ths[4]?.GetComponent<Animation>()?.Play();
        yield return new WaitForSeconds(2.8f);
        Tools.SetAnimationWithSpeed(robot_5, false, "meidian", 1f);
        yield return new WaitForSeconds(Length(robot_5, "meidian"));
        Tools.SetAnimationWithSpeed(robot_5, true, "chengshui", 1f);
        Buble?.SetActive(true);
        yield return new WaitForSeconds(4f);
        Switch();
    }

    IEnumerator StoryRoutineTh6()
    {
        if (Trap_6 != null)
        {
            Trap_6.gameObject.SetActive(true);
            // The trap stays faint until the robot's flight and cheer are over, 1.3 + 3 + 3 = 7.3
            // s into the story, and is then made opaque.
            Trap_6.skeleton.a = 0.3f;
        }
        yield return new WaitForSeconds(1.3f);
        // The 3 s of this move match the wait below, so "kaixin2" starts as the robot arrives;
        // keep the two equal.
        robot_6?.transform.TweenMove(new Vector3(2.6f, 4.5f, 0f), 3f);
        Tools.SetAnimationWithSpeed(robot_6, true, "fei", 1f);
        yield return new WaitForSeconds(3f);
        Tools.SetAnimationWithSpeed(robot_6, false, "kaixin2", 1f);
        yield return new WaitForSeconds(3f);
        if (Trap_6 != null) Trap_6.skeleton.a = 1f;
        Tools.SetAnimationWithSpeed(robot_6, true, "idle", 1f);
        yield return new WaitForSeconds(0.5f);
        Tools.SetAnimationWithSpeed(robot_6, true, "beishang", 1f);
        yield return new WaitForSeconds(2f);
        Switch();
    }

    /// <summary>A theme-2 helper robot back to its idle, looping at half speed.</summary>
    public void SetHelperRobotIdle(SkeletonAnimation? robot) => Tools.SetAnimationWithSpeed(robot, true, "1_idle", 0.5f);

    // The helper robot's skeleton and particle effect: its own, or those of its children.
    static SkeletonAnimation? HelperSkeleton(GameObject robot) => robot.GetComponentInChildren<SkeletonAnimation>(true);
    static ParticleSystem? HelperParticles(GameObject robot) => robot.GetComponentInChildren<ParticleSystem>(true);

    /// <summary>
    /// Returns null for a null entry or a rock without DoBreaken, which callers skip with ?. and
    /// only the second case is logged. Both passes look the rock up, so it warns twice.
    /// </summary>
    static DoBreaken? Rock(GameObject? rock)
    {
        if (rock == null) return null;
        var breaks = rock.GetComponent<DoBreaken>();
        if (breaks == null) Debug.LogWarning($"theme 3 story: the rock {rock.name} cannot break");
        return breaks;
    }

    /// <summary>
    /// Guards against a list that is too short: with 5 entries, indices 5 to 8 each log a warning
    /// and give null, which the callers accept. Only the upper end is checked, so i must not be
    /// negative.
    /// </summary>
    GameObject? Water(int i)
    {
        if (i < water_2.Count) return water_2[i];
        Debug.LogWarning($"theme 2 story: no water object {i}");
        return null;
    }

    static void FadeOut(GameObject? go)
    {
        var r = go?.GetComponent<SpriteRenderer>();
        if (r == null) return;
        // Starts from the sprite's present alpha and reaches 0 in 3 s, keeping the other colour
        // channels. The setter tests r again on each step because the sprite may be destroyed
        // while the tween runs.
        Tweens.To(() => r.color.a, a => { if (r) r.color = r.color.WithAlpha(a); }, 0f, 3f);
    }
}
