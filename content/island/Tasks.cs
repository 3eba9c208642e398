/*
 * Builds the ordered list of goals that leads the player through the three stages. Chain picks
 * buildings from the stages and hands them to small factory methods, which fill in a game task
 * with its text, target and reward. Goals aimed at a building also get an arrow height. The stages
 * must be complete before Chain is called: Board, for one, takes the first portal below the
 * airship, active or not, and throws if there is none.
 */
namespace Millhaven.Content;

/// <summary>The way through the island, from the first tree to the airship.</summary>
public static class Tasks
{
    /// <summary>
    /// The default for Build, whose target is still a plot when the arrow shows; the airship alone
    /// overrides it.
    /// </summary>
    private const float ArrowOverPlot = 1.5f;
    private const float ArrowOverWheel = 3.5f;
    private const float ArrowOverRoof = 5.5f;

    /// <summary>
    /// The camera glances at the arrow, so an arrow this high over the gangplank brings the whole balloon into view
    /// below the task card.
    /// </summary>
    private const float ArrowOverGangplank = 3.5f;

    /// <summary>
    /// This tag and the next two are read from ZkTags at each use, so nothing is held from the
    /// moment the class is first touched.
    /// </summary>
    private static ZkTag Wood => ZkTags.Resource__Wood;

    private static ZkTag Rock => ZkTags.Resource__Rock;

    private static ZkTag Crystal => ZkTags.Resource__Crystal;

    /// <summary>
    /// The order matters, as goals lean on earlier ones. The level 3 pickaxe comes before the
    /// crystals, whose kind has tool level 3, and the level 3 axe follows the forge because
    /// ironwood asks the same. The quarry's wheel is raised twice, to level 2 before the summit
    /// elevator and to level 3 between the airship's engines and its balloon.
    /// </summary>
    public static IGameTask[] Chain(Meadow meadow, Quarry quarry, Summit summit) =>
    [
        Collect("Chop wood", Icons.Wood, Wood, 10, reward: 5),
        Build("Build the cottage", Icons.House, meadow.Cottage, reward: 10),
        Sell("Chop wood and sell it at the market", Wood, 20, meadow.Market, reward: 10),
        Build("Build the workshop", Icons.Hammer, meadow.Workshop, reward: 20),
        Backpack("Buy a bigger backpack at the workshop", level: 1, meadow.Workshop, reward: 15),
        Tool("Sharpen your axe at the workshop", Icons.Axe, ZkTags.CraftTool__Axe, level: 2, reward: 20),
        Collect("Mine stone from the grey rocks", Icons.Rock, Rock, 15, reward: 20),
        Build("Build the farmhouse over the bridge", Icons.House, meadow.Farmhouse, reward: 30),
        Build("Build the watermill to make energy", Icons.Mill, meadow.Mill, reward: 50),
        Build("Build the sawmill", Icons.Wood, meadow.Sawmill, reward: 50),
        Backpack("Upgrade your backpack to level 2", level: 2, meadow.Workshop, reward: 40),
        Upgrade("Strengthen the water wheel in the river", Icons.Energy, meadow.Mill.WheelOf(1), level: 2, reward: 60),
        Build("Build the elevator", Icons.Elevator, meadow.Elevator, reward: 80),

        Build("Ride up to the quarry and build the forge", Icons.Hammer, quarry.Forge, reward: 90),
        Tool("Forge a level 3 pickaxe", Icons.Pickaxe, ZkTags.CraftTool__Pickaxe, level: 3, reward: 100),
        Tool("Forge a level 3 axe for the orange trees", Icons.Axe, ZkTags.CraftTool__Axe, level: 3, reward: 80),
        Build("Build the miners' lodge", Icons.House, quarry.Lodge, reward: 100),
        Build("Build the quarry's watermill", Icons.Mill, quarry.Mill, reward: 120),
        Build("Build the stonecutter", Icons.Rock, quarry.Stonecutter, reward: 120),
        Upgrade("Strengthen the quarry's water wheel", Icons.Energy, quarry.Mill.WheelOf(1), level: 2, reward: 150),
        Backpack("Upgrade your backpack to level 3", level: 3, quarry.Forge, reward: 80),
        Build("Build the elevator to the summit", Icons.Elevator, quarry.Elevator, reward: 150),

        Sell("Mine crystals on the summit and sell them", Crystal, 50, summit.Market, reward: 150),
        Build("Build the crystal works", Icons.Crystal, summit.CrystalWorks, reward: 200),
        Build("Dig out the airship and build its hull", Icons.Airship, summit.Airship, reward: 200, ArrowOverRoof),
        Upgrade("Fit the airship's engines", Icons.Airship, summit.Airship, level: 2, reward: 200),
        Upgrade("Strengthen the quarry's water wheel again", Icons.Energy, quarry.Mill.WheelOf(1), level: 3, reward: 250),
        Upgrade("Fill the airship's balloon", Icons.Airship, summit.Airship, level: 3, reward: 300),
        Board("Board the airship!", summit.Airship),
    ];

