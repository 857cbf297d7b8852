namespace RoboSteps.Game;

/// <summary>Runs its object's frame animation only while the object is on screen.</summary>
public sealed class AutoAnimatorEnable : Behaviour
{
    public Animator? animator;
}
