/*
 * Start shows one of two language faces and binds the click to that one; the click opens the page
 * through InfoPages and disarms the button until a timed Rearm.
 */
namespace RoboSteps.Game;

/// <summary>The privacy button of a menu screen: opens the privacy page of the language and the store flavour inside the app.</summary>
public sealed class PrivacyButton : Behaviour
{
    public GameObject? _OK, _Center;
    public GameObject? _Chinese, _English, _ChineseTr, _Korean, _Japanese, _French, _Russian, _Spanish, _German;
    public bool armed = true;

    public override void Start()
    {
        Detection.AdjustForWideScreen(() => { if (_OK != null) _OK.transform.localPosition = new Vector3(-225f, -49f, 0f); });
        bool chinese = HomeController.ChineseTexts;
        _Chinese?.SetActive(chinese);
        _English?.SetActive(!chinese);
        var face = chinese ? _Chinese : _English;
        if (face != null) UIEventListener.Get(face).onClick += OpenPrivacyPage;
    }

    public void OpenPrivacyPage(GameObject go)
    {
        // Clicks in the 0.2 s after an accepted one are dropped, so a quick double click opens one
        // page.
        if (!armed) return;
        armed = false;
        App.GetTool().BounceObjectSmall(_Center, 0f);
        App.GetAudio().PlaySound("button_press", 1f, 1f);
        App.GetTool().DelayCall(0.2f, Rearm);
        // Language and flavour are read at the click: with GoogleFree, ChineseSimplified gives
        // "privacy_chinese_google" and ChineseTraditional gives "privacy_english_google".
        OpenPage(InfoPages.PrivacyPageFor(Application.systemLanguage, App.GetInstance()._ExportType));
    }

    public void Rearm() => armed = true;

    public GameObject? OpenPage(string name) => InfoPages.Open(name);
}
