namespace RoboSteps.Game.Art;

/// <summary>
/// A note's loudness, sample by sample: a linear attack, an exponential decay (none when its time
/// is 0) and a linear release into the last sample. Same shape as <see cref="Synth.Envelope"/>,
/// without an exponential per sample.
/// </summary>
internal struct EnvelopeSteps
{
    readonly int attack, releaseStart, end;
    readonly float decayFactor, releaseLength;
    float decayLevel;
    int i;

    public EnvelopeSteps(int samples, float attackSeconds, float decaySeconds, float releaseSeconds)
    {
        end = samples;
        attack = Synth.Samples(attackSeconds);
        int rel = Math.Min(Synth.Samples(releaseSeconds), samples);
        releaseStart = samples - rel;
        releaseLength = rel;
        decayFactor = decaySeconds > 0f ? MathF.Exp(-1f / (decaySeconds * Synth.Rate)) : 1f;
        decayLevel = 1f;
        i = 0;
    }

    public float Next()
    {
        float e;
        if (i < attack) e = i / (float)attack;
        else
        {
            e = decayLevel;
            decayLevel *= decayFactor;
        }
        if (i >= releaseStart && releaseLength > 0f) e *= (end - i) / releaseLength;
        i++;
        return e;
    }
}
