namespace RoboSteps.Game;

/// <summary>A small mark a block template can carry; nothing in the game reads it.</summary>
public class DoJudge : Behaviour
{
    public bool is_wood;

    public void MarkWood() => is_wood = true;
}
