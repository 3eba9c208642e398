namespace Millhaven.Content;

/// <summary>Gives a building someone who works, idles and naps around it once it stands.</summary>
public static class Villagers
{
    public static Building WithVillager(this Building home)
    {
        var (left, front) = (-home.Footprint.X / 2, -home.Footprint.Y / 2);
        var door = Spot(home, "Door", left + 0.6f, front - 1, facing: 180);

        home.Root.Add(new _NPCController
        {
            Value = new()
            {
                npcPrefab = ZkPrefabs.Character__NPC,
                npcSpawnPoint = door,
                npcActionsData =
                [
                    Action(Spot(home, "Nap", left - 1.6f, front - 2.4f, facing: 140), "Lie_b", seconds: 7, "LieEnd_b"),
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
