namespace Millhaven.Desktop;

/// <summary>
/// One playing of a clip. Its loudness only ever glides, so that nothing it does can click. While the game is put
/// away it fades and then stands still, holding on to the stretches that it plays, so that it is heard again at once.
/// </summary>
internal struct Voice(SoundSource source, SoundStretches samples)
{
    /// <summary>How far a voice may be out of step with its source's time without anyone noticing.</summary>
    private const float GraceSeconds = 0.2f;

    private const float GraceSamples = GraceSeconds * SoundClip.SampleRate;
    private const float AttackSamples = 0.002f * SoundClip.SampleRate;
    private const float ReleaseSamples = 0.005f * SoundClip.SampleRate;

    /// <summary>The share of the way to the wanted loudness that is made up with each sample.</summary>
    private const float Glide = 1 / (0.012f * SoundClip.SampleRate);

    private const float Silence = 1e-4f;

    private readonly SoundClip? _clip = source.Clip;
    private int _start = source.Starts;
    private double _position = source.Time > GraceSeconds ? source.Time * SoundClip.SampleRate : 0;
    private float _age;
    private float _gain = source.Time > GraceSeconds ? 0 : source.Loudness;
    private float _wantedGain;
    private float _pitch;
    private bool _loops;
    private bool _isHeld;
    private bool _isReleased;

    /// <summary>Whether the source has let go of the voice and it has died away.</summary>
    public readonly bool IsOver => _isReleased && (_gain < Silence || HasRunOut);

    private readonly bool HasRunOut => !_loops && _position >= samples.Length;

    public readonly bool Plays(SoundSource other) => other == source && other.Starts == _start && !_isReleased;

    /// <summary>
    /// Takes over the source's settings, or lets the voice end when that has stopped or restarted, and asks for the
    /// stretches that it is about to play.
    /// </summary>
    public void Follow(bool isPaused)
    {
        FollowSource(isPaused);
        samples.Want((int)_position, _loops);
    }

    public void AddTo(Span<float> output)
    {
        for (var i = 0; i < output.Length && !HasRunOut && !(_isHeld && _gain < Silence); i++)
        {
            if (_position >= samples.Length)
                _position %= samples.Length;

            var index = (int)_position;
            var next = index + 1 < samples.Length ? index + 1 : 0;
            if (samples.TryRead(index, out var here) && samples.TryRead(next, out var after))
            {
                var sample = SoundClip.Level(float.Lerp(here, after, (float)(_position - index)));
                var ending = _loops ? 1 : (samples.Length - index) / ReleaseSamples;

                _gain += (_wantedGain - _gain) * Glide;
                output[i] += sample * _gain * Math.Min(1, Math.Min(_age++ / AttackSamples, ending));
            }
            else
            {
                // A stretch that is not made yet is silence, out of which the voice swells again without a click.
                _gain = 0;
            }

            _position += _pitch;
        }
    }

    private void FollowSource(bool isPaused)
    {
        // Music that is started anew just as it comes round simply plays on.
        if (_loops && source.Clip == _clip && Math.Min(_position, samples.Length - _position) < GraceSamples)
            _start = source.Starts;

        if (source.IsPlaying && Plays(source))
        {
            _isHeld = isPaused;
            _wantedGain = isPaused ? 0 : source.Loudness;
            (_pitch, _loops) = (Math.Max(source.Pitch, 0), source.Loops);
            return;
        }

        // The speaker lags a little behind the game's clock, so a clip that has all but ended may ring out.
        _isReleased = true;
        if (_loops || _pitch == 0 || samples.Length - _position > GraceSamples)
            _wantedGain = 0;
    }
}
