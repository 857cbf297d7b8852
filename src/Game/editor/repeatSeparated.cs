namespace RoboSteps.Game;

/// <summary>
/// The separator display of a repeat block's body. The first and sixth themes have no repeat blocks; the
/// component exists so that every block record has the same fields. The loop themes give it its behaviour.
/// </summary>
public class repeatSeparated : Behaviour
{
}
