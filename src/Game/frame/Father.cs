namespace RoboSteps.Game;

/// <summary>Test script: logs at start, and twice a frame while Space is held.</summary>
public class Father : Behaviour
{
    public override void Start() => Debug.Log("11111111111111");

    public override void Update()
    {
        if (!Input.GetKey(KeyCode.Space)) return;
        Debug.Log("11111111111111");
        Debug.Log("00000000000");
    }
}
