namespace RoboSteps.Game;

/// <summary>
/// The guide hand of a guided grid level, on an answer object: while the object is shown the controller's hand
/// travels, every 1.6 s, from the palette block of this object's kind to this object's place.
/// </summary>
public class AnswerGestures : Behaviour
{
    [NonCloned] public ButtonObjects? controller;

    public const float MoveSeconds = 1f;
    public const float RepeatSeconds = 1.6f;

    public override void Start()
    {
        controller = GameObject.Find(ButtonObjects.ObjectName)?.GetComponent<ButtonObjects>();
        if (controller == null) { Debug.LogWarning("guide hand: no grid controller; no hint"); return; }
        if (App.GetData().NeedMatch) controller.Hand?.SetActive(true);
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(StartHint, 0.2f));
    }

    public void StartHint()
    {
        var c = controller;
        if (c == null) return;
        c.handtween?.Pause();
        c.handtween = null;
        StopAllCoroutines();
        var hand = c.Hand;
        var from = c.OrdersInWaite != null ? c.OrdersInWaite.transform.Find(gameObject.name) : null;
        if (hand == null || from == null)
        {
            Debug.LogWarning($"guide hand: no hand or no palette block \"{gameObject.name}\"; no hint");
            return;
        }
        hand.transform.position = from.position;
        c.handtween = hand.transform.TweenMove(transform.position, MoveSeconds).SetEase(Ease.InOutQuart);
        if (gameObject.activeInHierarchy) StartCoroutine(DelayToInvoke.DelayToInvokeDo(StartHint, RepeatSeconds));
    }
}
