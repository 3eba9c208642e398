/*
 * Runs one music source and a growing set of effect sources. PlaySound takes an idle source or
 * creates one and lists it as busy; Update must be called regularly to return ended sources to the
 * idle stack and to forget old pitch ramps. The tags of busy sources are held in a set, which
 * keeps a sound from overlapping itself unless its data ignores the limit. Music relies on a tween
 * that starts the next track once the clip's length has passed.
 */
namespace Millhaven.Game;

/// <summary>A sound effect that is playing, or has ended and waits for its source to be recycled.</summary>
public readonly record struct BusyAudioSourceData(SoundSource audioSource, ZkTag? sfxTag);

/// <summary>Plays the music, and sound effects by tag on sources that it reuses.</summary>
public sealed class AudioService : IZkService
{
    private const float DefaultMinDistance = 1;
    private const float DefaultMaxDistance = 25;

    private readonly Stack<SoundSource> _freeAudioSources = [];
    private readonly List<BusyAudioSourceData> _busyAudioSources = [];
    private readonly Dictionary<ZkTag, PitchData> _pitchDatas = [];
    private readonly HashSet<ZkTag?> _currentlyPlayedAudioSources = [];
    private readonly ZkTag[] _musicTags = [ZkTags.Sound__Music];

    [ZkInject]
    private SettingsService _settingsService = null!;

    [ZkInject]
    private IZkUIService _uiService = null!;

    [ZkInject]
    private AudioDatabase _audioDatabase = null!;

    private Transform _audioSourcesRoot = null!;
    private SoundSource _musicAudioSource = null!;
    private int _audioSourceNum;
    private int _currentMusicIndex;
    private Tween? _playNextMusicTween;

    /// <summary>Plays a sound effect; with a target it sits at, and moves with, that target.</summary>
    public void PlaySound(
        ZkTag? sfxTag,
        bool loop = false,
        Transform? transformTarget = null,
        float spatialBlend = 0,
        Rolloff rolloffMode = Rolloff.Logarithmic,
        float minDistance = DefaultMinDistance,
        float maxDistance = DefaultMaxDistance)
    {
        if (!_settingsService.IsSFX)
            return;

        // Comes before the limit check, or a tag whose source was destroyed since the last Update
        // would still count as playing and block this sound.
        DropDestroyedSources();
        var data = _audioDatabase.GetAudioData(sfxTag);
        if (!data.IgnoreCountLimit && _currentlyPlayedAudioSources.Contains(sfxTag))
            return;

        var source = GetFreeAudioSource();
        SetupAudioSource(source, loop, spatialBlend, rolloffMode, minDistance, maxDistance);
        if (transformTarget.Exists())
            source.Transform.SetParent(transformTarget);
        // A local position counts from the parent, so this must follow SetParent: zero puts the
        // source right on the target or, without one, on the root.
        source.Transform.LocalPosition = Vector3.Zero;

        _busyAudioSources.Add(new BusyAudioSourceData(source, sfxTag));
        PlayAudioSource(source, data);
    }

    /// <summary>Starts the current track from its beginning, and the next when it is over.</summary>
    public void PlayMusic()
    {
        if (!_settingsService.IsMusic)
            return;

        StopMusic();
        var track = _audioDatabase.GetAudioData(_musicTags[_currentMusicIndex]);
        _musicAudioSource.Pitch = 1;
        _musicAudioSource.Clip = track.AudioClip;
        if (track.CustomVolume)
            _musicAudioSource.Volume = track.Volume;
        _musicAudioSource.Play();

        if (track.AudioClip is { } clip)
            _playNextMusicTween = new TweenSequence().Wait(clip.Seconds).Call(PlayNextMusic);
    }

    /// <summary>
    /// Ends the pending wait as well as the sound, since it would otherwise reach PlayNextMusic and
    /// start the music again while the switch is on.
    /// </summary>
    public void StopMusic()
    {
        _musicAudioSource.Stop();
        _playNextMusicTween?.Kill();
    }

    /// <summary>
    /// The stopped sources stay listed as busy until CheckBusyAudioSources finds them silent and
    /// recycles them.
    /// </summary>
    public void StopAllLoopSounds()
    {
        foreach (var (source, _) in _busyAudioSources)
        {
            if (source.Loops)
                source.Stop();
        }
    }

    public void Update()
    {
        UpdatePitch();
        DropDestroyedSources();
        CheckBusyAudioSources();
    }

    [ZkInject]
    private void Init()
    {
        var root = new SceneObject("[AUDIO_SOURCES_ROOT]");
        // Idle sources and the music source hang under this root and so outlive a scene change.
        root.KeepAcrossScenes();
        _audioSourcesRoot = root.Transform;
        _musicAudioSource = root.Child("[MUSIC_AUDIO_SOURCE]").Add(new SoundSource { Loops = true });

        _uiService.OnButtonClick += PlayButtonSound;
        _settingsService.SFXSettingsChanged += OnSFXSettingsChanged;
        _settingsService.MusicSettingsChanged += OnMusicSettingsChanged;
    }

