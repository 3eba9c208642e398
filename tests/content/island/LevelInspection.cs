/*
 * Turns each broken expectation about a loaded level into one readable sentence, so that a test
 * can show many faults at once. Faults runs the checks kind by kind, and each check compares a
 * component with its neighbours on the same object or elsewhere in the level. They report through
 * Must, which adds to the shared _faults list and lets the inspection go on. An instance serves
 * one call of Faults, since a second call would add the same sentences again.
 */
namespace Millhaven.Tests;

/// <summary>Goes through a freshly loaded level and lists what would make a system fail without a word.</summary>
internal sealed class LevelInspection(GameEngine engine)
{
    private readonly List<string> _faults = [];
    /// <summary>
    /// Scratch list that FindPath fills anew for a query. Its last entry is where the path ends,
    /// and it is read only after FindPath has returned true.
    /// </summary>
    private readonly List<Vector3> _way = [];

    public IEnumerable<string> Faults()
    {
        Each<_UpgradableBuilding>(CheckBuilding);
        Each<_BuildingAnimation>(CheckRising);
        Each<_StationWheel>(CheckWheel);
        Each<_CraftResourcePoint>(CheckPoint);
        Each<_ResourcesStack>(CheckPile);
        Each<_NPCController>(CheckVillager);
        Each<_Elevator>(CheckElevator);
        Each<_SpawnPoint>(CheckSpawnPoint);
        Each<_Portal>(portal => MustBeReachable(portal, portal.Transform.Position));
        Each<_GameTasksContainer>(CheckTasks);
        return _faults;
    }

    /// <summary>
    /// Inactive objects count too, so a building that is hidden at load is still inspected.
    /// </summary>
    private IEnumerable<T> All<T>() => engine.Scenes.FindAll<T>(includeInactive: true);

    private void Each<T>(Action<T> check) => All<T>().ToList().ForEach(check);

    /// <summary>
    /// The expectation is a phrase that completes "must ...", and the sentence opens with the
    /// object's name, which the tests match with StartsWith.
    /// </summary>
    private void Must(Component subject, bool holds, string expectation)
    {
        if (!holds)
            _faults.Add($"{subject.Owner.Name} at {subject.Transform.Position:0.#} must {expectation}.");
    }

    private void MustHave<T>(Component subject) where T : class =>
        Must(subject, subject.Owner.Find<T>() is not null, $"have a {typeof(T).Name}");

    /// <summary>
    /// One spawn point with a path is enough. The path's end is measured as well, so a path that
    /// stops 0.5 short fails the default 0.3. The distance is taken in three dimensions, so a place
    /// at the wrong height fails too.
    /// </summary>
    private void MustBeReachable(Component subject, Vector3 place, float within = 0.3f, bool byVillager = false) => Must(
        subject,
        All<_SpawnPoint>().Any(start =>
            engine.Navigation.FindPath(
                start.Transform.Position, place, byVillager ? Templates.VillagerRadius : Hero.Radius, _way)
            && Vector3.Distance(_way[^1], place) <= within),
        $"let {(byVillager ? "its villager" : "the hero")} reach {place:0.#}");

    private void CheckBuilding(_UpgradableBuilding building)
    {
        var owner = building.Owner;
        // The count includes the building itself, so 1 means that no other building shares its
        // name.
        Must(
            building,
            All<_UpgradableBuilding>().Count(other => other.Owner.Name == owner.Name) == 1,
            "have its own name");
        Must(building, building.Value is { currentLevel: 0, upgradesData.Length: >= 2 }, "start below its top level");
        Must(building, owner.IsActiveInHierarchy || owner.Find<_Airship>() is not null, "be active at load");
        MustHave<_GenerateID>(building);
        MustHave<_LevelLink>(building);
        MustHave<_InteractionZone>(building);
        // The collider's centre is dropped to local height 0 because height counts in the
        // tolerance: a centre 1 above the floor would never be within 0.3 of a path.
        MustBeReachable(building, building.Transform.ToWorld(owner.Get<Collider>().Center with { Y = 0 }));

        if (owner.Components.Any(component => component is _House or _UpdateLevel or _Airship))
            MustHave<_BuildingAnimation>(building);
        if (owner.Find<_EnergyLimit>() is { } limit)
        {
            MustHave<_Cable>(building);
            // The largest limit is set against all wheels at their top level. With wheels that end
            // at 3 and 4, a limit of 7 passes and 8 could never be met.
            Must(
                building,
                limit.Value.energyLimitValues.Max() <= MostEnergy(),
                "need no more energy than the wheels give");
        }

        if (owner.Find<_Airship>() is not null)
        {
            // Entry 0 is the state the building starts in and is not bought, so three entries
            // leave two paid levels, which need at least two energy limits.
            var paid = building.Value.upgradesData[1..];
            Must(building, paid.All(level => level.upgradePricesData.Length == 1), "cost one resource a level");
            Must(
                building, owner.Get<_EnergyLimit>().Value.energyLimitValues.Length >= paid.Length, "limit every level");
        }
    }

