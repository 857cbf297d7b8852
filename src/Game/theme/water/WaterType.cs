namespace RoboSteps.Game;

/// <summary>What a body of water does: only ripple by itself, or also splash and carry floating things.</summary>
public enum WaterType
{
    /// <summary>Idle waves only: no splashes, no buoyancy, no entry sounds.</summary>
    Animation = 0,
    Interaction = 1,
}
