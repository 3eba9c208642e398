/*
 * Checks building models both as geometry and as moving scene objects. Reflection gathers them
 * once into a dictionary by name, whose keys feed the theories, so a model added as a property is
 * tested without a change here. The shape tests turn pieces into meshes and judge their flattened
 * positions, while the movement test boots a scene and compares poses over time.
 */
using Millhaven.Content;

namespace Millhaven.Tests;

public sealed class BuildingModelTests
{
    /// <summary>
    /// Each public property must be static, hold a BuildingModel and have a name of its own, or
    /// this initializer throws and the tests that use it fail.
    /// </summary>
    private static readonly Dictionary<string, BuildingModel> Models = typeof(BuildingModels).GetProperties()
        .Select(property => (BuildingModel)property.GetValue(null)!)
        .ToDictionary(model => model.Name);

    public static TheoryData<string> Names => [.. Models.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_building_rises_in_five_pieces_and_keeps_to_its_footprint_at_ground_level(string name)
    {
        const float KneeHeight = 0.7f;
        const float Leeway = 0.3f;
        var model = Models[name];
        var stages = Stages(model);
        // Half the footprint, since points are measured from the middle: a width of 4 allows 2.3
        // either way. Its Y bounds the points' Z.
        var reach = (model.Footprint / 2) + new Vector2(Leeway);

        Assert.Equal(5, model.Pieces.Length);
        Assert.All(stages, stage => Assert.NotEqual(0, stage.VertexCount));
        Assert.DoesNotContain(
            Points(stages),
            point => point.Y < KneeHeight && (Math.Abs(point.X) > reach.X || Math.Abs(point.Z) > reach.Y));
    }

    /// <summary>
    /// Extensions count toward the limit too. Positions are taken in threes as triangle corners, so
    /// 6000 of them still pass.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_finished_building_is_cheap_to_draw(string name) =>
        Assert.InRange(Points(Stages(Models[name])).Count() / 3, 1, 2000);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_standing_building_shows_some_movement(string name)
    {
        using var run = new TestRun();
        var liven = Models[name].Liven!;
        SceneObject building = null!;
        run.Engine.Scenes.Boot(new SceneDefinition("Plot", () => building = SceneObject.Build(name, liven)));
        run.Seconds(0.2f);
        var before = Poses();

        run.Seconds(0.3f);

        Assert.NotEqual(before, Poses());

        List<(Quaternion, Vector3)> Poses() =>
            [.. building.Tree().Select(part => (part.Transform.LocalRotation, part.Transform.LocalScale))];
    }

    [Fact]
    public void The_elevator_leaves_its_shaft_clear_for_the_platform()
    {
        const float RidersHead = 7.5f;
        // Extents are half sizes, matching distances from the middle; a wall flush with the
        // platform's edge passes.
        var platform = MeshBuilder.Make(BuildingModels.ElevatorPlatform).Bounds.Extents;

        Assert.DoesNotContain(
            Points(Stages(BuildingModels.Elevator)),
            point => point.Y < RidersHead && Math.Abs(point.X) < platform.X && Math.Abs(point.Z) < platform.Z);
    }

    private static Mesh[] Stages(BuildingModel model) =>
        [.. model.Pieces.Concat(model.Extensions).Select(MeshBuilder.Make)];

    private static IEnumerable<Vector3> Points(Mesh[] meshes) =>
        meshes.SelectMany(mesh => mesh.Positions.ToArray());
}
