/*
 * Lets code outside the object react to its contacts without a behaviour of its own: a caller gets
 * the forwarder through GetFor, adds a handler to one of the delegate fields, and the matching
 * engine callback invokes it. GetFor returns an existing forwarder first, so callers asking for
 * the same object share its handler lists.
 */
namespace RoboSteps.Game;

/// <summary>Hands the 2D contact reports of its object to the handlers other code registers; without handlers it ignores them.</summary>
public sealed class Collider2DEvent : Behaviour
{
    public delegate void CollisionHandler(GameObject self, Collision2D collision);
    public delegate void TriggerHandler(GameObject self, Collider2D other);

    /// <summary>
    /// These are plain delegate fields, not events: subscribe with += and leave with -=, since a
    /// bare = drops the handlers other callers added.
    /// </summary>
    [NonCloned] public CollisionHandler? Event_ColliderEnter2D;
    [NonCloned] public CollisionHandler? Event_ColliderStay2D;
    [NonCloned] public CollisionHandler? Event_ColliderExit2D;
    [NonCloned] public TriggerHandler? Event_TriggerEnter2D;
    [NonCloned] public TriggerHandler? Event_TriggerStay2D;
    [NonCloned] public TriggerHandler? Event_TriggerExit2D;

    /// <summary>The object's forwarder, added when it has none.</summary>
    public static Collider2DEvent GetFor(GameObject go) => go.GetComponent<Collider2DEvent>() ?? go.AddComponent<Collider2DEvent>();

    /// <summary>
    /// Passing gameObject first lets one handler serve several objects and still tell which was
    /// hit.
    /// </summary>
    public override void OnCollisionEnter2D(Collision2D collision) => Event_ColliderEnter2D?.Invoke(gameObject, collision);
    public override void OnCollisionStay2D(Collision2D collision) => Event_ColliderStay2D?.Invoke(gameObject, collision);
    public override void OnCollisionExit2D(Collision2D collision) => Event_ColliderExit2D?.Invoke(gameObject, collision);
    public override void OnTriggerEnter2D(Collider2D other) => Event_TriggerEnter2D?.Invoke(gameObject, other);
    public override void OnTriggerStay2D(Collider2D other) => Event_TriggerStay2D?.Invoke(gameObject, other);
    public override void OnTriggerExit2D(Collider2D other) => Event_TriggerExit2D?.Invoke(gameObject, other);
}
