namespace RoboSteps.Game;

/// <summary>Test script: its own start line, and a per-frame step that does nothing in place of its parent's.</summary>
public sealed class Son : Father
{
    public override void Start() => Debug.Log("22222");

    public override void Update() { }
}
