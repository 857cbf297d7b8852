namespace RoboSteps.Game;

/// <summary>Sets skeleton animations (a shared operation) and plays an idle flourish once its timer runs out.</summary>
public sealed class CharacterSpineController : Behaviour
{
    public SkeletonAnimation? skeleton;
    public bool idleTimerOn;
    public float idleElapsed;
    public float idleInterval = 3f;
    public bool unusedFlag;
    public string unusedName = "";

    /// <summary>Sets the skeleton's looping flag, then its animation name (which starts it).</summary>
    public static void SetAnimation(SkeletonAnimation? skeleton, bool loop, string name)
    {
        if (skeleton == null) return;
        skeleton.loop = loop;
        skeleton.AnimationName = name;
    }

    public override void Update()
    {
        if (!idleTimerOn) return;
        idleElapsed += Time.deltaTime;
        if (idleElapsed < idleInterval) return;
        idleTimerOn = false;
        PlayIdleFlourish();
    }

    public void PlayIdleFlourish()
    {
        SetAnimation(skeleton, false, "3_idle3");
        idleElapsed = 0f;
        idleInterval = Rng.Range(3f, 5f);
    }
}
