namespace RoboSteps.Game;

/// <summary>A theme button "1".."6" of the theme map: its medals, the medal award, and the way into the theme.</summary>
public sealed class ThemSelectButton : Behaviour
{
    public string SceneName = "";
    public StarController? starController;
    public GameObject? jiangpai;
    public GameObject? pass_all_0, pass_normal_0;

    public void OnThemeClick(GameObject go) { }
    public void HideMedals() { }
    public void FlyNormalMedal() { }
    public void FlyAllMedal() { }
    public void PlayNormalMedalAnimation() => Tools.PlayAnimationFromStart(pass_normal_0, "jiangpai1", 1f);
    public void PlayAllMedalAnimation() => Tools.PlayAnimationFromStart(pass_all_0, "jiangpai", 1f);
    public void ShowNormalMedal() { }
    public void ShowAllMedal() { }
    public IEnumerator PressBounce(GameObject? go) { yield break; }
    public void HideAllMedal() { }
    public void ShowAllMedalSilently() { }
}
