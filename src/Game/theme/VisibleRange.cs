namespace RoboSteps.Game;

/// <summary>
/// A probe that switches a part of the scenery on while the probe's renderer is in a camera's view and off while
/// it is not. The probe moves itself under the shared "Visible Root", so switching its target never switches it,
/// and names itself "( 0 0 )   " or "( -  - )   " before its first name to show its state.
/// </summary>
public sealed class VisibleRange : Behaviour
{
    public const string RootName = "Visible Root";
    public const string SeenPrefix = "( 0 0 )   ";
    public const string UnseenPrefix = "( -  - )   ";

    public GameObject? _Target;
    public string baseName = "";
    public static Transform? VisibleRoot;

    public override void Awake()
    {
        baseName = gameObject.name;
        if (!VisibleRoot) VisibleRoot = new GameObject(RootName).transform;
        if (_Target == null && transform.parent != null) _Target = transform.parent.gameObject;
        transform.SetParent(VisibleRoot, true);
        bool seen = Seen;
        if (!seen && _Target) _Target!.SetActive(false);
        Rename(seen);
    }

    bool Seen => GetComponent<Renderer>()?.isVisible ?? false;

    void Rename(bool seen) => gameObject.name = (seen ? SeenPrefix : UnseenPrefix) + baseName;

    public override void OnBecameVisible()
    {
        if (_Target) _Target!.SetActive(true);
        Rename(true);
    }

    public override void OnBecameInvisible()
    {
        if (_Target) _Target!.SetActive(false);
        Rename(false);
    }
}
