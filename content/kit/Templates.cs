namespace Millhaven.Content;

/// <summary>The objects that come out of pools.</summary>
public static class Templates
{
    /// <summary>What one coin from a house is worth.</summary>
    public const int CoinValue = 5;

    /// <summary>
    /// From how far an item flies to the hero: across a whole pile, or from the ground in front of a tree, a rock or a
    /// crystal, where what it throws lands, to wherever the hero may stand to work it, behind a tall crown too.
    /// </summary>
    public const float PickUpReach = 8;

    /// <summary>How far a villager keeps from whatever is in its way.</summary>
    public const float VillagerRadius = 0.4f;

    private const float LooseItemSeconds = 45;
    private const float VillagerSpeed = 2.2f;

    public static ObjectTemplate Money { get; } = Item(ZkTags.Resource__Money, () => ItemMeshes.Coin, CoinValue);

    public static ObjectTemplate Wood { get; } = Item(ZkTags.Resource__Wood, () => ItemMeshes.Log);

    public static ObjectTemplate Rock { get; } = Item(ZkTags.Resource__Rock, () => ItemMeshes.Stone);

    public static ObjectTemplate Crystal { get; } = Item(ZkTags.Resource__Crystal, () => ItemMeshes.Gem);

    public static ObjectTemplate ResourceLabel { get; } = new("Resource Label", PickUpLabel.Build);

    public static ObjectTemplate Villager { get; } = new("Villager", BuildVillager);

    private static ObjectTemplate Item(ZkTag resource, Func<Mesh> mesh, int value = 1) =>
        new(resource._Name, item => BuildItem(item, resource, mesh(), value));

    private static void BuildItem(SceneObject item, ZkTag resource, Mesh mesh, int value)
    {
        var loose = item.Child("Loose", new Vector3(0, 0.55f, 0));
        var tilted = loose.Child("Tilted");
        tilted.Transform.LocalRotation = Turn.Euler(-20, 0, 15);
        tilted.Add(new MeshRenderer(mesh));

        var stacked = item.Child("Stacked", new Vector3(0, -mesh.Bounds.Min.Y, 0)).Hidden();
        stacked.Add(new MeshRenderer(mesh));

        item.AsEntity().WithZone(new SphereCollider { Radius = PickUpReach }, delaySeconds: 0, whileMoving: true);
        item.Add(new _TagRef { Value = new() { tags = [resource] } });
        item.Add(new _BoundsRef { Value = new() { instance = mesh.Bounds } });
        item.Add(new _SpawnResourceLabel { Value = new() { prefab = ZkPrefabs.Other__Resource_Label } });
        item.Add(new _RotateGraphic
        {
            Value = new() { graphic = loose.Transform, rotateSpeed = 120, rotateAxis = Vector3.UnitY },
        });
        item.Add(new _CraftResource
        {
            Value = new()
            {
                resourceValue = value,
                destroyTime = LooseItemSeconds,
                craftedResourceGraphic = loose.Transform,
                stackResourceGraphic = stacked.Transform,
            },
        });
    }

    private static void BuildVillager(SceneObject villager)
    {
        var model = new VillagerModel(villager, villager.Engine.Random.Range(0, VillagerModel.Looks));

        // The agent wakes when the villager first walks, and so takes the floor of its home and not of the pool.
        var agent = villager.Add(
            new NavigationAgent { Radius = VillagerRadius, Speed = VillagerSpeed, Enabled = false });

        villager.AsEntity().Add<_NPC>();
        villager.Add(new _TagRef { Value = new() { tags = [ZkTags.Character__NPC] } });
        villager.Add(new _AnimatorRef { Value = new() { instance = model.Animator } });
        villager.Add(new _NavMeshAgentRef { Value = new() { instance = agent } });
    }
}
