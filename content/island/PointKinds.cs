/*
 * Fixes the tool level, health, yield and regrowth of each kind of point, which Quarry and Summit
 * draw on by bare name through a static import.
 */
namespace Millhaven.Content;

/// <summary>The island's trees, rocks and crystals.</summary>
public static class PointKinds
{
    public static PointKind Oak { get; } = new(
        "Oak", ResourceModels.Oak, Harvest.Wood,
        ToolLevel: 1, HealthPerBand: 1.5f, ItemsPerBand: 2, RegrowSeconds: 14);

    /// <summary>
    /// Must stay below Oak: static initializers run from top to bottom, and higher up this would
    /// copy an Oak that is not yet set.
    /// </summary>
    public static PointKind Pine { get; } = Oak with { Name = "Pine", Model = ResourceModels.Pine };

    public static PointKind Ironwood { get; } = new(
        "Ironwood", ResourceModels.Ironwood, Harvest.Wood,
        ToolLevel: 3, HealthPerBand: 3.5f, ItemsPerBand: 4, RegrowSeconds: 16);

    public static PointKind Rock { get; } = new(
        "Rock", ResourceModels.Rock, Harvest.Rock,
        ToolLevel: 1, HealthPerBand: 2, ItemsPerBand: 2, RegrowSeconds: 12);

    public static PointKind Granite { get; } = new(
        "Granite", ResourceModels.Granite, Harvest.Rock,
        ToolLevel: 1, HealthPerBand: 3.5f, ItemsPerBand: 4, RegrowSeconds: 14);

    public static PointKind Crystal { get; } = new(
        "Crystal", ResourceModels.Crystal, Harvest.Crystal,
        ToolLevel: 3, HealthPerBand: 4, ItemsPerBand: 2, RegrowSeconds: 16);

    /// <summary>
    /// Goes to the airship in Summit rather than into a grove, and is the one kind with a negative
    /// RegrowSeconds.
    /// </summary>
    public static PointKind Rubble { get; } = new(
        "Rubble", ResourceModels.Rubble, Harvest.Rock,
        ToolLevel: 3, HealthPerBand: 6, ItemsPerBand: 4, RegrowSeconds: -1);
}
