namespace RoboSteps.Game;

/// <summary>Runs its object's frame animation only while the object's renderer is seen by a camera.</summary>
public sealed class AutoAnimatorEnable : Behaviour
{
    public Animator? animator;

    public override void Awake()
    {
        animator = GetComponent<Animator>();
        if (animator != null) animator.enabled = false;
    }

    public override void OnBecameVisible() { if (animator != null) animator.enabled = true; }
    public override void OnBecameInvisible() { if (animator != null) animator.enabled = false; }
}
