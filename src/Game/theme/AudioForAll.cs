/*
 * Maps parameterless calls to fixed clip names, so callers need to know neither names nor volumes.
 * The public methods go through Action for a single clip or Voice for a random pick from a clip
 * set; the icon appearance and the b_math event call SoundEvent directly. No started source is
 * kept, so unlike the theme tables with slots, nothing here can pause or stop a sound once it has
 * begun.
 */
namespace RoboSteps.Game;

/// <summary>
/// The sound events every scene shares. Each plays its clip through the sound manager at the volume read from
/// the data record when it starts (the action volume, the character volume for the robot's voice), and sets the
/// source to bypass reverb zones (all but <see cref="PlayBMath"/>).
/// </summary>
public static class AudioForAll
{
    /// <summary>
    /// The end number is inclusive and numbers get two digits: 1 to 3 gives icon_app01, icon_app02
    /// and icon_app03. The bounds must match the clips that exist.
    /// </summary>
    static readonly string[] IconApp = SoundEvent.Series("icon_app", 1, 3);
    static readonly string[] KobuLaugh = SoundEvent.Series("kobu_laugh", 1, 3);
    static readonly string[] KobuCrash = SoundEvent.Series("kobu_crash", 1, 3);
    /// <summary>
    /// This set has two names, kobu_dizzy01 and kobu_dizzy02, where the other voice sets have
    /// three.
    /// </summary>
    static readonly string[] KobuDizzy = SoundEvent.Series("kobu_dizzy", 1, 2);
    static readonly string[] KobuLeap = SoundEvent.Series("kobu_leap", 1, 3);
    static readonly string[] KobuIntro = SoundEvent.Series("kobu_intro", 1, 3);

    /// <summary>
    /// The volume is read anew on each call, so a changed setting reaches the next sound without
    /// any refresh here.
    /// </summary>
    static void Action(string clip) => SoundEvent.OneShot(clip, SoundEvent.Data.actionaudiovolume, true);
    static void Voice(string[] clips) => SoundEvent.Random(clips, SoundEvent.Data.characteraudiovolume, true);

    public static void PlayWaste() => Action("waste");
    public static void PlayTitleCh() => Action("title_ch");
    public static void PlayTitleEn() => Action("title_en");
    /// <summary>
    /// The six quizboard events are fixed clips, not a random set; the caller chooses the number.
    /// </summary>
    public static void PlayQuizboardApp01() => Action("quizboard_app01");
    public static void PlayQuizboardApp02() => Action("quizboard_app02");
    public static void PlayQuizboardApp03() => Action("quizboard_app03");
    public static void PlayQuizboardApp04() => Action("quizboard_app04");
    public static void PlayQuizboardApp05() => Action("quizboard_app05");
    public static void PlayQuizboardApp06() => Action("quizboard_app06");
    public static void PlayClickDisapp() => Action("click_disapp");
    /// <summary>
    /// Calls Random directly because Action takes one clip and Voice would apply the character
    /// volume.
    /// </summary>
    public static void PlayIconApp() => SoundEvent.Random(IconApp, SoundEvent.Data.actionaudiovolume, true);
    public static void PlayIconLastApp() => Action("icon_last_app");
    public static void PlayCommonIconClick() => Action("common_icon_click");
    public static void PlayCommonIconDone() => Action("common_icon_done");
    public static void PlayCommonIconImplant() => Action("common_icon_implant");
    public static void PlayPulpIconClick() => Action("pulp_icon_click");
    public static void PlayPulpIconDone() => Action("pulp_icon_done");
    public static void PlayPulpIconChange() => Action("pulp_icon_change");
    public static void PlayPulpIconExtend() => Action("pulp_icon_extend");
    public static void PlayPulpIconShorten() => Action("pulp_icon_shorten");
    public static void PlayPulpFalse() => Action("pulp_false");
    public static void PlayPulpTrue() => Action("pulp_true");
    public static void PlayPlay() => Action("play");
    public static void PlayRestIndicator() => Action("rest_indicator");
    public static void PlayWin() => Action("win");
    /// <summary>
    /// Despite the name, this and PlaySadKobu follow the action volume, not the character volume
    /// that the Voice events below use.
    /// </summary>
    public static void PlayHappyKobu() => Action("happy_kobu");
    public static void PlayStar() => Action("star");
    public static void PlaySadKobu() => Action("sad_kobu");
    public static void PlayAgain() => Action("again");
    public static void PlayPuzzle() => Action("puzzle");
    public static void PlayKobuLaugh() => Voice(KobuLaugh);
    public static void PlayKobuCrash() => Voice(KobuCrash);
    public static void PlayKobuDizzy() => Voice(KobuDizzy);
    public static void PlayKobuLeap() => Voice(KobuLeap);
    public static void PlayKobuIntro() => Voice(KobuIntro);
    public static void PlayCoinGet() => Action("coin_get");
    public static void PlayAnmCoin() => Action("anm_coin");
    public static void PlayAMath() => Action("a_math");
    /// <summary>The one event that leaves the source's reverb setting as the sound manager made it.</summary>
    public static void PlayBMath() => SoundEvent.OneShot("b_math", SoundEvent.Data.actionaudiovolume, false);
}
