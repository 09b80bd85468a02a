using System;

namespace Wallguard.Engine.Audio.Music;

/// <summary>
/// A real-time note envelope: a rise over the attack, a fall toward the sustain level, held while the note
/// is held, then a release toward silence (exponential, as instruments fade). Steps one sample at a time.
/// </summary>
public struct Adsr
{
    private const float Silent = 0.0003f;

    private readonly float attackStep;
    private readonly float decayCoefficient;
    private readonly float releaseCoefficient;
    private readonly float sustain;
    private int stage;

    public Adsr(float attack, float decay, float sustain, float release, int sampleRate)
    {
        attackStep = 1f / MathF.Max(1f, attack * sampleRate);

        // A time constant a quarter of the segment: the segment ends within 2 % of its goal.
        decayCoefficient = MathF.Exp(-4f / MathF.Max(1f, decay * sampleRate));
        releaseCoefficient = MathF.Exp(-4f / MathF.Max(1f, release * sampleRate));
        this.sustain = sustain;
        stage = 4;
        Level = 0f;
    }

    public float Level { get; private set; }

    public bool IsActive => stage < 4;

    public void NoteOn()
    {
        stage = 0;
    }

    public void NoteOff()
    {
        if (stage < 3)
        {
            stage = 3;
        }
    }

    public float Next()
    {
        switch (stage)
        {
            case 0:
                Level += attackStep;
                if (Level >= 1f)
                {
                    Level = 1f;
                    stage = 1;
                }

                break;
            case 1:
                Level = sustain + ((Level - sustain) * decayCoefficient);
                break;
            case 3:
                Level *= releaseCoefficient;
                if (Level < Silent)
                {
                    Level = 0f;
                    stage = 4;
                }

                break;
        }

        return Level;
    }
}
