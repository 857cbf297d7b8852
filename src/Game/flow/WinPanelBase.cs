using System.Text.RegularExpressions;

namespace RoboSteps.Game;

/// <summary>
/// What the win panels of all themes do when they are first shown: score the attempt (0 to 3 stars), keep the
/// best score under the level id, advance the level, choose the next scene, record the theme medals, show the
/// stars 0.3 s apart with their sounds and move on to the next scene 1.2 s after the last star; the continue
/// controls appear 2 s after the panel. A theme's panel names its digit and how its level hub is read.
/// </summary>
public abstract class WinPanelBase : Behaviour
{
    public const int ThemeStarTotal = 54;
    public const string MedalCheer = "kaixin_jiangpai";

    public GameObject? Stars;
    public GameObject? Player;

    public int starCount;
    public GameObject? wincollider;
    public GameObject? winCollider_themeselect;

    /// <summary>The theme digit, "1" to "6".</summary>
    protected abstract string ThemeDigit { get; }
    /// <summary>Finds the level hub (the object named "SceneManage") and keeps it.</summary>
    protected abstract void BindHub();
    protected abstract bool HasHub { get; }
    /// <summary>The route was shown in this level play.</summary>
    protected abstract bool RouteWasShown { get; }
    protected abstract bool LevelNeedMatch { get; }
    protected abstract bool LevelNeedMatchOnStart { get; }

    /// <summary>The theme's level scene, also the prefix of the theme's stored keys.</summary>
    protected string ThemeKey
    {
        get
        {
            var name = App.GetData().SceneName;
            return string.IsNullOrEmpty(name) ? "theme_" + ThemeDigit : name;
        }
    }

    /// <summary>
    /// The win's keys (best stars, medals) reach the settings file in one write, so that a crash keeps all of them or
    /// none; each is readable at once, as the theme's sum of stars reads the stars just stored.
    /// </summary>
    public override void Start() => Prefs.Batch(SettleWin);

    void SettleWin()
    {
        var data = App.GetData();
        bool lastLevel = Regex.IsMatch(data.SceneObjName ?? "", "18");
        BindHub();
        AudioForAll.PlayWin();
        AudioForAll.PlayHappyKobu();
        ControlAllAudio.Find()?.MuteAllSounds();

        starCount = CountStars();
        SaveBestStars(CountStars());

        AdvanceLevel(data);
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(ShowContinue, 2f));
        ShowStar(0);

        string key = ThemeKey;
        bool firstFinish = false;
        if (lastLevel)
        {
            data.NextScene = "theme_" + ThemeDigit + "_select";
            if (!Prefs.HasKey(key + "isend"))
            {
                firstFinish = true;
                Prefs.SetInt(key + "isend", 1);
                SetSpineMedal();
                data.NextScene = "theme_select";
                SetPlayerSkin("huangguan", reinitialise: false);
                PlayPlayerCheer();
                ShowThemeSelectControl();
            }
            Prefs.SetInt(key + "normalpassfirst", Prefs.HasKey(key + "normalpassfirst") ? 0 : 1);
        }

        int sum = SumThemeStars();
        if (sum == ThemeStarTotal && CountStars() == 3)
        {
            bool had = Prefs.HasKey(key + "allpassfirst");
            SetPlayerSkin("xingxing", reinitialise: true);
            if (!had)
            {
                PlayPlayerCheer();
                data.NextScene = "theme_select";
                ShowThemeSelectControl();
                Prefs.SetInt(key + "allpassfirst", 1);
            }
        }
        else if (sum == ThemeStarTotal)
        {
            SetPlayerSkin("xingxing", reinitialise: true);
            Prefs.SetInt(key + "allpassfirst", 0);
        }
        else SetPlayerSkin("huangguan", reinitialise: true);
        if (firstFinish) PlayPlayerCheer();

