namespace Millhaven.Content;

/// <summary>The voices that the music and the effects share, each a handful of overtones.</summary>
internal static class Instruments
{
    /// <summary>The pitch of a note of the C major scale, written like "A4".</summary>
    public static float Pitch(string note)
    {
        const string Semitones = "C.D.EF.G.A.B";
        var aboveConcertPitch = Semitones.IndexOf(note[0]) - Semitones.IndexOf('A') + (12 * (note[1] - '4'));
        return 440 * MathF.Pow(2, aboveConcertPitch / 12f);
    }

    /// <summary>A round, bell-like tine.</summary>
    public static void Chime(this Recording recording, float at, float pitch, float gain, float decay)
    {
        recording.Ring(at, pitch, gain, decay, attack: 0.003f);
        recording.Ring(at, pitch * 2, gain * 0.16f, decay * 0.5f);
        recording.Ring(at, pitch * 4, gain * 0.07f, decay * 0.14f);
    }

    /// <summary>A gut string, plucked with the thumb.</summary>
    public static void Harp(this Recording recording, float at, float pitch, float gain, float decay)
    {
        for (var overtone = 1; overtone <= 4; overtone++)
        {
            var strength = gain / MathF.Pow(overtone, 1.7f);
            recording.Ring(at, pitch * overtone, strength, decay / MathF.Sqrt(overtone), attack: 0.005f);
        }
    }

    public static void Flute(this Recording recording, float at, float pitch, float gain, float seconds)
    {
        const float Breath = 0.09f;
        const float Vibrato = 0.005f;

        recording.Hold(at, pitch, gain, seconds * 0.92f, Breath, Vibrato);
        recording.Hold(at, pitch * 2, gain * 0.2f, seconds * 0.92f, Breath, Vibrato);
        recording.Hold(at, pitch * 3, gain * 0.06f, seconds * 0.92f, Breath, Vibrato);
    }

    /// <summary>A block of wood, whose overtones are not in tune with it.</summary>
    public static void Knock(this Recording recording, float at, float pitch, float gain, float decay)
    {
        recording.Ring(at, pitch, gain, decay, attack: 0.0007f);
        recording.Ring(at, pitch * 1.58f, gain * 0.5f, decay * 0.7f, attack: 0.0007f);
        recording.Ring(at, pitch * 2.76f, gain * 0.3f, decay * 0.4f, attack: 0.0007f);
        recording.Rustle(at, pitch * 3, gain * 0.6f, decay * 0.25f);
    }
}
