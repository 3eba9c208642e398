/*
 * Runs one boot routine from creation: it loads the context scene while the bar creeps forward,
 * waits for that scene's pools to be ready, fills the bar, and finally unloads the scene that was
 * active at the start.
 */
namespace Millhaven.Game;

/// <summary>Loads the context scene behind a progress bar, and unloads its own once a level is ready.</summary>
public sealed class LoadingScreenView : Component
{
    private const float ProgressPerSecond = 0.1f;
    private const float ProgressWhileLoading = 0.8f;
    private const int FullBarMilliseconds = 1500;

    public required SceneDefinition contextScene;
    public required Slider loadingSlider;

    protected override void OnCreate() => Engine.Waits.Detach(Boot());

    private async Task Boot()
    {
        // Taken before the load begins, so that the unload at the end names this scene even if
        // another has become active.
        var bootScene = Engine.Scenes.Active;
        var operation = Engine.Scenes.Load(contextScene);
        while (!operation.IsCompleted)
        {
            var progress = loadingSlider.Value + (ProgressPerSecond * Engine.Clock.UnscaledDelta);
            // The bar follows time and not real progress: from empty, at 0.1 per second, it
            // reaches 0.8 after eight seconds and waits there.
            loadingSlider.Value = Math.Clamp(progress, 0, ProgressWhileLoading);
            await Engine.Waits.NextFrame();
        }

        // The operation has already completed, so this does not wait; it rethrows the error if the
        // load failed.
        await operation;
        var pools = ZkContextRoot.Container?.Resolve<IZkPoolsService>()
            ?? throw new InvalidOperationException($"The scene {contextScene.Name} did not set the game up.");
        await Engine.Waits.Until(() => pools.IsInitialized);

        loadingSlider.Value = 1;
        await Engine.Waits.Delay(FullBarMilliseconds);
        await Engine.Scenes.Unload(bootScene);
    }
}
