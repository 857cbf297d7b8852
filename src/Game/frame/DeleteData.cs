namespace RoboSteps.Game;

/// <summary>A developer key: Space erases every stored key at once, without asking. No scene a player reaches carries it.</summary>
public sealed class DeleteData : Behaviour
{
    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space)) Prefs.DeleteAll();
    }
}
