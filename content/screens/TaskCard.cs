/*
 * Builds the card of the current task, hidden at first, and hands its parts to a TaskPopupView.
 * The card's face carries two layers over the same area, the task and the reward, of which just
 * the task starts active. A slot pinned to the top of the safe area holds the card, so the slot
 * and the card can be moved apart from each other.
 */
namespace Millhaven.Content;

/// <summary>The look of the current task: a card at the top of the screen that points the way when clicked.</summary>
public static class TaskCard
{
    /// <summary>How far down the screen the card and the margins around it go.</summary>
    public const float Reach = Height + (2 * GameScreen.Margin);

    private const float Width = 496;
    private const float Height = 92;

    public static void Build()
    {
        var root = ScreenRoots.Hidden("Task", ScreenLayer.Task);
        var slot = root.SafeArea().Child("Slot").Pin(new(0.5f, 1), new(0, -GameScreen.Margin), new(Width, Height));
        slot.Owner.Add<KeptClear>();
        var card = slot.Child("Card").Stretch();
        var body = card.Pressable(new ButtonView { button = ZkButtons.Screens__Task__Navigate }, swell: 0.02f);
        var face = body.Shadowed().Plate(Widgets.Paper).Face.Rect;

        var task = face.Child("Task").Stretch();
        task.Child("Tile").Place(-204, 0, 72, 72).Show(Panels.Rounded, Widgets.Inset);
        var magnifier = task.Icon(Symbols.Magnifier, 213, -19, 40).Owner;
        // The size is left at default because the step below sets it each frame.
        var progress = task.Child("Progress").Pin(new(0, 0.5f), new(92, -20), default);
        var bar = progress.ProgressBar(Widgets.Go);
        // The bar starts 92 units in on a card 496 wide. At 340 it ends at 432, short of the
        // magnifier, whose left edge lies at 248 + 213 - 20 = 441. With the magnifier hidden it
        // runs on to 480.
        progress.EveryFrame(_ => progress.SizeDelta = new Vector2(magnifier.IsActive ? 340 : 388, 28));

        var reward = face.Child("Reward").Stretch();
        reward.Icon(Icons.Tick, -190, 0, 60);
        reward.Child("Praise").Place(-50, 0, 200, 50).Print("Well done!", 34, TextAlignment.Left);
        reward.Owner.SetActive(false);

        root.Owner.Add(new TaskPopupView
        {
            _screen = ZkScreens.Screens__Task,
            popUpRectTransform = card,
            taskContainer = task.Owner,
            taskIcon = task.Icon(Icons.Hammer, -204, 0, 62),
            taskDescription = task.Child("Description").Place(41, 19, 390, 40).Print("", 25, TextAlignment.Left),
            progressBarImage = bar,
            progressText = progress.Child("Count").Stretch().Caption("", 20),
            magnifierIconObject = magnifier,
            taskRewardContainer = reward.Owner,
            taskRewardIcon = reward.Icon(Icons.Money, 76, 0, 56),
            taskRewardValueLabel = reward.Child("Value").Place(168, 0, 116, 56).Caption("", 42, Palette.Gold),
        });
        // The entrance gets the slot, while the view gets the card inside it, so the two do not
        // work on the same rectangle.
        root.Owner.Add(new Entrance(slot));
    }
}
