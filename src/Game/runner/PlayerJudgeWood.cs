namespace RoboSteps.Game;

/// <summary>On the robot, with a trigger: whether it stands on a wooden floor (a collider tagged "wood") now.</summary>
public sealed class PlayerJudgeWood : Behaviour
{
    public const string WoodTag = "wood";

    public bool IsOnWood;

    public override void OnTriggerEnter2D(Collider2D other) { if (other.CompareTag(WoodTag)) IsOnWood = true; }
    public override void OnTriggerStay2D(Collider2D other) { if (other.CompareTag(WoodTag)) IsOnWood = true; }
    public override void OnTriggerExit2D(Collider2D other) { if (other.CompareTag(WoodTag)) IsOnWood = false; }
}
