namespace Millhaven.Content;

/// <summary>The catalogue of everything that can be built on the island.</summary>
/// <remarks>The sun stands to the left, so those with the prettiest yards are mirrored to have them in it.</remarks>
public static class BuildingModels
{
    public static BuildingModel Cottage { get; } = CottageModel.Model.Mirrored();

    public static BuildingModel Farmhouse { get; } = FarmhouseModel.Model.Mirrored();

    public static BuildingModel Bakery => BakeryModel.Model;

    public static BuildingModel Lodge => LodgeModel.Model;

    public static BuildingModel Inn { get; } = InnModel.Model.Mirrored();

    public static BuildingModel Observatory => ObservatoryModel.Model;

    public static BuildingModel MeadowMarket => MarketModels.Meadow;

    public static BuildingModel QuarryMarket => MarketModels.Quarry;

    public static BuildingModel SummitMarket => MarketModels.Summit;

    public static BuildingModel Workshop => WorkshopModel.Model;

    public static BuildingModel Forge => ForgeModel.Model;

    public static BuildingModel Sawmill => SawmillModel.Model;

    public static BuildingModel Stonecutter { get; } = StonecutterModel.Model.Mirrored();

    public static BuildingModel CrystalWorks => CrystalWorksModel.Model;

    public static BuildingModel MeadowMill => MillModels.Meadow;

    public static BuildingModel QuarryMill => MillModels.Quarry;

    public static BuildingModel Elevator => ElevatorModel.Model;

    /// <summary>Its moving details are the propellers, which belong to the finished ship.</summary>
    public static BuildingModel Airship => AirshipModel.Model;

    /// <summary>A plot that is staked out and waits for its building.</summary>
    public static void Site(MeshBuilder mesh, Vector2 footprint) => SiteModel.Shape(mesh, footprint);

    /// <summary>The floor that the elevator's rider stands on, 3.7 square and 0.06 high.</summary>
    public static void ElevatorPlatform(MeshBuilder mesh) => ElevatorModel.Platform(mesh);

    /// <summary>What a pile lies on, 3 square and 0.15 high.</summary>
    public static void Pallet(MeshBuilder mesh) => FixtureModels.Pallet(mesh);

    /// <summary>A pole whose insulator ends 3.2 above the ground.</summary>
    public static void CablePole(MeshBuilder mesh) => FixtureModels.CablePole(mesh);

    /// <summary>A flat footbridge along x, 3.4 wide, with its deck 0.05 above the origin.</summary>
    public static void Bridge(MeshBuilder mesh, float length) => FixtureModels.Bridge(mesh, length);
}
