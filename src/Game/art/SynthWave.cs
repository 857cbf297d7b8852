namespace RoboSteps.Game.Art;

/// <summary>Oscillator shapes. Square and saw are band limited, so high notes do not whistle.</summary>
internal enum SynthWave { Sine, Triangle, Square, Saw }
