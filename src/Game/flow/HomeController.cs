namespace RoboSteps.Game;

/// <summary>
/// The title: the title in Chinese or English by system language, its voice at 0.3 s, the menu music "bgm_main",
/// the start button sliding in (1.533 s with the Chinese title, 2.533 s with the English one), one of four
/// scrolling backgrounds, and the pause of the scrolling while the figures jump.
/// </summary>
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

    public const float VoiceDelay = 0.3f;
    public const float StartButtonDelayChinese = 1.533f;
    public const float StartButtonDelayEnglish = 2.533f;

    /// <summary>Chinese or simplified Chinese; every other language (traditional Chinese included) is English.</summary>
    public static bool ChineseTexts => Application.systemLanguage is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified;

    public override void Awake()
    {
        bool chinese = ChineseTexts;
        Title = chinese ? Title_c : Title_e;
        (chinese ? Title_e : Title_c)?.gameObject.SetActive(false);
        Title?.gameObject.SetActive(true);

        StartCoroutine(Tools.DelayToInvokeDo(chinese ? AudioForAll.PlayTitleCh : AudioForAll.PlayTitleEn, VoiceDelay));
        StartCoroutine(Tools.DelayToInvokeDo(ShowStartButton, chinese ? StartButtonDelayChinese : StartButtonDelayEnglish));

        var data = App.GetData();
        if (data.PlayBGM)
        {
            if (App.GetAudio().IsAudioPlaying("bgm_main")) Tweens.Value(0.6f, 1f, 1f, SetMusicVolume);
            else data.AudioSource = App.GetAudio().PlayOrResumeAudio("bgm_main", true, data.bgaudiovolume, 1f);
        }

        if (CameraObj != null && setCamera) ChooseBackground();

        if (Title != null)
        {
            Title.loop = false;
            Title.AnimationName = "chuxian";
        }
    }

    void ChooseBackground()
    {
        foreach (var bg in BGs) bg?.SetActive(false);
        if (BGs.Count == 0) return;
        backgroundIndex = Rng.Range(0, Math.Min(4, BGs.Count));
        var chosen = BGs[backgroundIndex];
        if (chosen == null) return;
        chosen.SetActive(true);
        if (start != null) chosen.transform.position = start.transform.position;
        var band = chosen.GetComponent<BgMoveController>();
        if (band?.nextobj == null) return;
        band.nextobj.SetActive(true);
        if (band.nexttag != null) band.nextobj.transform.position = band.nexttag.position;
    }

    public void ShowStartButton() => StartButtonObj?.transform.TweenLocalMoveY(0f, 1f).SetEase(Ease.OutSine);

    public void LowerMusicVolume() => Tweens.Value(1f, 0.6f, 1f, SetMusicVolume);

    public void SetMusicVolume(float volume)
    {
        var source = App.GetData().AudioSource;
        if (source) source!.volume = volume;
    }

    public void ToggleBackgroundMove()
    {
        backgroundMoving = !backgroundMoving;
        foreach (var c in bgMoveControllers) if (c != null) c.ismove = backgroundMoving;
    }

    public int RandomInt(int min, int max) => Rng.Range(min, max);
    public float RandomFloat(float min, float max) => Rng.Range(min, max);
}
