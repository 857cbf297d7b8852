namespace RoboSteps.Game;

/// <summary>
/// A first-theme plant: switches its skeleton's animation by name half a second after it is asked (with the loop
/// flag the skeleton has then), and adds the growth sparkle 0.2 s after the lit growth "chengzhang2" shows.
/// </summary>
public sealed class PlantManage : Behaviour
{
    public const string SmallIdle = "xiao_idle";
    public const string Grow = "chengzhang";
    public const string GrowLit = "chengzhang2";
    public const string BigIdle = "da_idle";

    public SkeletonAnimation? Plant;
    public ParticleSystem? Particle0;

    public void SetPlantAnimation(string name) => StartCoroutine(DelayToInvoke.DelayToInvokeDo(() => ShowPlantAnimation(name), 0.5f));

    public void ShowPlantAnimation(string name)
    {
        if (Plant) Plant!.AnimationName = name;
        if (name == GrowLit) StartCoroutine(DelayToInvoke.DelayToInvokeDo(PlayGrowParticles, 0.2f));
    }

    public void PlayGrowParticles() { if (Particle0) Particle0!.Play(); }
}
