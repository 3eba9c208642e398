using static Millhaven.Content.Instruments;

namespace Millhaven.Content;

/// <summary>The sounds of things. Those that have a pitch are in the music's key.</summary>
public static class SoundEffects
{
    private const float Peak = 0.8f;
    private const float WaterSeconds = 11;

    /// <summary>A small, dry tap.</summary>
    public static SoundClip ButtonClick { get; } = Recording.Clip("Button click", 0.12f, Peak, sound =>
    {
        sound.Glide(0, from: 1100, to: 700, gain: 1, decay: 0.012f, attack: 0.0008f);
        sound.Ring(0, Pitch("G4"), gain: 0.4f, decay: 0.016f);
    });

    /// <summary>A round pop, low enough to stay sweet when a run of pick-ups has raised it by an octave.</summary>
    public static SoundClip Collect { get; } = Recording.Clip("Collect", 0.3f, Peak, sound =>
    {
        sound.Glide(0, from: Pitch("C4"), to: Pitch("C5"), gain: 0.8f, decay: 0.014f);
        sound.Chime(0.014f, Pitch("C5"), gain: 1, decay: 0.05f);
    });

    /// <summary>A coin that lands on others and bounces once.</summary>
    public static SoundClip Coin { get; } = Recording.Clip("Coin", 0.55f, Peak, sound =>
    {
        foreach (var (at, note, gain, decay) in new[] { (0f, "G6", 0.7f, 0.03f), (0.06f, "C7", 1f, 0.08f) })
        {
            sound.Ring(at, Pitch(note), gain, decay, attack: 0.0008f);
            sound.Ring(at, Pitch(note) * 1.51f, gain * 0.25f, decay * 0.6f, attack: 0.0008f);
            sound.Ring(at, Pitch(note) * 2.32f, gain * 0.12f, decay * 0.35f, attack: 0.0008f);
        }
    });

    /// <summary>The axe's bite, the trunk's thud, and a shiver of leaves.</summary>
    public static SoundClip HitWood { get; } = Recording.Clip("Hit wood", 0.33f, Peak, sound =>
    {
        sound.Knock(0, pitch: 330, gain: 1, decay: 0.03f);
        sound.Glide(0, from: 210, to: 105, gain: 0.9f, decay: 0.04f);
        sound.Rustle(0, pitch: 1700, gain: 0.7f, decay: 0.014f);
        sound.Rustle(0.03f, pitch: 3200, gain: 0.1f, decay: 0.07f, attack: 0.03f);
    });

    /// <summary>The pick's clink, a crunch, and chips that patter down.</summary>
    public static SoundClip HitRock { get; } = Recording.Clip("Hit rock", 0.33f, Peak, sound =>
    {
        sound.Knock(0, pitch: 1175, gain: 0.8f, decay: 0.032f);
        sound.Glide(0, from: 260, to: 140, gain: 0.6f, decay: 0.022f);
        sound.Rustle(0, pitch: 900, gain: 0.9f, decay: 0.03f);
        for (var chip = 1; chip <= 4; chip++)
        {
            var at = (chip * 0.055f) + sound.Random.Range(0, 0.03f);
            sound.Knock(at, sound.Random.Range(1200f, 1900f), gain: 0.16f / chip, decay: 0.008f);
        }
    });

    /// <summary>A bright run up the chord.</summary>
    public static SoundClip Upgrade { get; } = Recording.Clip("Upgrade", 1.6f, Peak, sound =>
    {
        sound.Harp(0, Pitch("C4"), gain: 0.6f, decay: 0.25f);
        foreach (var (step, note) in "C5 E5 G5 C6 E6".Split(' ').Index())
            sound.Chime(step * 0.07f, Pitch(note), gain: 1 - (step * 0.1f), decay: 0.12f + (step * 0.03f));
        sound.Reverberate(share: 0.5f, seconds: 1);
    });

    /// <summary>A piece of a building that drops into place and is tapped home.</summary>
    public static SoundClip Build { get; } = Recording.Clip("Build", 0.7f, Peak, sound =>
    {
        sound.Glide(0, from: 170, to: 85, gain: 1, decay: 0.055f, attack: 0.004f);
        sound.Rustle(0, pitch: 600, gain: 0.35f, decay: 0.06f, attack: 0.01f);
        sound.Knock(0, Pitch("C4"), gain: 0.6f, decay: 0.035f);
        sound.Knock(0.11f, Pitch("G4"), gain: 0.55f, decay: 0.03f);
        sound.Knock(0.21f, Pitch("C5"), gain: 0.55f, decay: 0.04f);
        sound.Reverberate(share: 0.3f, seconds: 0.5f);
    });

    /// <summary>A soft plop, short enough to be heard ten times a second.</summary>
    public static SoundClip Drop { get; } = Recording.Clip("Drop", 0.2f, Peak, sound =>
    {
        sound.Glide(0, from: Pitch("C5"), to: Pitch("G3"), gain: 1, decay: 0.026f);
        sound.Knock(0, Pitch("G4"), gain: 0.25f, decay: 0.014f);
    });

    /// <summary>A brook: washes of noise that overlap, and a great many small bubbles.</summary>
    public static SoundClip Water { get; } = Recording.Clip("Water", WaterSeconds, Peak, loops: true, play: sound =>
    {
        const float WashesPerSecond = 6;
        const float BubblesPerSecond = 70;

        var random = sound.Random;
        for (var wash = 0; wash < WaterSeconds * WashesPerSecond; wash++)
        {
            var pitch = wash % 2 == 0 ? random.Range(300f, 700f) : random.Range(900f, 2000f);
            sound.Rustle(wash / WashesPerSecond, pitch, gain: 400 / (pitch + 300), decay: 0.45f, attack: 0.2f);
        }

        for (var bubble = 0; bubble < WaterSeconds * BubblesPerSecond; bubble++)
        {
            // A larger bubble sounds lower and for longer.
            var pitch = 380 * MathF.Pow(2, random.Range(0, 2.2f));
            var gain = 0.3f * MathF.Pow(random.Range(0.3f, 1), 2);
            sound.Glide(random.Range(0, WaterSeconds), pitch, pitch * 1.5f, gain, decay: 11 / pitch);
        }
    });
}
