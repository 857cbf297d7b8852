namespace RoboSteps.Game.Art;

/// <summary>How a noise burst is coloured.</summary>
internal enum SynthFilter { None, Lowpass, Highpass, Bandpass }
