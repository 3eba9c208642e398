/*
 * Shows the frame rate and build version in debug builds, and offers console commands that toggle
 * the labels or change resources. Init destroys the owner when debugging is off; PostInit fills in
 * the version and registers the commands, and OnDestroy withdraws them. The resource commands go
 * through CraftResourcesService, so their changes are saved and announced like any others.
 */
using System.Text;

namespace Millhaven.Game;

/// <summary>A development build's overlay, with the frame rate and the version, and its console commands.</summary>
public sealed class DebugUI : ZkView, IFrameStep
{
    public required BuildVersionData _buildVersionData;
    public required Label fpsLabel;
    public required Label versionLabel;

    [ZkInject]
    private CraftResourcesService _craftResourcesService = null!;

    /// <summary>
    /// Parsed once here, so that the format is not parsed again each frame. F0 drops the decimals:
    /// a smoothed delta of 0.02 seconds shows as "FPS: 50".
    /// </summary>
    private static readonly CompositeFormat FrameRateText = CompositeFormat.Parse("FPS: {0:F0}");

    private bool _isEnabled = true;

    public void OnFrame()
    {
        if (ZkDebug.IsDebug)
            fpsLabel.ShowNumber(1 / Engine.Clock.SmoothedDelta, FrameRateText);
    }

    [ConsoleCommand]
    public void EnableDebugView() => ShowLabels(true);

    [ConsoleCommand]
    public void DisableDebugView() => ShowLabels(false);

    /// <summary>
    /// A negative count takes money away, and nothing here stops the total from falling below zero.
    /// </summary>
    [ConsoleCommand]
    public void AddCash(int count) => _craftResourcesService.AddResource(ZkTags.Resource__Money, count);

    [ConsoleCommand]
    public void AddWood(int count) => _craftResourcesService.AddResource(ZkTags.Resource__Wood, count);

    [ConsoleCommand]
    public void AddRock(int count) => _craftResourcesService.AddResource(ZkTags.Resource__Rock, count);

    [ConsoleCommand]
    public void AddCrystal(int count) => _craftResourcesService.AddResource(ZkTags.Resource__Crystal, count);

    protected override void Init()
    {
        if (!ZkDebug.IsDebug)
            Owner.Destroy();
    }

    protected override void PostInit()
    {
        versionLabel.Text = _buildVersionData.Version;
        // Must be matched by the Unregister in OnDestroy, or the console would keep commands for a
        // destroyed view.
        Engine.DeveloperConsole.Register(this);
    }

    protected override void OnDestroy() => Engine.DeveloperConsole.Unregister(this);

    /// <summary>
    /// Switches only the labels' owners and leaves the registration alone, so the opposite command
    /// can bring them back.
    /// </summary>
    private void ShowLabels(bool shown)
    {
        _isEnabled = shown;
        fpsLabel.Owner.SetActive(_isEnabled);
        versionLabel.Owner.SetActive(_isEnabled);
    }
}