        if (Prefs.HasKey(key + "isend")) SetSpineMedal();
    }

    /// <summary>Moves the shared record on to the next level of the theme and names the scene the panel leads to.</summary>
    protected virtual void AdvanceLevel(MgrData data)
    {
        data.SceneIndex += 1;
        data.SceneObjName = ThemeDigit + "-" + data.SceneIndex.ToString("00");
        data.NextScene = "theme_" + ThemeDigit;
    }

    /// <summary>Stars of this attempt: 3 on a level that always gives three, else a point each for solving without the route, all coins and no forced match.</summary>
    public int CountStars()
    {
        bool coins = App.GetData().eatAllcoins;
        if (!HasHub) return coins ? 3 : 2;
        if (LevelNeedMatchOnStart) return 3;
        return (RouteWasShown ? 0 : 1) + (coins ? 1 : 0) + (LevelNeedMatch ? 0 : 1);
    }

    /// <summary>Stores the stars under the level id unless at least as many are stored already.</summary>
    public void SaveBestStars(int stars)
    {
        string id = App.GetData().SceneObjName;
        if (Prefs.HasKey(id) && Prefs.GetInt(id) >= stars) return;
        // one write replaces the old value; deleting first would lose the level's stars if the game stopped in between
        Prefs.SetInt(id, stars);
    }

    /// <summary>The theme's stored stars over its 18 levels (a missing key counts 0).</summary>
    public int SumThemeStars()
    {
        int sum = 0;
        for (int level = 1; level <= 18; level++)
        {
            int v = Prefs.GetInt(ThemeDigit + "-" + level.ToString("00"));
            if (v > 0) sum += v;
        }
        return sum;
    }

    public void ShowStar(int i)
    {
        var star = Stars && i < Stars!.transform.childCount ? Stars.transform.GetChild(i).gameObject : null;
        if (star != null) star.SetActive(true);
        AudioForAll.PlayStar();
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(() => FadeOutFirstChild(star), 1f));
        if (i + 1 < starCount) StartCoroutine(DelayToInvoke.DelayToInvokeDo(() => ShowStar(i + 1), 0.3f));
        else StartCoroutine(DelayToInvoke.DelayToInvokeDo(GoToNextScene, 1.2f));
    }

    static void FadeOutFirstChild(GameObject? star)
    {
        if (!star || star!.transform.childCount == 0) return;
        var picture = star.transform.GetChild(0).gameObject;
        if (picture.GetComponent<UIWidget>() != null) { TweenAlpha.Begin(picture, 1f, 0f); return; }
        var sprite = picture.GetComponent<SpriteRenderer>();
        if (sprite == null) return;
        Tweens.Value(sprite.color.a, 0f, 1f, a => { if (sprite) sprite.color = sprite.color with { a = a }; });
    }

    public void GoToNextScene() =>
        App.GetLevel().LoadLevelScene(App.GetData().NextScene, 0f, LevelLoadMode.LoadingCacheStreamFadeInAsync, true, true);

    /// <summary>Shows the continue controls (the panel's third child).</summary>
    public void ShowContinue()
    {
        if (transform.childCount > 2) transform.GetChild(2).gameObject.SetActive(true);
    }

    void ShowThemeSelectControl()
    {
        if (wincollider) wincollider!.SetActive(false);
        if (winCollider_themeselect) winCollider_themeselect!.SetActive(true);
    }

    void SetSpineMedal()
    {
        var spine = GetComponentInChildren<WinSpine>(true);
        if (spine != null) spine.isend = true;
    }

    SkeletonAnimation? PlayerSkeleton => Player ? Player!.GetComponent<SkeletonAnimation>() : null;

    void SetPlayerSkin(string skin, bool reinitialise)
    {
        var s = PlayerSkeleton;
        if (s == null) return;
        s.initialSkinName = skin;
        if (reinitialise) s.Initialize(true);
    }

    void PlayPlayerCheer() => PlayerSkeleton?.state.SetAnimation(0, MedalCheer, false);
}
