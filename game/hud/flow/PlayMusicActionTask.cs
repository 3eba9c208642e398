/*
 * Asks the audio service for music and finishes in the same call, so the graph does not wait for
 * the music to end.
 */
namespace Millhaven.Game;

/// <summary>Starts the music.</summary>
[ListedAs("Zorvik/Audio", "Play Music")]
public sealed class PlayMusicActionTask : ZkActionTask
{
    private AudioService _audioService = null!;

    public override string Caption => "<color=green>Play Music</color>";

    protected override void Init(IZkContainer container) => _audioService = container.Resolve<AudioService>()!;

    protected override void OnExecute()
    {
        _audioService.PlayMusic();
        Finish();
    }
}
