namespace RoboSteps.Game;

/// <summary>On the contact page: its close button closes the page (the page stays while it is read otherwise).</summary>
public sealed class ContactPage : Behaviour
{
    public GameObject? _CloseButton;

    public override void Start()
    {
        if (_CloseButton != null) UIEventListener.Get(_CloseButton).onClick += _ => ClosePage();
    }

    public void ClosePage()
    {
        if (!gameObject) return;
        App.GetPrefab().DestroyAfter(gameObject, 0f);
    }
}
