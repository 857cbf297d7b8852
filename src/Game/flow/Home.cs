namespace RoboSteps.Game;

/// <summary>A lock-style start button that opens a configured scene once unlocked.</summary>
public sealed class Home : Behaviour
{
    public GameObject? _LockSprite, _UnlockSprite;
    public string _NextLevel = "";
    public bool isLocked = true;
    public bool isBusy;

    public bool IsLocked() => isLocked;
    public void SetLocked(bool value) { }
    public void ReleaseBusy() => isBusy = false;
}
