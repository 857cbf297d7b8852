namespace RoboSteps.Game.Art;

/// <summary>The kinds of synthesised sound; every clip name belongs to one.</summary>
internal enum ClipFamily
{
    // interface
    Click, Tick, Pop, Snap, Blip, Chime, Buzz,
    // reward and magic
    Sparkle, Coin, Grow, Jingle, Win, Fail,
    // robot movement
    Step, Jump, Land,
    // impacts
    Crash, Bump, Roll,
    // air and fire
    Whoosh, Jet, Rocket,
    // machines
    Drill, Engine, Hum, Servo, Clank, Repair, Zap,
    // the rest
    Water, Voice, Alarm, Ambience, Music,
}
