namespace RoboSteps.Game;

/// <summary>The program position a drop collider of a grid level stands for.</summary>
public class ColliderIndex : Behaviour
{
    public int Index;
}
