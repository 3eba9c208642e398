namespace Millhaven.Content;

/// <summary>Gives a building someone who works, idles and rests on a bench beside it once it stands.</summary>
public static class Villagers
{
    /// <summary>
    /// How far the place of the one who sits is from the wall: the depth of the bench behind it, and a way wide
    /// enough for the hero between its back and the wall. A narrower gap would make a pocket at either end of
    /// the bench, where a hero who slides along the wall is held.
    /// </summary>
    private const float BenchFromWall = 2.25f;

    /// <summary>Where the bench stands from the sitter's feet, so that the seat comes under the hips.</summary>
    private static readonly Vector3 SeatUnderHips = new(0, 0, -0.08f);

    /// <summary>
    /// The bench's two ends and its back, in its own space, as boxes that walkers go round. Its seat stays open at
    /// the front, so that the one who sits steps up to it there and nobody walks in along its length. The ends reach
    /// in over the seat, leaving a gap that fits a villager and not the hero, who would be held in it: dragged back
    /// against the seat and along it, he would walk into the corner of the back and an end.
    /// </summary>
    private static readonly (Vector3 Center, Vector3 Size)[] BenchFrame =
    [
        (new(-0.715f, 0, -0.09f), new(0.47f, 1, 0.86f)),
        (new(0.715f, 0, -0.09f), new(0.47f, 1, 0.86f)),
        (new(0, 0, -0.41f), new(1.9f, 1, 0.22f)),
    ];

    public static Building WithVillager(this Building home)
    {
        var (left, right, front) = (-home.Footprint.X / 2, home.Footprint.X / 2, -home.Footprint.Y / 2);
        var door = Spot(home, "Door", left + 0.6f, front - 1, facing: 180);

        // The bench stands against the side wall, off the paths that lead to the door, and looks out sideways.
        var seat = Spot(home, "Bench", right + BenchFromWall, 0, facing: 90);
        var bench = seat.Owner.Piece(
            $"{home.Root.Name} bench", mesh => Props.Bench(mesh, new RandomSource(1)), SeatUnderHips);
        foreach (var (center, size) in BenchFrame)
            bench.Add(new NavigationObstacle { Center = center, Size = size });

        home.Root.Add(new _NPCController
        {
            Value = new()
            {
                npcPrefab = ZkPrefabs.Character__NPC,
                npcSpawnPoint = door,
                npcActionsData =
                [
                    Action(seat, "Lie_b", seconds: 7, "LieEnd_b"),
                    Action(Spot(home, "Work", left - 1, front + 1.2f, facing: 100), "Work_b", seconds: 8, "WorkEnd_b"),
                    Action(door, "Stand_b", seconds: 5),
                ],
            },
        });
        return home;
    }

    private static Transform Spot(Building home, string name, float x, float z, float facing)
    {
        var spot = home.Root.Child(name, new Vector3(x, 0, z)).Transform;
        spot.LocalRotation = Turn.Yaw(facing);
        home.Terrace.KeepClear(spot.Position, 1.2f);
        return spot;
    }

    private static NPCActionData Action(Transform at, string pose, float seconds, string ending = "") => new()
    {
        actionPoint = at,
        actionAnimatorParameter = pose,
        actionDuration = seconds,
        actionEndAnimatorParameter = ending,
        actionEndDuration = 1,
    };
}
