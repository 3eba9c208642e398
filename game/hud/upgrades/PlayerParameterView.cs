/*
 * Draws one upgradable thing and sells its next level, leaving the subject itself to subclasses.
 * UpdateView derives the whole look from the current level, the level count and the player's
 * money, and runs again when the row's screen or button is used, a level rises or money changes. A
 * click checks level and money, pays and upgrades within one save scope, then redraws and plays a
 * sound. The service handlers added in Init are removed in OnDestroy.
 */
namespace Millhaven.Game;

/// <summary>A row of the upgrade popup, which shows one thing that has levels and buys its next.</summary>
public abstract class PlayerParameterView : ZkView
{
    public ZkScreen screen = null!;
    public ZkButton button = null!;
    public SceneObject mainContainerObject = null!;
    public SceneObject lockContainerObject = null!;
    public Label parameterNameLabelText = null!;
    public SceneObject currentLevelContainer = null!;
    public Label currentLevelLabelText = null!;
    public SceneObject valuesContainer = null!;
    public Label prevValueLabelText = null!;
    public Label nextValueLabelText = null!;
    public Label maxValueLabelText = null!;
    public SceneObject maxIndicator = null!;
    public SceneObject upgradeParameterButtonObject = null!;
    public Label upgradeParameterButtonText = null!;

    [ZkInject] protected PlayerService _playerService = null!;
    [ZkInject] protected IZkEventsService _eventsService = null!;

    /// <summary>
    /// Any count of money from 0 up covers this price, so IsEnoughMoney is true at the last level;
    /// callers must test IsMaxLevel as well.
    /// </summary>
    private const int NoPrice = -1;

    private static readonly Color TooDear = new(0.5f, 0.5f, 0.5f);

    [ZkInject] private IZkUIService _uiService = null!;
    [ZkInject] private CraftResourcesService _craftResourcesService = null!;
    [ZkInject] private AudioService _audioService = null!;
    [ZkInject] private SaveService _saveService = null!;

    public abstract ZkTag GetParameterTag();

    public bool IsEnoughMoney() =>
        _craftResourcesService.GetResourceCount(ZkTags.Resource__Money) >= GetParameterUpgradePrice();

    /// <summary>Shows the open look when true, and the locked one when false.</summary>
    public void SetState(bool state)
    {
        mainContainerObject.SetActive(state);
        lockContainerObject.SetActive(!state);
    }

    public void UpdateView()
    {
        var isMax = IsMaxLevel();
        parameterNameLabelText.Text = GetParameterName();
        currentLevelLabelText.ShowNumber(GetCurrentParameterLevel(), "lvl {0}");
        currentLevelContainer.SetActive(!isMax);
        maxValueLabelText.Owner.SetActive(isMax);
        maxIndicator.SetActive(isMax);
        // At the last level there is no next price or value to show, so the button and the pair of
        // values give way to the single maximum.
        if (isMax)
        {
            upgradeParameterButtonObject.SetActive(false);
            valuesContainer.SetActive(false);
            maxValueLabelText.Text = $"{GetPreviousParameterValue()}";
            return;
        }

        upgradeParameterButtonText.ShowNumber(GetParameterUpgradePrice());
        // Grey only marks the price as out of reach; the button stays active, and the click
        // handler does the refusing.
        upgradeParameterButtonText.Color = IsEnoughMoney() ? Color.White : TooDear;
        prevValueLabelText.Text = $"{GetPreviousParameterValue()}";
        nextValueLabelText.Text = $"{GetNextParameterValue()}";
    }

    protected abstract void UpgradeParameter();

    protected abstract int GetCurrentParameterLevel();

    protected abstract string GetParameterName();

    protected abstract int GetLevelsCount();

    /// <summary>What a level costs, and what it gives.</summary>
    protected abstract (int Price, float Value) GetLevelData(int level);

    /// <summary>
    /// Levels count from 0, so with 5 levels the last is 4, and level 3 can still be upgraded. A
    /// count of 0 also reads as the maximum.
    /// </summary>
    protected virtual bool IsMaxLevel() => GetCurrentParameterLevel() >= GetLevelsCount() - 1;

    /// <summary>
    /// The price belongs to the level being bought: at level 2 it is taken from the data of level
    /// 3. The test keeps the lookup from going past the last level.
    /// </summary>
    protected virtual int GetParameterUpgradePrice() =>
        IsMaxLevel() ? NoPrice : GetLevelData(GetCurrentParameterLevel() + 1).Price;

    /// <summary>
    /// Previous here means the level the player has now, the one before the upgrade on offer.
    /// </summary>
    protected virtual float GetPreviousParameterValue() => GetLevelData(GetCurrentParameterLevel()).Value;

    protected virtual float GetNextParameterValue() =>
        IsMaxLevel() ? 0 : GetLevelData(GetCurrentParameterLevel() + 1).Value;

    protected override void Init()
    {
        _uiService.OnShowScreen += OnShowScreen;
        _uiService.OnButtonClick += OnButtonClick;
        _playerService.OnPlayerParameterLevelUpgraded += OnLevelUpgraded;
        _playerService.OnCraftToolLevelUpgraded += OnLevelUpgraded;

        // A task's reward can come in while the popup is open, and what the row shows is what its button does.
        _craftResourcesService.OnCraftResourceCountChanged += OnResourceCountChanged;
    }

    protected override void PostInit() => upgradeParameterButtonObject.Get<Button>().Clicked += UpgradeParameterClick;

    protected override void OnDestroy()
    {
        _uiService?.OnShowScreen -= OnShowScreen;
        _uiService?.OnButtonClick -= OnButtonClick;
        _playerService?.OnPlayerParameterLevelUpgraded -= OnLevelUpgraded;
        _playerService?.OnCraftToolLevelUpgraded -= OnLevelUpgraded;
        _craftResourcesService?.OnCraftResourceCountChanged -= OnResourceCountChanged;
    }

    private void UpgradeParameterClick()
    {
        // Checked against the services at the moment of the click, so a label that is out of date
        // cannot let a purchase through.
        if (IsMaxLevel() || !IsEnoughMoney())
            return;

        using (_saveService.Together())
        {
            // Payment comes before the upgrade because the price follows the current level: after
            // going from 2 to 3, the same call would give the price of level 4.
            _craftResourcesService.AddResource(ZkTags.Resource__Money, -GetParameterUpgradePrice());
            UpgradeParameter();
        }

        UpdateView();
        _audioService.PlaySound(ZkTags.Sound__Upgrade);
    }

    private void OnShowScreen(ZkScreen shown)
    {
        if (shown == screen)
            UpdateView();
    }

    private void OnButtonClick(ZkButton clicked)
    {
        if (clicked == button)
            UpdateView();
    }

    /// <summary>
    /// The tag is not looked at, so an upgrade of any parameter or tool redraws this row, including
    /// the price colour.
    /// </summary>
    private void OnLevelUpgraded(ZkTag tag) => UpdateView();

    private void OnResourceCountChanged(ZkTag tag, int count)
    {
        // Other resources do not affect the row, and one that is hidden can wait for the redraw
        // when its screen is shown.
        if (tag == ZkTags.Resource__Money && Owner.IsActiveInHierarchy)
            UpdateView();
    }
}
