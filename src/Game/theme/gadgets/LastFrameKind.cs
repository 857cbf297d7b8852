namespace RoboSteps.Game;

/// <summary>What a <see cref="SpriteAnimation"/> does after its last frame: nothing special, hide, or show frame 0 and stop.</summary>
public enum LastFrameKind
{
    Null = 0,
    Empty = 1,
    FirstFrame = 2,
}
