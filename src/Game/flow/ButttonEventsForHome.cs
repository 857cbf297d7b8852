/*
 * Binds its object's click 0.1 s after Awake, so earlier presses do nothing; a press then gives
 * its feedback before requesting the scene load.
 */
namespace RoboSteps.Game;

/// <summary>The title's start button "Start": lowers the music and goes to the theme map.</summary>
public sealed class ButttonEventsForHome : Behaviour
{
    public HomeController? homeController;

    public override void Awake() => StartCoroutine(Tools.DelayToInvokeDo(BindStartButton, 0.1f));

    /// <summary>
    /// Assigns rather than adds, so handlers set earlier on this object's listener are dropped.
    /// </summary>
    public void BindStartButton() => UIEventListener.Get(gameObject).onClick = OnStartClick;

    public void OnStartClick(GameObject go)
    {
        if (gameObject.name != "Start") return;
        homeController?.LowerMusicVolume();
        App.GetAudio().PlaySound("button", App.GetData().buttonaudiovolume, 1f);
        GetComponent<Animation>()?.Stop();
        App.GetTool().BounceObject(gameObject, 0f);
        App.GetLevel().LoadLevelScene("theme_select", 0.3f, LevelLoadMode.LoadingCacheStreamFadeAsync, true, true);
    }
}
