namespace RoboSteps.Game;

/// <summary>On the map arrow: dims a name plate's stars while the arrow is over the plate "铭牌".</summary>
public sealed class NowArrow : Behaviour
{
    public const string PlateName = "铭牌";

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.name == PlateName) other.gameObject.GetComponent<Select_StarNumber>()?.DimStars();
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (other.gameObject.name == PlateName) other.gameObject.GetComponent<Select_StarNumber>()?.BrightenStars();
    }
}
