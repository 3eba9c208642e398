namespace Zorvik.UI.Runtime;

/// <summary>A screen that, unless told otherwise, is hidden until it is first shown.</summary>
public class PopUpView : ScreenView
{
    public bool hideByDefault = true;

    protected override void Init() => _canvasGroup?.SetOpen(!hideByDefault);
}
