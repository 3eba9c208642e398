namespace Zorvik.UI.Runtime;

/// <summary>Reports the clicks of its object's button under an identifier.</summary>
public class ButtonView : ZkView
{
    public ZkButton button = new("", ZkConstants.NONE);

    protected Image? _image;
    protected Button _button = null!;

    protected IZkUIService? uiService { get; private set; }

    protected override void PreInit()
    {
        _image = Owner.Find<Image>();
        _button = Owner.Get<Button>();
    }

    protected override void Init()
    {
        // A view that is injected again must still report each click once.
        _button.Clicked -= OnButtonClick;
        _button.Clicked += OnButtonClick;
    }

    /// <summary>Runs after a click has been reported.</summary>
    protected virtual void ButtonClick()
    {
    }

    protected override void OnDestroy()
    {
        uiService?.Unregister(button, Transform as UiRect);
        _button?.Clicked -= OnButtonClick;
    }

    [ZkInject]
    private void _InitializeButtonInternal(IZkUIService uiController)
    {
        if (uiService is not null)
            return;

        uiService = uiController;
        uiController.Register(button, Transform as UiRect);
    }

    private void OnButtonClick()
    {
        uiService?.ButtonClickCallback(button);
        ButtonClick();
    }
}
