namespace Millhaven.Playtest;

/// <summary>Reads a running game, and changes nothing in it.</summary>
public sealed class Eyes(GameEngine engine)
{
    public static IReadOnlyList<ZkTag> Goods { get; } =
        [ZkTags.Resource__Wood, ZkTags.Resource__Rock, ZkTags.Resource__Crystal];

    /// <summary>The popups, each with the button that closes it.</summary>
    public static IReadOnlyDictionary<ZkScreen, ZkButton> Popups { get; } = new Dictionary<ZkScreen, ZkButton>
    {
        [ZkScreens.Screens__ResourceConversion] = ZkButtons.Screens__ResourceConversion__Close,
        [ZkScreens.Screens__UpgradePlayer] = ZkButtons.Screens__UpgradePlayer__Close,
        [ZkScreens.Screens__Settings] = ZkButtons.Screens__Settings__Close,
    };

    public GameEngine Engine => engine;

    public PlayerService Player => Service<PlayerService>();

    public CraftResourcesService Resources => Service<CraftResourcesService>();

    /// <summary>Whether a level stands restored, with no loading screen over it.</summary>
    public bool IsPlayable =>
        engine.Scenes.Loaded.All(scene => scene.Name != Startup.BootSceneName)
        && StateOf(ZkScreens.Screens__Loading) == ZkScreenState.Closed
        && Hero.Exists();

    /// <summary>The hero; between two loops, the one that has gone.</summary>
    public SceneObject Hero => field = field.Exists() ? field : All<Player>().FirstOrDefault() ?? field!;

    public Vector3 Here => Hero.Transform.Position;

    public bool IsRiding => !Hero.Get<NavigationAgent>().Enabled;

    public GameTasksContainer Chain => Read<GameTasksContainer>(All<GameTasksContainer>()[0]);

    public int Loop => Service<TechService>().LevelLoop;

    public int Stage => Service<SaveControllerService>().GetLevel();

    public int Money => Count(ZkTags.Resource__Money);

    /// <summary>How many more goods the backpack takes.</summary>
    public int Room => (int)Player.RoomFor(ZkTags.Resource__Wood);

    public ZkScreen? OpenPopup => Popups.Keys.FirstOrDefault(popup => StateOf(popup) != ZkScreenState.Closed);

    /// <summary>
    /// Whether the camera is showing the way to a task, or is about to. While a window is open the arrow holds a
    /// look that the camera never takes, which is not one.
    /// </summary>
    public bool IsGlancing => All<NavigationArrow>().Exists(arrow => Has<CameraTarget>(arrow)
        && Read<CameraTarget>(arrow).priority > 0);

    private World World => field ??= Service<IZkWorldsService>().Default;

    public static T Service<T>() where T : class =>
        ZkContextRoot.Container?.Resolve<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is bound.");

    /// <summary>
    /// The middle of the ring that an object's zone is drawn as, on the ground that the object stands on. A zone that
    /// reaches further toward the camera lies along the ground from there, and a person walks to the ring that he
    /// sees, not to the middle of all that takes him.
    /// </summary>
    public static Vector3 ZoneOf(SceneObject thing)
    {
        var zone = thing.Get<Collider>();
        var middle = zone.Center;
        if (zone is CapsuleCollider { Axis.Y: 0 } lying)
            middle -= Vector3.Normalize(lying.Axis) * ((lying.Height / 2) - lying.Radius);
        return thing.Transform.ToWorld(middle) with { Y = thing.Transform.Position.Y };
    }

    public static ZkScreenState StateOf(ZkScreen screen) => Service<IZkUIService>().GetScreenState(screen);

    public int Count(ZkTag resource) => Resources.GetResourceCount(resource);

    /// <summary>The level of a tool or of a parameter.</summary>
    public int LevelOf(ZkTag upgrade) =>
        Math.Max(Player.GetCraftToolLevel(upgrade), Player.GetPlayerParameterLevel(upgrade));

    /// <summary>The objects whose entities hold a component.</summary>
    public List<SceneObject> All<T>() where T : struct
    {
        List<SceneObject> things = [];
        foreach (var entity in (Filter)World.With<T>().With<SceneObjectRef>())
            things.Add(World.Pool<SceneObjectRef>().Get(entity).instance);
        return things;
    }

    public bool Has<T>(SceneObject thing) where T : struct =>
        World.TryGetEntity(thing, out var entity) && World.Pool<T>().Has(entity);

    public T Read<T>(SceneObject thing) where T : struct => World.TryGetEntity(thing, out var entity)
        ? World.Pool<T>().Get(entity)
        : throw new InvalidOperationException($"{thing} has no entity.");
}
