namespace Orebound.Services.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain, release in seconds (sustain as a level). The decay and release bend
/// downwards like a struck string rather than falling in a straight line.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: rises in <paramref name="attack"/>, dies away over <paramref name="decay"/>.</summary>
    public static Envelope Pluck(float attack, float decay) => new(attack, decay, 0f, 0.005f);

    /// <summary>Level at <paramref name="time"/> for a note held down for <paramref name="gate"/> seconds.</summary>
    public float Level(float time, float gate)
    {
        if (time < 0f)
        {
            return 0f;
        }
        if (time < gate)
        {
            return HeldLevel(time);
        }
        if (Release <= 0f)
        {
            return 0f;
        }
        var r = (time - gate) / Release;
        if (r >= 1f)
        {
            return 0f;
        }
        var fall = 1f - r;
        return HeldLevel(gate) * fall * fall;
    }

    /// <summary>How long a note held for <paramref name="gate"/> seconds sounds.</summary>
    public float Duration(float gate) => gate + Release;

    private float HeldLevel(float time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }
        var d = Decay <= 0f ? 1f : Math.Min(1f, (time - Attack) / Decay);
        var fall = 1f - d;
        return Sustain + (1f - Sustain) * fall * fall * fall;
    }
}