    private int MostEnergy() => All<_StationWheel>().Sum(wheel => wheel.Value.wheelUpgrades[^1].energyCount);

    private void CheckRising(_BuildingAnimation rising)
    {
        MustHave<_AnimatorRef>(rising);
        MustHave<IsBuildingAnimAuthoring>(rising);
        var animator = rising.Owner.Get<_AnimatorRef>().Value.instance;

        foreach (var (level, data) in rising.Owner.Get<_UpgradableBuilding>().Value.upgradesData.Index())
        {
            // A step count of 0 is taken as 1, which also keeps the remainder below from dividing
            // by zero. A price of 12 in 5 steps leaves 2 and is a fault, while 10 passes.
            var stages = Math.Max(1, rising.Value.customStepsCount![level]);
            var total = data.upgradePricesData.Sum(entry => entry.price);
            Must(rising, total % stages == 0, $"cost a multiple of {stages} at level {level}");
            Must(
                rising,
                !data.buildingObject!.Tree(true).Contains(animator.Owner),
                "keep its animator out of its levels");
        }
    }

    private void CheckWheel(_StationWheel wheel)
    {
        // Energy is indexed by level, level 0 included, whereas the models leave out level 0: four
        // levels need four energy entries and three models.
        var levels = wheel.Owner.Get<_UpgradableBuilding>().Value.upgradesData;
        var models = wheel.Owner.Get<_StationWheelAnimation>().Value.animators;
        Must(wheel, wheel.Value.wheelUpgrades[0].energyCount == 0, "give no energy at level 0");
        Must(wheel, wheel.Value.wheelUpgrades.Length == levels.Length, "give energy at every level");
        Must(
            wheel,
            models.Length == levels.Length - 1 && models.All(model => model.IsRunning),
            "run a model for every level");
    }

    private void CheckPoint(_CraftResourcePoint point)
    {
        var reach = point.Owner.Get<CapsuleCollider>().Radius;
        MustHave<_NavMeshObstacleRef>(point);
        MustHave<_AnimatorRef>(point);
        // The point's own obstacle blocks its middle, so the path only has to end inside the zone
        // where the hero is taken.
        MustBeReachable(point, point.Transform.Position, within: reach);
        // The hero's centre is held off by both radii together. An obstacle of 1 and a hero of 0.5
        // would need a zone wider than 1.5.
        Must(
            point,
            reach > point.Owner.Get<NavigationObstacle>().Radius + Hero.Radius,
            "have a zone wider than its obstacle");
        // Both sides are truth values, so the rule works both ways: a negative respawn time
        // demands the airship component, and that component demands a negative time.
        Must(
            point,
            point.Value.minRespawnTime < 0 == point.Owner.Find<_AirshipResourcePoint>() is not null,
            "regrow unless it hides the airship");
    }

    private void CheckPile(_ResourcesStack pile)
    {
        // The trigger reaches out all round as far as its radius, and farthest toward the camera.
        var reach = pile.Owner.Get<CapsuleCollider>();
        // Half the capsule's length plus its centre's shift is the longest reach from the pile. A
        // height of 4 shifted by 1 gives 2 + 1 = 3.
        var (zone, farthest) = (reach.Radius, (reach.Height / 2) + reach.Center.InPlan().Length());
        var corner = pile.Value.resourcesParent.LocalPosition.InPlan().Length();
        var layout = pile.Owner.Get<_ResourcesStackSort>().Value;
        Must(pile, pile.Owner.IsActiveInHierarchy, "be active at load");
        Must(
            pile,
            layout is { columns: > 0, rows: > 0, shiftColumns: false, shiftRows: false },
            "have layers without end");
        // Adding the two distances covers the worst case, with the hero at the far end of the
        // trigger and the items' parent offset directly away from him.
        Must(pile, farthest + corner <= Templates.PickUpReach, "lie within its items' reach");
        MustBeReachable(pile, pile.Transform.Position, within: zone);
    }

