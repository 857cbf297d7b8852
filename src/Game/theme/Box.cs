/*
 * Runs the opening as a chain of delayed steps: OpenBox widens and fades in the light, RaiseEnergy
 * follows after openTime, and after a second openTime BobEnergy and FlickerLight start, each
 * rescheduling itself until stopped. ResetBox breaks the chain by stopping the coroutines that
 * carry it. The steps check the scene objects they touch, so a box with one left unset still plays
 * the rest.
 */
namespace RoboSteps.Game;

/// <summary>
/// The energy box at the goal of a grid level: it opens, an energy shape rises out of it and then bobs, and a light
/// above it flickers. It resets itself when made; the goal detector opens it.
/// </summary>
public sealed class Box : Behaviour
{
    public GameObject? energy;
    public GameObject? lightObj;
    public GameObject? box;
    public float energyBobStep = 0.2f;
    public float lightFlickerStep = 0.05f;
    public float openTime = 1.2f;

    public override void Awake() => ResetBox();

    SkeletonAnimation? BoxSkeleton => box ? box!.GetComponent<SkeletonAnimation>() : null;

    public void ResetBox()
    {
        // Waiting steps are stopped as well as the tweens, or a pending RaiseEnergy or BobEnergy
        // would move the energy again after the reset.
        StopAllCoroutines();
        KillTweens();
        if (BoxSkeleton is { } s) { s.loop = true; s.AnimationName = "idle"; }
        if (energy) energy!.transform.localScale = Vector3.Zero;
        if (lightObj)
        {
            lightObj!.transform.localScale = new Vector3(0f, 1f, 1f);
            lightObj.SetActive(false);
        }
    }

    void KillTweens()
    {
        if (energy) Tweens.Kill(energy!.transform);
        if (lightObj) Tweens.Kill(lightObj!.transform);
    }

    public void OpenBox()
    {
        if (lightObj) lightObj!.SetActive(true);
        if (BoxSkeleton is { } s) { s.loop = false; s.AnimationName = "daikai"; }
        if (energy) energy!.transform.localScale = Vector3.Zero;
        if (lightObj)
        {
            var light = lightObj!;
            light.transform.localScale = new Vector3(0f, 1f, 1f);
            light.transform.TweenScale(new Vector3(0.9f, 1f, 1f), openTime);
            if (light.GetComponent<SpriteRenderer>() is { } r)
            {
                r.color = r.color with { a = 0f };
                Tweens.Value(0f, 1f, 1f, a => { if (r) r.color = r.color with { a = a }; });
            }
        }
        Later(RaiseEnergy, openTime);
    }

    public void RaiseEnergy()
    {
        if (energy)
        {
            var e = energy!.transform;
            e.localPosition = Vector3.Zero;
            e.TweenLocalMoveY(1.8f, 1f);
            e.TweenScale(new Vector3(1.111f, 1f, 1f), openTime);
        }
        Later(() => { BobEnergy(); FlickerLight(); }, openTime);
    }

    public void BobEnergy()
    {
        float d = Rng.Range(1f, 3f);
        // The sign flips before use: with 0.2 at height 1.8 the first target is 1.6, the next 1.8.
        // Targets build on the current height, so the 1 s rise must be over by now, which needs an
        // openTime above 1.
        energyBobStep = -energyBobStep;
        if (energy) energy!.transform.TweenLocalMoveY(energy.transform.localPosition.Y + energyBobStep, d);
        Later(BobEnergy, d);
    }

    public void FlickerLight()
    {
        float d = Rng.Range(1f, 3f);
        // Swings around a fixed 0.85, so 0.05 gives 0.8 first, then 0.9, without drift.
        lightFlickerStep = -lightFlickerStep;
        if (lightObj) lightObj!.transform.TweenScaleX(0.85f + lightFlickerStep, d);
        Later(FlickerLight, d);
    }

    void Later(Action a, float seconds) => StartCoroutine(DelayToInvoke.DelayToInvokeDo(a, seconds));
}
