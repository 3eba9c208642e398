namespace Millhaven.Tests;

/// <summary>Villagers keep out of the island's benches, but for stepping up to their own to doze on it.</summary>
public class BenchTests
{
    /// <summary>
    /// How far from the middle of a bench's length a walker may be within it: where the one who sits steps up to
    /// the seat. Farther out, a walker is in the bench's end or has come in along it.
    /// </summary>
    private const float SeatMiddle = 0.25f;

    private const float Spacing = 0.05f;

    [Fact]
    public void Villagers_go_round_benches_and_sit_down_on_their_own_from_the_front()
    {
        using var game = TestGame.FullyBuilt();
        var scenes = game.Engine.Scenes;
        var benches = Benches(game.Engine);
        var homes = scenes.FindAll<_NPCController>(includeInactive: true).Select(home => home.Owner.Name).ToList();
        var walkedOn = new Dictionary<string, int>();
        var faults = new Dictionary<string, string>();

        // A round takes its villager to work, to the door and to the bench, and then away from the bench again.
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            game.Run.Frames();
            foreach (var villager in scenes.FindAll<_NPC>())
            {
                var home = villager.Owner.FindAbove<_NPCController>()!.Owner.Name;
                var poses = villager.Owner.Get<_AnimatorRef>().Value.instance;
                if (Plays(poses, "Lie_b"))
                    walkedOn.TryAdd(home, 0);
                if (!Plays(poses, "Walking_b"))
                    continue;

                if (walkedOn.ContainsKey(home))
                    walkedOn[home]++;
                var at = villager.Transform.Position;
                foreach (var bench in benches.Where(bench => bench.HoldsAsideFromTheSeat(at)))
                {
                    var fault = $"The {home} villager walks in the {bench.Name} at {at:0.0}";
                    faults.TryAdd($"{home} {bench.Name}", fault);
                }
            }
        }

        var restless = homes.Where(home => walkedOn.GetValueOrDefault(home) < 30).ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults.Values));
        Assert.True(restless.Count == 0, $"Never dozed on a bench and walked on: {string.Join(", ", restless)}");
    }

    [Fact]
    public void No_bench_has_room_for_a_villager_but_in_front_of_the_middle_of_its_seat()
    {
        using var game = new TestGame();
        List<string> faults = [];

        foreach (var bench in Benches(game.Engine))
        {
            var room = bench.Ground().FirstOrDefault(at =>
                bench.HoldsAsideFromTheSeat(at) && game.Engine.Navigation.IsWalkable(at, Templates.VillagerRadius));
            if (room != default)
                faults.Add($"A villager fits in the {bench.Name} at {room:0.00}");
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>A villager's bench has no room within it for the hero, who would be held there as in a pocket.</summary>
    [Fact]
    public void No_bench_beside_a_home_has_room_for_the_hero()
    {
        using var game = TestGame.FullyBuilt();
        List<string> faults = [];

        foreach (var bench in Benches(game.Engine).Where(bench => bench.Name.EndsWith(" bench")))
        {
            var room = bench.Ground().FirstOrDefault(at => game.Engine.Navigation.IsWalkable(at, Hero.Radius));
            if (room != default)
                faults.Add($"The hero fits in the {bench.Name} at {room:0.00}");
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static bool Plays(Animator poses, string pose) => poses.GetBool(Animator.ParameterId(pose));

    /// <summary>The benches beside the villagers' homes, and those that stand about the island.</summary>
    private static List<Bench> Benches(GameEngine engine)
    {
        var seats = engine.Scenes.FindAll<MeshRenderer>(includeInactive: true)
            .Where(renderer => renderer.Owner.Name.EndsWith(" bench"))
            .ToList();
        var shape = seats[0].Mesh.Bounds;
        Land[] lands = [MeadowLand.Land, QuarryLand.Land, SummitLand.Land];
        var strewn = lands.SelectMany(land => land.Ornaments
            .Where(ornament => ornament.Prop == Props.Bench)
            .Select(ornament => new Bench(
                $"bench at {ornament.At:0.#}", ornament.At.AtHeight(land.Height), Turn.Yaw(ornament.Yaw), shape)));

        return
        [
            .. seats.Select(seat =>
                new Bench(seat.Owner.Name, seat.Transform.Position, seat.Transform.Rotation, shape)),
            .. strewn,
        ];
    }

    /// <summary>The ground that a bench covers: the box of its drawing in its own space, and where it stands.</summary>
    private sealed record Bench(string Name, Vector3 At, Quaternion Turning, Box Shape)
    {
        /// <summary>Places all over it, a little apart.</summary>
        public IEnumerable<Vector3> Ground()
        {
            for (var x = -Shape.Extents.X; x <= Shape.Extents.X; x += Spacing)
            {
                for (var z = -Shape.Extents.Z; z <= Shape.Extents.Z; z += Spacing)
                {
                    var offset = new Vector3(Shape.Center.X + x, 0, Shape.Center.Z + z);
                    yield return At + Vector3.Transform(offset, Turning);
                }
            }
        }

        /// <summary>Whether a walker's middle there is within the bench, other than where one sits down.</summary>
        public bool HoldsAsideFromTheSeat(Vector3 place)
        {
            var local = Vector3.Transform(place - At, Quaternion.Inverse(Turning));
            var beyond = Vector3.Abs(local - Shape.Center) - Shape.Extents;
            return MathF.Abs(local.Y) < 1 && beyond.X <= 0 && beyond.Z <= 0 && MathF.Abs(local.X) > SeatMiddle;
        }
    }
}
