namespace RoboSteps.Game;

/// <summary>
/// On an energy box the third theme's robot shoots into a cell ("tian"): it notes whether it rests on another box
/// (a surface tagged "wood") or on the floor (tagged "land") and plays the matching landing sound when the runner
/// asks.
/// </summary>
public sealed class EnergyBox : Behaviour
{
    public const string WoodTag = "wood", LandTag = "land";

    /// <summary>The box rests on another box (true at creation), not on the floor.</summary>
    public bool isOnwood = true;

    public void PlayLandingSound()
    {
        if (isOnwood) AudioForThree.PlayGlassGlassHit();
        else AudioForThree.PlayGlassHit();
    }

    public override void OnTriggerEnter2D(Collider2D other) => Touch(other);
    public override void OnTriggerStay2D(Collider2D other) => Touch(other);

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (other && other.CompareTag(LandTag)) isOnwood = true;
    }

    void Touch(Collider2D other)
    {
        if (!other) return;
        if (other.CompareTag(LandTag)) isOnwood = false;
        else if (other.CompareTag(WoodTag)) isOnwood = true;
    }
}
