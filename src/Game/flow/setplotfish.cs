namespace RoboSteps.Game;

/// <summary>Puts story fish at random places in an area and sends them swimming left.</summary>
#pragma warning disable CS8981 // the scene's own name for this behaviour
public sealed class setplotfish : Behaviour
{
    public Transform? tag0, tag1;
    public List<GameObject> fish = new();

    public void PlaceFish() { }
}
