/*
 * Checks the sound and vibration services in a running game with an empty level, judging sounds by
 * the SoundSource components found in its scenes. Each test calls Start first, which puts the game
 * into _game; the properties read that field, so they work only afterwards. The tests then make
 * requests, move the game on through Run, and look at which sources still play.
 */
namespace Millhaven.Tests;

public sealed class AudioTests
{
    private static readonly ZkTag Water = ZkTags.Sound__Water;
    private static readonly ZkTag Chop = ZkTags.Sound__HitWood;
    /// <summary>
    /// Half a second long, and the waits below build on that: after 0.6 s one play is over, and 1.2
    /// s holds two ends.
    /// </summary>
    private static readonly SoundClip Clip = new("Test", 0.5f, () => []);

    private TestGame _game = null!;

    private AudioService Audio => _game.Get<AudioService>();

    private SettingsService Settings => _game.Get<SettingsService>();

    private List<SoundSource> Sources => [.. _game.Engine.Scenes.FindAll<SoundSource>()];

    /// <summary>
    /// Searched afresh at each access, so a list taken earlier does not show what changed since.
    /// </summary>
    private List<SoundSource> Playing => Sources.FindAll(source => source.IsPlaying);

    [Fact]
    public void A_limited_sound_plays_once_at_a_time_and_its_source_is_reused()
    {
        using var game = Start(new AudioData { tag = Chop, audioClip = Clip });

        Audio.PlaySound(Chop);
        Audio.PlaySound(Chop);
        var source = Assert.Single(Playing);
        game.Run.Seconds(0.6f);
        Audio.PlaySound(Chop);

        Assert.Same(source, Assert.Single(Playing));
    }

    [Fact]
    public void Quick_repeats_climb_in_pitch_and_start_low_again_after_a_rest()
    {
        using var game = Start(new AudioData
        {
            tag = Chop,
            audioClip = Clip,
            ignoreCountLimit = true,
            changePitch = true,
            pitchStep = 0.1f,
            maxPitch = 1.15f,
            pitchResetTimer = 0.8f,
        });

        // The pitches would be 1, 1.1 and 1.2, but maxPitch holds the last at 1.15. Only because
        // ignoreCountLimit lets the plays overlap can all three be read at once.
        for (var play = 0; play < 3; play++)
            Audio.PlaySound(Chop);
        Assert.Equal([1, 1.1f, 1.15f], Playing.Select(source => source.Pitch).Order());

        // One second outlasts both the 0.8 s reset time and the clips, so the next play sounds
        // alone and starts at pitch 1.
        game.Run.Seconds(1);
        Audio.PlaySound(Chop);
        Assert.Equal(1, Assert.Single(Playing).Pitch);
    }

    /// <summary>
    /// The source hangs below the transform it was given, so it goes when the old river is
    /// destroyed. The service has to notice that, whether it is asked again one frame or six frames
    /// later.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void The_water_is_heard_again_after_its_source_died_with_the_level(int framesBetween)
    {
        using var game = Start(new AudioData { tag = Water, audioClip = Clip });
        var oldRiver = new SceneObject("Old river");
        Audio.PlaySound(Water, loop: true, oldRiver.Transform);
        oldRiver.Destroy();
        game.Run.Frames(1 + framesBetween);

        var river = new SceneObject("River");
        Audio.PlaySound(Water, loop: true, river.Transform);

        Assert.Same(river.Transform, Assert.Single(Playing).Transform.Parent);
    }

    [Fact]
    public void Switching_effects_off_ends_the_loops_and_switching_them_on_restarts_nothing()
    {
        using var game = Start(new() { tag = Water, audioClip = Clip }, new() { tag = Chop, audioClip = Clip });
        Audio.PlaySound(Water, loop: true);

        Settings.SetSFXState(false);
        // Asked for while effects are off, this sound must be dropped and not kept for the moment
        // they come back.
        Audio.PlaySound(Chop);
        Settings.SetSFXState(true);

        Assert.Empty(Playing);
    }

    [Fact]
    public void The_music_starts_over_at_its_end_and_follows_its_switch()
    {
        using var game = Start(new AudioData { tag = ZkTags.Sound__Music, audioClip = Clip });
        Audio.PlayMusic();
        Settings.SetMusicState(true);
        var music = Assert.Single(Playing);
        var starts = music.Starts;

        // The clip ends at 0.5 s and 1.0 s, which makes two more starts within 1.2 s.
        game.Run.Seconds(1.2f);
        Assert.Equal(starts + 2, music.Starts);

        Settings.SetMusicState(false);
        game.Run.Seconds(1);
        Assert.Empty(Playing);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_sound_without_a_record_tag_or_clip_is_silent_and_frees_its_source(int blankRecords)
    {
        using var game = Start([.. Enumerable.Repeat(new AudioData { changePitch = true }, blankRecords)]);

        Audio.PlayMusic();
        Audio.PlaySound(Chop);
        var sources = Sources.Count;
        game.Run.Frames();
        // A blank record has no tag either, so a null request is the one that could match it.
        Audio.PlaySound(null);
        game.Run.Frames();

        Assert.Empty(Playing);
        Assert.Equal(sources, Sources.Count);
    }

    [Fact]
    public void The_motor_keeps_its_interval_and_obeys_its_switch()
    {
        using var game = Start();
        var motor = new CountingMotor();
        game.Engine.Haptics = motor;
        var vibrations = game.Get<VibrationsService>();

        // The requests come at 0, 0.3, 0.6 and 0.9 s. With a 0.5 s delay those at 0 and 0.6 s get
        // through, and the others come only 0.3 s after a play.
        for (var tick = 0; tick < 4; tick++)
        {
            vibrations.PlayVibro(HapticPreset.Selection, delay: 0.5f);
            game.Run.Seconds(0.3f);
        }

        Settings.SetVibrationState(false);
        vibrations.PlayVibro(HapticPreset.Selection);

        Assert.Equal(2, motor.Plays);
    }

    /// <summary>Starts a silent game that knows only the given sounds.</summary>
    private TestGame Start(params AudioData[] sounds)
    {
        _game = new TestGame(TestGame.EmptyLevel);
        _game.Get<AudioDatabase>().audioDatas = sounds;
        Audio.StopMusic();
        return _game;
    }

    private sealed class CountingMotor : IHaptics
    {
        public int Plays { get; private set; }

        public void Play(HapticPreset preset) => Plays++;
    }
}
