namespace RoboSteps.Game;

/// <summary>
/// The grid levels' map camera: placed on the current level when the map opens, then panned sideways while the
/// finger is held. Between -10 and 10 it follows the finger's movement divided by <see cref="dragDivisor"/>; past a
/// bound it only moves back towards the middle.
/// </summary>
public sealed class SceneConrolForFour : Behaviour
{
    public GameObject? objCamera;
    public List<Transform> Buttons = new();
    public int focusIndex = 4;
    public float dragDivisor = 3f;

    public const float Bound = 10f;
    bool warnedDivisor;

    public override void Start()
    {
        string current = App.GetData().SceneObjName;
        int i = Buttons.FindIndex(b => b != null && b.gameObject.GetComponent<ButtonAttributeForFour>()?.SceneObjName == current);
        focusIndex = i < 0 || i <= 4 ? 4 : i < 14 ? i : 14;
        Debug.Log(i + "   " + focusIndex);
        if (objCamera == null) return;
        if (focusIndex >= Buttons.Count || Buttons[focusIndex] == null)
        {
            Debug.LogWarning($"grid map camera: no button at {focusIndex} to centre on; the camera stays");
            return;
        }
        objCamera.transform.position = new Vector3(Buttons[focusIndex].position.X, 0f, -10f);
        Debug.Log(Buttons[focusIndex].name + "   " + focusIndex);
    }

    public override void Update()
    {
        if (objCamera == null || !Input.TryGetPointer(0, out var touch)) return;
        if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled) return;
        Pan(PointerMoveInWorld(touch.deltaPosition.X));
    }

    /// <summary>One frame's pan for a horizontal pointer movement of <paramref name="d"/> world units.</summary>
    public void Pan(float d)
    {
        if (objCamera == null || d == 0f) return;
        if (!float.IsFinite(d)) { Debug.LogWarning("grid map camera: a pointer movement that is not a number is ignored"); return; }
        float divisor = dragDivisor;
        if (!(divisor > 0f) || !float.IsFinite(divisor))
        {
            if (!warnedDivisor) Debug.LogWarning($"grid map camera: drag divisor {dragDivisor} is not positive; using 1");
            warnedDivisor = true;
            divisor = 1f;
        }
        float x = objCamera.transform.position.X;
        bool move = x < -Bound ? d < 0f : x > Bound ? d > 0f : true;
        if (move) objCamera.transform.position += new Vector3(-d / divisor, 0f, 0f);
    }

    /// <summary>Screen pixels to world units of the map camera.</summary>
    float PointerMoveInWorld(float pixels)
    {
        var cam = objCamera?.GetComponent<Camera>() ?? Camera.main;
        if (cam == null || Screen.height <= 0) return pixels;
        return pixels * 2f * cam.orthographicSize / Screen.height;
    }
}
