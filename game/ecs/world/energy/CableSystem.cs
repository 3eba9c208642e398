/*
 * Handles a cable in two phases, parted by the IsCableLoaded mark. Lay runs once, when the energy
 * count is loaded, and shows a cable that already has its energy at full length. After that Update
 * runs each tick: it lets the cable grow when the energy arrives, and picks its material.
 */
namespace Millhaven.Game;

/// <summary>Grows a cable when the energy first reaches its building, and lights it once that is built.</summary>
public sealed class CableSystem : ZkECSSystem
{
    [ZkInject] private PlayerService _player = null!;

    private Filter _newCables = null!;
    private Filter _laidCables = null!;
    private ComponentPool<Cable> _cables = null!;
    private ComponentPool<IsCableLoaded> _laid = null!;
    private ComponentPool<UpgradableBuilding> _buildings = null!;
    private EnergyRule _energy = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        var cables = world.With<Cable>().With<UpgradableBuilding>().With<IsLoaded>();
        _newCables = cables.Without<IsCableLoaded>();
        _laidCables = cables.With<IsCableLoaded>();
        _cables = world.Pool<Cable>();
        _laid = world.Pool<IsCableLoaded>();
        _buildings = world.Pool<UpgradableBuilding>();
        _energy = new EnergyRule(world, _player);
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var building in _newCables)
        {
            // Laying waits for the energy count; otherwise a cable that had its energy all along
            // would be laid as unreached and then grow as if new.
            if (_cables.Get(building).cableLineRenderer.Exists() && _player.CurrentEnergyLoaded())
                Lay(building, ref _cables.Get(building));
        }

        foreach (var building in _laidCables)
        {
            if (_cables.Get(building).cableLineRenderer.Exists())
                Update(building, ref _cables.Get(building));
        }
    }

    private static void Grow(in Cable cable)
    {
        var line = cable.cableLineRenderer;
        line.Owner.SetActive(true);
        // Starts from an empty line, since each piece adds its own point.
        line.Points.Clear();

        var growth = new TweenSequence(line);
        foreach (var end in cable.cablePoints)
            growth.Add(Extend(line, end, cable.animationSpeed));
    }

    /// <summary>
    /// The start is read inside the function, because the last point is final only when the piece
    /// before has ended. For points A and B the first piece moves a point from the default position
    /// to A, and the second adds a point at A and moves it to B, so the line ends with the same
    /// points that Lay sets.
    /// </summary>
    private static ValueTween Extend(LineRenderer line, Vector3 end, float seconds) => new(line, seconds, () =>
    {
        var from = line.Points.LastOrDefault();
        line.Points.Add(from);
        return t => line.Points[^1] = Vector3.Lerp(from, end, t);
    });

    private void Lay(int building, ref Cable cable)
    {
        var line = cable.cableLineRenderer;
        cable.cableEnergyLimitReached = _energy.AllowsFirstLevel(building);
        line.Owner.SetActive(cable.cableEnergyLimitReached);
        line.Points.Clear();
        if (cable.cableEnergyLimitReached)
            line.Points.AddRange(cable.cablePoints);
        // Moves the cable from the first filter to the second, so it is laid only once.
        _laid.Add(building);
    }

    private void Update(int building, ref Cable cable)
    {
        // The flag is set here and not cleared again, so the growth plays once even if the energy
        // falls later.
        if (!cable.cableEnergyLimitReached && _energy.AllowsFirstLevel(building))
        {
            cable.cableEnergyLimitReached = true;
            Grow(cable);
        }

        cable.cableBuildingUpgraded = _buildings.Get(building).IsBuilt;
        // The lit material needs both the energy and a built building.
        var isLive = cable.cableEnergyLimitReached && cable.cableBuildingUpgraded;
        cable.cableLineRenderer.Material = isLive ? cable.cableMatOn : cable.cableMatOff;
    }
}
