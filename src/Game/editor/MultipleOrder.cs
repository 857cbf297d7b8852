namespace RoboSteps.Game;

/// <summary>A picture layer (the object's first child) that is shown exactly while the object's own sprite is drawn.</summary>
public class MultipleOrder : Behaviour
{
    public GameObject? firstChild;

    public override void Start()
    {
        firstChild = transform.childCount > 0 ? transform.GetChild(0).gameObject : null;
    }

    public override void Update()
    {
        var r = GetComponent<SpriteRenderer>();
        if (r == null || firstChild == null) return;
        firstChild.SetActive(r.enabled);
    }
}
