/*
 * Awake places the marker, Start fades it in and subscribes to the trigger's enter event. When a
 * collider tagged "Player" enters, the trigger is switched off and the marker fades out. A delayed
 * call then deactivates the marker itself.
 */
namespace RoboSteps.Game;

/// <summary>A guide marker in the lower right corner that fades away when the robot passes its trigger.</summary>
public sealed class GuideButton : Behaviour
{
    public GameObject? disappearTrigger;

    public static readonly Vector3 CornerOffset = new(-2.2f, 2f, 0f);
    public static readonly Vector3 WideScreenPlace = new(13.5f, -5.1f, 10f);

    public override void Awake()
    {
        var cam = Camera.main;
        if (cam != null)
        {
            var corner = cam.ScreenToWorldPoint(new Vector3(Screen.width, 0f, 0f));
            transform.position = new Vector3(corner.X, corner.Y, 0f) + CornerOffset;
        }
        // Comes after the corner placement, so if the callback runs, its fixed local position
        // replaces the corner one.
        Detection.AdjustForWideScreen(MoveForWideScreen);
    }

    public override void Start()
    {
        FadeIn();
        if (disappearTrigger != null) Collider2DEvent.GetFor(disappearTrigger).Event_TriggerEnter2D += OnDisappearTrigger;
    }

    public void FadeIn()
    {
        TweenAlpha.Begin(gameObject, 0.5f, 1f);
        var col = GetComponent<Collider2D>();
        if (col != null) col.enabled = true;
    }

    public void OnDisappearTrigger(GameObject trigger, Collider2D other)
    {
        if (!other.gameObject.CompareTag("Player")) return;
        disappearTrigger?.SetActive(false);
        FadeOutAndHide();
    }

    public void FadeOutAndHide()
    {
        TweenAlpha.Begin(gameObject, 0.5f, 0f);
        // The delay equals the fade's 0.5 s, so the marker is not cut off while still visible.
        App.GetTool().DelayCall(0.5f, HideSelf);
    }

    public void MoveForWideScreen() => transform.localPosition = WideScreenPlace;

    public void HideSelf()
    {
        // The object may have been destroyed during the delay.
        if (gameObject) gameObject.SetActive(false);
    }
}
