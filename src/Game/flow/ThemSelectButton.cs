/*
 * Runs one theme button, whose object name is the theme number used in the stored progress keys.
 * On waking it resets the medal board, then plays any award that is due or shows a medal earned
 * before. A press disables the theme buttons through the StarController, records the chosen theme
 * and loads the story or the level map.
 */
namespace RoboSteps.Game;

/// <summary>
/// A theme button "1".."6" of the theme map: shows the theme's medals from the stored progress, plays a medal
/// award once after the theme was finished or fully starred, and opens the theme: its story on the first visit,
/// its level map afterwards.
/// </summary>
public sealed class ThemSelectButton : Behaviour
{
    /// <summary>The theme's level map, "theme_" + t + "_select".</summary>
    public string SceneName = "";
    public StarController? starController;
    public GameObject? jiangpai;
    public GameObject? pass_all_0, pass_normal_0;

    public const float AwardDelay = 3f;

    string Theme => gameObject.name;
    JiangPai? Board => jiangpai != null ? jiangpai.GetComponent<JiangPai>() : null;

    public override void Awake()
    {
        SetUpMedals();
        // Assigned rather than added, so this handler replaces any the listener already had.
        UIEventListener.Get(gameObject).onClick = OnThemeClick;
    }

    void SetUpMedals()
    {
        HideMedals();
        string t = Theme;
        string normalFirst = "theme_" + t + "normalpassfirst", isEnd = "theme_" + t + "isend", allFirst = "theme_" + t + "allpassfirst";
        if (Prefs.GetInt(normalFirst, 0) == 1)
        {
            // Spent before the award plays, so the next visit does not repeat it; from then on the
            // medal depends on the isEnd key being 1.
            Prefs.SetInt(normalFirst, 0);
            AudioForSelectTh.PlayMetalFly();
            FlyNormalMedal();
            // The flight takes 1 s and then starts the medal animation, which leaves 2 s before
            // the board's own medal appears.
            StartCoroutine(Tools.DelayToInvokeDo(ShowNormalMedal, AwardDelay));
        }
        else if (Prefs.HasKey(isEnd) && Prefs.GetInt(isEnd) == 1) Board?.pass_normal?.SetActive(true);

        // The key has three states: missing means not earned, 1 means the award is due, and 0
        // means it was already played. The 0 must stay stored, since the branch below shows the
        // medal only when the key exists.
        if (Prefs.GetInt(allFirst, 0) == 1)
        {
            AudioForSelectTh.PlayMetalFly();
            Prefs.SetInt(allFirst, 0);
            FlyAllMedal();
            StartCoroutine(Tools.DelayToInvokeDo(ShowAllMedal, AwardDelay));
        }
        else if (Prefs.HasKey(allFirst) && Prefs.GetInt(allFirst) == 0) Board?.pass_all?.SetActive(true);
    }

    public void OnThemeClick(GameObject go)
    {
        var data = App.GetData();
        App.GetAudio().StopAfterDelay("bgm_main", 0f, true);
        App.GetAudio().PlaySound("map_button", data.buttonaudiovolume, 1f);
        starController?.DisableStarButtons();
        string t = Theme;
        if (t == "1" && !Prefs.HasKey("pass_guide")) Prefs.SetInt("pass_guide", 1);
        // Read before the key is written below. For theme "3" the first press finds no "3theme"
        // and opens the story; later presses open SceneName.
        bool seen = Prefs.HasKey(t + "theme");
        StartCoroutine(PressBounce(gameObject));
        data.ThemeSelectSceneName = t;
        if (seen) App.GetLevel().LoadLevelScene(SceneName, 0.3f, LevelLoadMode.LoadingCacheStreamFadeAsync, true, true);
        else
        {
            App.GetLevel().LoadLevelScene("theme_plot", 0.3f, LevelLoadMode.LoadingCacheStreamFadeAsync, true, true);
            Prefs.SetInt(t + "theme", 1);
        }
    }

    public void HideMedals() => Board?.ShowMedal(0);

    public void FlyNormalMedal() => Fly(pass_normal_0, Board?.pass_normal, PlayNormalMedalAnimation);
    public void FlyAllMedal() => Fly(pass_all_0, Board?.pass_all, PlayAllMedalAnimation);

    /// <summary>The flying copy starts on the button and flies to the board's medal in 1 s, shrinking to 0.6.</summary>
    void Fly(GameObject? flying, GameObject? target, Action animation)
    {
        // Position and scale are reset first because the tweens start from the current values.
        // Without a target the copy still shrinks and plays its animation, but stays on the
        // button.
        if (flying == null) return;
        flying.transform.localPosition = Vector3.Zero;
        flying.transform.localScale = Vector3.One;
        if (flying.transform.childCount > 0) flying.transform.GetChild(0).gameObject.SetActive(true);
        if (target != null) flying.transform.TweenMove(target.transform.position + new Vector3(0, 0, -2), 1f);
        flying.transform.TweenScale(new Vector3(0.6f, 0.6f, 0.6f), 1f);
        StartCoroutine(Tools.DelayToInvokeDo(animation, 1f));
    }

    public void PlayNormalMedalAnimation() => Tools.PlayAnimationFromStart(pass_normal_0, "jiangpai1", 1f);
    public void PlayAllMedalAnimation() => Tools.PlayAnimationFromStart(pass_all_0, "jiangpai", 1f);

    public void ShowNormalMedal()
    {
        Board?.pass_normal?.SetActive(true);
        AudioForSelectTh.PlayMetalBili();
    }

    public void ShowAllMedal()
    {
        Board?.pass_all?.SetActive(true);
        AudioForSelectTh.PlayMetalBili();
    }

    /// <summary>The press bounce, measured from scale 1: 1.05, 0.95, 1.01, 1 (no repeat guard).</summary>
    public IEnumerator PressBounce(GameObject? go)
    {
        // The steps take 0.1 + 0.09 + 0.08 = 0.27 s, and the last one brings the bounce to 0.34 s.
        // The object is checked again after each wait, as it may be destroyed in between.
        foreach (var (scale, seconds) in new[] { (1.05f, 0.1f), (0.95f, 0.09f), (1.01f, 0.08f) })
        {
            if (go) TweenScale.Begin(go!, seconds, new Vector3(scale, scale, scale));
            yield return new WaitForSeconds(seconds);
        }
        if (go) TweenScale.Begin(go!, 0.07f, Vector3.One);
    }

    public void HideAllMedal() => Board?.pass_all?.SetActive(false);
    public void ShowAllMedalSilently() => Board?.pass_all?.SetActive(true);
}
