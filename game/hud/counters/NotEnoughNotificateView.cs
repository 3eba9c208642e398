namespace Millhaven.Game;

/// <summary>
/// Tells the player what is missing: one notice at a time, and others are dropped while it shows. Whether
/// progress is being saved is told too, once each time that changes, as soon as no other notice shows.
/// </summary>
public sealed class NotEnoughNotificateView : ZkView, IFrameStep
{
    /// <summary>Rises from where it was authored to its parent's origin, while it grows to full size.</summary>
    public Label text = null!;

    private const float AppearSeconds = 0.5f;
    private const float VanishAfterSeconds = 2.5f;
    private const float VanishSeconds = 0.2f;

    private static readonly Dictionary<ZkTag, string> ResourceWords = new()
    {
        [ZkTags.Resource__Money] = "money",
        [ZkTags.Resource__Rock] = "stones",
        [ZkTags.Resource__Wood] = "wood",
        [ZkTags.Resource__Crystal] = "crystals",
    };

    [ZkInject] private CraftResourcesService _craftResourcesService = null!;
    [ZkInject] private PlayerService _playerService = null!;
    [ZkInject] private SaveService _saveService = null!;
    private Vector3 _startPosition;
    private Tween? _vanishing;

    /// <summary>Whether a notice is up, from the moment it starts to rise until it has shrunk away.</summary>
    public bool IsShowing => _vanishing is { IsActive: true };

    protected override void Init()
    {
        _craftResourcesService.OnCraftResourceNotEnough += GetResourceNotification;
        _playerService.OnLowCraftToolLevel += GetCraftToolNotification;
        _playerService.OnLowEnergyLevel += GetEnergyNotification;
        _playerService.OnBackpackFull += GetBackpackNotification;
        _startPosition = text.Transform.LocalPosition;
    }

    protected override void OnDestroy()
    {
        _craftResourcesService?.OnCraftResourceNotEnough -= GetResourceNotification;
        _playerService?.OnLowCraftToolLevel -= GetCraftToolNotification;
        _playerService?.OnLowEnergyLevel -= GetEnergyNotification;
        _playerService?.OnBackpackFull -= GetBackpackNotification;
    }

    // The news waits for the title picture to make way, since the player would miss it behind the picture.
    public void OnFrame()
    {
        if (IsShowing || _saveService?.HasSavingNews != true || Engine.Scenes.FindAll<LoadingScreenView>().Any())
            return;

        _saveService.TakeSavingNews(out var isSaving);
        UpdateView(isSaving ? "Progress is saved again" : "Progress cannot be saved");
    }

    private void GetResourceNotification(ZkTag tag)
    {
        if (!IsShowing)
            UpdateView($"Not enough {ResourceWords.GetValueOrDefault(tag)}");
    }

    private void GetCraftToolNotification(ZkTag tag)
    {
        if (!IsShowing)
            UpdateView($"{_playerService.GetCraftToolData(tag).ToolName} level is too low");
    }

    private void GetEnergyNotification()
    {
        if (!IsShowing)
            UpdateView("Energy level is too low");
    }

    private void GetBackpackNotification()
    {
        if (!IsShowing)
            UpdateView("Backpack is full");
    }

    private void UpdateView(string message)
    {
        text.Text = message;
        text.Transform.LocalMoveTo(Vector3.Zero, AppearSeconds);
        text.Transform.ScaleTo(1, AppearSeconds);
        _vanishing = text.Transform
            .ScaleTo(0, VanishSeconds)
            .After(VanishAfterSeconds)
            .Then(() => text.Transform.LocalPosition = _startPosition);
    }
}
