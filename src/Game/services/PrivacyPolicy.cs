namespace RoboSteps.Game;

/// <summary>On the privacy page: its close button, or any key, mouse button or touch held, closes the page.</summary>
public sealed class PrivacyPolicy : Behaviour
{
    public GameObject? _CloseButton;

    static readonly KeyCode[] keys = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).ToArray();

    public override void Start()
    {
        if (_CloseButton != null) UIEventListener.Get(_CloseButton).onClick += _ => ClosePage();
    }

    public override void Update()
    {
        if (Input.anyPointerHeld || keys.Any(Input.GetKey)) ClosePage();
    }

    public void ClosePage()
    {
        if (!gameObject) return;
        App.GetPrefab().DestroyAfter(gameObject, 0f);
    }
}