    // A gangplank has no levels, so this task stays up, with its arrow on the spot, until boarding ends the loop.
    private static UpgradeBuildingGameTask Board(string text, Building airship) =>
        new()
        {
            taskIcon = Icons.Airship,
            taskDescription = text,
            buildingObject = airship.Root.FindBelow<_Portal>(includeInactive: true)[0].Owner,
            targetUpgradeLevel = 2,
            arrowYOffset = ArrowOverGangplank,
            analyticsName = "board_airship",
            rewardData = Money(0),
        };

    /// <summary>
    /// Sets no building and no arrow, since the resource can be gathered at many points.
    /// </summary>
    private static CollectResourceGameTask Collect(string text, Sprite icon, ZkTag resource, int count, int reward) =>
        new()
        {
            taskIcon = icon,
            taskDescription = text,
            resourceTag = resource,
            targetCount = count,
            rewardData = Money(reward),
        };

    /// <summary>
    /// The arrow hangs at 5.5 - 1 = 4.5 over the market, and the icon is the market's whatever is
    /// sold.
    /// </summary>
    private static SellResourceGameTask Sell(string text, ZkTag resource, int count, Building market, int reward) =>
        new()
        {
            taskIcon = Icons.Market,
            taskDescription = text,
            resourceTag = resource,
            targetCount = count,
            sellBuildingTarget = market.Root,
            arrowYOffset = ArrowOverRoof - 1,
            rewardData = Money(reward),
        };

    /// <summary>
    /// The analytics name follows the scene object's: a root called "Summit Elevator" gives
    /// build_summit_elevator, so renaming the object also changes what is reported.
    /// </summary>
    private static BuildGameTask Build(
        string text, Sprite icon, Building building, int reward, float arrowHeight = ArrowOverPlot) =>
        new()
        {
            taskIcon = icon,
            taskDescription = text,
            buildingObject = building.Root,
            arrowYOffset = arrowHeight,
            analyticsName = $"build_{Slug(building.Root)}",
            rewardData = Money(reward),
        };

    /// <summary>
    /// For whole buildings: passes the root on with the roof's 5.5, where a bare scene object would
    /// get the wheel's 3.5.
    /// </summary>
    private static UpgradeBuildingGameTask Upgrade(
        string text, Sprite icon, Building building, int level, int reward) =>
        Upgrade(text, icon, building.Root, level, reward, ArrowOverRoof);

    /// <summary>
    /// The level is part of the analytics name because one object can come up twice: the airship is
    /// raised to 2 and later to 3, and without the number both would report alike.
    /// </summary>
    private static UpgradeBuildingGameTask Upgrade(
        string text, Sprite icon, SceneObject building, int level, int reward, float arrowHeight = ArrowOverWheel) =>
        new()
        {
            taskIcon = icon,
            taskDescription = text,
            buildingObject = building,
            targetUpgradeLevel = level,
            arrowYOffset = arrowHeight,
            analyticsName = $"upgrade_{Slug(building)}_{level}",
            rewardData = Money(reward),
        };

    /// <summary>
    /// The level is the backpack's, not the building's. The building only shows where to buy:
    /// levels 1 and 2 point to the meadow's workshop, level 3 to the quarry's forge.
    /// </summary>
    private static UpgradeBackpackGameTask Backpack(string text, int level, Building workshop, int reward) =>
        new()
        {
            taskIcon = Icons.Backpack,
            taskDescription = text,
            targetUpgradeLevel = level,
            upgradeBuildingObject = workshop.Root,
            arrowYOffset = ArrowOverRoof,
            rewardData = Money(reward),
        };

    /// <summary>
    /// Carries only the tool's tag and level, so it is the text that tells the player where to go.
    /// </summary>
    private static UpgradeCraftToolGameTask Tool(string text, Sprite icon, ZkTag tool, int level, int reward) =>
        new()
        {
            taskIcon = icon,
            taskDescription = text,
            craftToolTag = tool,
            targetUpgradeLevel = level,
            rewardData = Money(reward),
        };

    /// <summary>
    /// Board passes 0, so that its task has reward data like the rest.
    /// </summary>
    private static GameTaskRewardData Money(int amount) =>
        new() { rewardResourceTag = ZkTags.Resource__Money, rewardValue = amount };

    private static string Slug(SceneObject building) => building.Name.ToLowerInvariant().Replace(' ', '_');
}