    private SoundSource GetFreeAudioSource() => _freeAudioSources.TryPop(out var idle) ? idle : CreateAudioSource();

    private SoundSource CreateAudioSource() =>
        new SceneObject($"[SFX_AUDIO_SOURCE_{_audioSourceNum++}]", _audioSourcesRoot).Add<SoundSource>();

    private void SetupAudioSource(
        SoundSource source,
        bool loop = false,
        float spatialBlend = 0,
        Rolloff rolloffMode = Rolloff.Logarithmic,
        float minDistance = DefaultMinDistance,
        float maxDistance = DefaultMaxDistance)
    {
        source.Transform.SetParent(_audioSourcesRoot);
        source.Loops = loop;
        source.SpatialBlend = spatialBlend;
        source.Rolloff = rolloffMode;
        source.MinDistance = minDistance;
        source.MaxDistance = maxDistance;
    }

    private void PlayAudioSource(SoundSource source, AudioData data)
    {
        source.Stop();
        source.Pitch = NextPitch(data);
        source.Clip = data.AudioClip;
        source.Volume = data.CustomVolume ? data.Volume : 1;
        if (data.Tag is not null)
            _currentlyPlayedAudioSources.Add(data.Tag);
        source.Play();
    }

    /// <summary>
    /// Gives 1 for a sound without a ramp. Otherwise each play restarts the ramp's timer and takes
    /// its next pitch: with a step of 0.1 and a maximum of 1.25, quick repeats play at 1, 1.1, 1.2,
    /// 1.25 and then stay at 1.25.
    /// </summary>
    private float NextPitch(AudioData data)
    {
        if (!data.ChangePitch || data.Tag is null)
            return 1;

        if (!_pitchDatas.TryGetValue(data.Tag, out var ramp))
            _pitchDatas[data.Tag] = ramp = new PitchData(data.PitchResetTimer, data.MaxPitch, data.PitchStep);
        ramp.Timer = data.PitchResetTimer;
        return ramp.Climb();
    }

    /// <summary>
    /// The remainder wraps the index after the last track. With the one tag listed it is (0 + 1) %
    /// 1 = 0, so the same track starts again.
    /// </summary>
    private void PlayNextMusic()
    {
        _currentMusicIndex = (_currentMusicIndex + 1) % _musicTags.Length;
        PlayMusic();
    }

    private void PlayButtonSound(ZkButton button) => PlaySound(ZkTags.Sound__ButtonClick);

    /// <summary>
    /// Removes at most one ramp per call, so when two have run out the second goes on the next
    /// call. A timer that reaches zero here is only noticed by a later call, and a play in between
    /// keeps the ramp going.
    /// </summary>
    private void UpdatePitch()
    {
        ZkTag? expired = null;
        foreach (var (tag, ramp) in _pitchDatas)
        {
            if (ramp.Timer > 0)
                ramp.Timer -= GameEngine.Current.Clock.Delta;
            else
                expired = tag;
        }

        if (expired is not null)
            _pitchDatas.Remove(expired);
    }

    // A source dies with the object that it played at, and its sound must be free to start in the next level.
    private void DropDestroyedSources()
    {
        // Runs from the end, because Release removes entry i and shifts the later ones down, which
        // would make a forward loop skip one.
        for (var i = _busyAudioSources.Count - 1; i >= 0; i--)
        {
            if (_busyAudioSources[i].audioSource.IsDestroyed)
                Release(i);
        }
    }

    /// <summary>
    /// Recycles at most one ended source per call: when three end together, the last is idle, and
    /// its tag free to play, after the third Update. Setting it up with the defaults also moves it
    /// back under the root, so it no longer dies with its target.
    /// </summary>
    private void CheckBusyAudioSources()
    {
        var finished = _busyAudioSources.FindIndex(static busy => !busy.audioSource.IsPlaying);
        if (finished < 0)
            return;

        var source = Release(finished);
        SetupAudioSource(source);
        _freeAudioSources.Push(source);
    }

    private SoundSource Release(int busyIndex)
    {
        var (source, tag) = _busyAudioSources[busyIndex];
        _busyAudioSources.RemoveAt(busyIndex);
        _currentlyPlayedAudioSources.Remove(tag);
        return source;
    }

    /// <summary>
    /// Lets one-shot effects play to their end. Switching on restarts nothing: a stopped loop needs
    /// a new PlaySound.
    /// </summary>
    private void OnSFXSettingsChanged(bool state)
    {
        if (!state)
            StopAllLoopSounds();
    }

    private void OnMusicSettingsChanged(bool state)
    {
        if (state)
            PlayMusic();
        else
            StopMusic();
    }
}