    private void CheckVillager(_NPCController home)
    {
        // Villagers have their own radius and half the usual tolerance, yet their paths are also
        // sought from the spawn points.
        foreach (var action in home.Value.npcActionsData)
            MustBeReachable(home, action.actionPoint.Position, within: 0.15f, byVillager: true);
    }

    private void CheckElevator(_Elevator elevator)
    {
        var lift = elevator.Value;
        // The start position lies above the floor by the platform's offset: a start at 0.4 with an
        // offset of 0.4 means a floor at 0.
        var lowerFloor = lift.startPos.Position - new Vector3(0, lift.elevatorPlatformOffset, 0);
        // Single throws unless exactly one moving zone names this elevator.
        var shaft = All<_ElevatorMoving>().Single(zone => zone.Value.elevatorObject == elevator.Owner).Owner;

        Must(elevator, lift.upElevatorLevel == lift.downElevatorLevel + 1, "join consecutive stages");
        // Without an _UpdateLevel the left side is null, which equals no number, so a missing
        // component is reported as a fault too.
        Must(
            elevator, elevator.Owner.Find<_UpdateLevel>()?.Value.level == lift.upElevatorLevel, "open its upper stage");
        Must(elevator, shaft.Get<_InteractionZone>().Value.movingInteraction, "hold a moving rider in its zone");
        // The zone must touch the hero's body at both ends of the ride, so the lower and the upper
        // floor are tested separately.
        Must(elevator, HeroAt(lowerFloor).Overlaps(shaft.Get<Collider>().Shape), "cover the lower floor");
        Must(elevator, HeroAt(lift.endPos.Position).Overlaps(shaft.Get<Collider>().Shape), "cover the upper floor");
        Must(
            elevator,
            Math.Abs(lowerFloor.Y - StartOf(lift.downElevatorLevel).Y) < 1e-3f,
            "set its rider down on the floor");
        MustBeReachable(elevator, lift.endPos.Position);
    }

    /// <summary>
    /// Needs exactly one spawn point for the stage, as Single throws on none or on several.
    /// </summary>
    private Vector3 StartOf(int stage) =>
        All<_SpawnPoint>().Single(start => start.Value.level == stage).Transform.Position;

    /// <summary>
    /// Stands in for the hero's body with a sphere centred 1 above his feet, so a zone that lies
    /// flat on the floor may miss it.
    /// </summary>
    private static ContactShape HeroAt(Vector3 place) => ContactShape.Sphere(place + Vector3.UnitY, Hero.Radius);

    private void CheckSpawnPoint(_SpawnPoint start)
    {
        var place = start.Transform.Position;
        // Zones of inactive objects are included, so a spawn point must also keep clear of zones
        // that only appear later.
        var zones = All<_InteractionZone>().Select(zone => zone.Owner.Get<Collider>());
        Must(start, engine.Navigation.IsWalkable(place, Hero.Radius), "lie on its floor");
        Must(start, !zones.Any(zone => HeroAt(place).Overlaps(zone.Shape)), "lie outside every zone");
        Must(
            start, All<_LevelLink>().Any(link => link.Value.level == start.Value.level), "have buildings in its stage");
    }

    private void CheckTasks(_GameTasksContainer chain)
    {
        var tasks = chain.Value.gameTasks;
        Must(chain, tasks[0] is CollectResourceGameTask or BuildGameTask, "begin with collecting or building");
        // Tasks are counted by their type, so repeats of one kind add nothing and a chain that
        // lacks a kind falls short of 6.
        Must(chain, tasks.DistinctBy(task => task.GetType()).Count() == 6, "use all six kinds of task");
        foreach (var upgrade in tasks.OfType<UpgradeBuildingGameTask>())
            Must(chain, upgrade.targetUpgradeLevel >= 2, $"ask for level 2 or more in \"{upgrade.taskDescription}\"");
    }
}
