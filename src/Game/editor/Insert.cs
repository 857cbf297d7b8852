/*
 * Subscribes one static handler to the object's drag-over event, logging names to the console.
 */
namespace RoboSteps.Game;

/// <summary>Logs every drag over its object (a developer aid).</summary>
public class Insert : Behaviour
{
    static readonly Action<GameObject> handler = OnDragOverObject;

    public override void Start()
    {
        var l = UIEventListener.Get(gameObject);
        // Removing first keeps the shared handler from being subscribed twice on one listener.
        l.onDragOver -= handler;
        l.onDragOver += handler;
    }

    static void OnDragOverObject(GameObject go)
    {
        Debug.Log(go.name);
        if ((go.name == "left" || go.name == "right") && go.transform.parent != null)
            Debug.Log(go.transform.parent.gameObject.name);
    }
}
