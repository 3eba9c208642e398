/*
 * Checks that a pooled copy which turns out to be unusable is taken back and lent again when it is
 * asked for three times. One case spawns a plain object straight from the pools, the other has the
 * thrower use a crate that has an entity but no resource. The spawn event of the pools records
 * what was lent in both.
 */
namespace Millhaven.Tests;

public sealed class UnusableCopyTests
{
    private static readonly ZkPrefab Template = new("template-id", "Props/Template");

    public static TheoryData<string> Refusals => ["without an entity", "without a resource"];

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_copy_that_cannot_be_used_goes_back_to_its_pool_however_often_it_is_asked_for(string refusal)
    {
        var pools = new ZkSplitPoolService();
        using var app = Boot(pools, refusal == "without an entity"
            ? new ObjectTemplate("Plain", _ => { })
            : new ObjectTemplate("Crate", root => root.Add(new ZkEntity())));
        var thrower = new PileThrower(app.World, pools, new PileThrow(DelaySeconds: 0, GrowSeconds: 0));
        var lent = new List<SceneObject>();
        // The caller is refused and gets no copy, so this event is the way to see which one was
        // lent.
        pools.OnPoolSpawn += (copy, _) => lent.Add(copy!);

        for (var attempt = 0; attempt < 3; attempt++)
        {
            Assert.False(refusal == "without an entity"
                ? pools.TrySpawn(app.World, Template, Vector3.Zero, out _)
                : thrower.TryThrow(Template, app.BootScene.Roots[0].Transform, pile: 0));
        }

        // Three loans of one copy leave one distinct object. A copy that was not returned would
        // make the pool lend a second one.
        var copy = Assert.Single(lent.Distinct());
        Assert.False(copy.IsActive);
    }

    private static FrameworkRun Boot(IZkPoolsService pools, ObjectTemplate template)
    {
        var data = new ZkPrefabData { _prefabAssetReference = template };
        // The record bears the id of Template, which ties the prefab asked for to the object
        // chosen by the case.
        ZkPrefabContainer[] records = [new() { _id = Template._Id, _prefabData = data }];
        return new(new ZkPoolsDatabase { _prefabsGroupContainers = [new() { _prefabContainers = records }] }, pools);
    }
}
