/*
 * Switches the panel group's alpha and input together, then reports the step's end within the same
 * call; without a panel group, only the report is made.
 */
namespace Zorvik.UI.Runtime;

/// <summary>A screen that appears and vanishes at once.</summary>
public class ScreenView : ZkScreenView
{
    protected PanelGroup? _canvasGroup;

    protected override void PreInit() => _canvasGroup = Owner.Find<PanelGroup>();

    protected override void OnShowScreen()
    {
        _canvasGroup?.SetOpen(true);
        ScreenShownCallback();
    }

    protected override void OnCloseScreen()
    {
        _canvasGroup?.SetOpen(false);
        ScreenClosedCallback();
    }
}
