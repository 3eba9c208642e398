/*
 * Turns the screen service's click events into graph conditions. Init subscribes Hear, which
 * signals when the control clicked is the chosen one; clicks reported by ButtonClickActionTask and
 * ToggleClickActionTask arrive the same way.
 */
namespace Zorvik.UI.Runtime;

/// <summary>True once after a click on a button.</summary>
[ListedAs("Zorvik/UI", "Button Clicked")]
public sealed class ButtonClickedScreenConditionTask : ZkConditionTask
{
    public GraphParameter<ZkButton> Button;

    public override string Caption => $"<color=green>Clicked </color><color=yellow>{Button}</color> Button";

    protected override void Init(IZkContainer container) => container.Resolve<IZkUIService>()!.OnButtonClick += Hear;

    /// <summary>
    /// A click is a moment, not a state to poll, so only Signal can make the condition true.
    /// </summary>
    protected override bool OnCheck() => false;

    private void Hear(ZkButton clicked)
    {
        if (clicked == Button.Value)
            Signal();
    }
}

/// <summary>True once after a toggle has been switched, on or off.</summary>
[ListedAs("Zorvik/UI", "Toggle Clicked")]
public sealed class ToggleClickedScreenConditionTask : ZkConditionTask
{
    public GraphParameter<ZkToggle> Toggle;

    public override string Caption => $"<color=green>Clicked </color><color=yellow>{Toggle}</color> Toggle";

    protected override void Init(IZkContainer container) => container.Resolve<IZkUIService>()!.OnToggleClick += Hear;

    protected override bool OnCheck() => false;

    private void Hear(ZkToggle clicked, bool value)
    {
        // The parameter is read at each click, so a changed choice counts from the next one; value
        // plays no part.
        if (clicked == Toggle.Value)
            Signal();
    }
}
