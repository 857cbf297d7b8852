namespace RoboSteps.Game;

/// <summary>
/// Lifts the white cover that a scene switch left up: half a second after its scene was created (as a level scene
/// does) it uncovers the screen, but only while the cover is still up. A menu scene that a switch can reach
/// without uncovering (the win panel's continue, which leaves the uncovering to its target) carries one; reached
/// in any other way the screen is already uncovering and nothing flashes a second time.
/// </summary>
public sealed class SceneUncover : Behaviour
{
    public const string ObjectName = "SceneUncover";
    /// <summary>Seconds from the scene's creation to the uncovering.</summary>
    public const float Delay = 0.5f;

    public override void Awake() => StartCoroutine(Tools.DelayToInvokeDo(FadeScene.FadeDownIfCovered, Delay));

    /// <summary>The scene's uncoverer, an object of its own at the scene root.</summary>
    public static SceneUncover Create() => new GameObject(ObjectName).AddComponent<SceneUncover>();
}
