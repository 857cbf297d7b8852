/*
 * Start shows the label for the language and binds the click, which opens the page through
 * InfoPages and disarms the button until a timed Rearm.
 */
namespace RoboSteps.Game;

/// <summary>The contact button of a menu screen: opens the contact page of the language inside the app.</summary>
public sealed class ContactUs : Behaviour
{
    public GameObject? _Chinese, _English;
    public GameObject? _Button, _OK, _Center;
    public bool armed = true;

    public override void Start()
    {
        Detection.AdjustForWideScreen(() => { if (_OK != null) _OK.transform.localPosition = new Vector3(-125f, -49f, 0f); });
        bool chinese = HomeController.ChineseTexts;
        _Chinese?.SetActive(chinese);
        _English?.SetActive(!chinese);
        if (_Button != null) UIEventListener.Get(_Button).onClick += OpenContactPage;
    }

    public void OpenContactPage(GameObject go)
    {
        // A click within 0.5 s of an accepted one is dropped, so a double click does not stack two
        // pages.
        if (!armed) return;
        armed = false;
        App.GetTool().BounceObjectSmall(_Center, 0f);
        App.GetAudio().PlaySound("button_press", 1f, 1f);
        App.GetTool().DelayCall(0.5f, Rearm);
        // The page follows the system language at the time of the click; ChineseTraditional gets
        // "contactus_en".
        OpenPage(InfoPages.ContactPageFor(Application.systemLanguage));
    }

    public void Rearm() => armed = true;

    public GameObject? OpenPage(string name) => InfoPages.Open(name);
}
