namespace RoboSteps.Game;

/// <summary>The level map's camera placer: centres the map camera on the current level once, when the map opens.</summary>
public sealed class SceneConrol : Behaviour
{
    public GameObject? objCamera;
    /// <summary>The level buttons, in level order.</summary>
    public List<Transform> Buttons = new();
    public int focusIndex;
    public int Min, Max;

    // Placed at start-up, once every level button has read the last chosen level into the shared record.
    public override void Start()
    {
        string current = App.GetData().SceneObjName;
        int i = Buttons.FindIndex(b => b != null && b.gameObject.GetComponent<ButtonAttributeForSix>()?.SceneObjName == current);
        focusIndex = i < 0 || i <= Min ? Min : Math.Min(i, Max);
        if (objCamera == null) return;
        if (focusIndex < 0 || focusIndex >= Buttons.Count || Buttons[focusIndex] == null)
        {
            Debug.LogWarning($"map camera: no level button at {focusIndex} to centre on; the camera stays");
            return;
        }
        objCamera.transform.position = new Vector3(Buttons[focusIndex].position.X, 0f, -10f);
    }

    /// <summary>Switches off every level button; none can be pressed afterwards.</summary>
    public void DisableButtons()
    {
        foreach (var b in Buttons)
        {
            var col = b != null ? b.gameObject.GetComponent<BoxCollider2D>() : null;
            if (col != null) col.enabled = false;
        }
    }
}
