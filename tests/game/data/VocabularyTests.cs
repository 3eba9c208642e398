/*
 * Checks fixed names and numbers that other parts of the game build on: task names for analytics,
 * animator hashes and the order of the camera's frustum planes. Each test compares computed values
 * with literals, so a change to a format, a hash or a plane's index fails here.
 */
namespace Millhaven.Tests;

public sealed class VocabularyTests
{
    [Fact]
    public void Tasks_name_themselves_for_analytics()
    {
        var reward = new GameTaskRewardData { rewardResourceTag = ZkTags.Resource__Money, rewardValue = 50 };
        IGameTask[] tasks =
        [
            new CollectResourceGameTask { resourceTag = ZkTags.Resource__Wood, targetCount = 10, rewardData = reward },
            new SellResourceGameTask { resourceTag = ZkTags.Resource__Rock, targetCount = 4 },
            new UpgradeCraftToolGameTask { craftToolTag = ZkTags.CraftTool__Pickaxe, targetUpgradeLevel = 3 },
            new UpgradeBackpackGameTask { targetUpgradeLevel = 2 },
        ];

        // Names take the last part of the tag in lower case, and the backpack is reported as
        // "inventory".
        Assert.Equal(
            ["collect_10_wood", "sell_4_rock", "upgrade_pickaxe_3", "upgrade_inventory_2"],
            tasks.Select(task => task.GetAnalyticsName()));
        // Collecting and selling count items, while an upgrade is a single step whatever level it
        // aims for.
        Assert.Equal([10, 4, 1, 1], tasks.Select(task => task.GetTaskTargetValue()));
        Assert.Equal("collect_10_wood | [Resource/Money;50]", tasks[0].GetTaskName());
    }

    [Fact]
    public void Animator_parameters_have_their_known_checksums() =>
        Assert.Equal((-784570322, 1585596538), (AnimatorHashStrings.Hit_t, AnimatorHashStrings.Walking_b));

    /// <summary>
    /// Each point, given in camera space, is outside one plane only. At depth 10, x and y of -30 or
    /// 30 select planes 0 to 3; on the axis, depth 0.5 is too near for plane 4 and 201 too far for
    /// plane 5.
    /// </summary>
    [Theory]
    [InlineData(-30, 0, 10, 0)]
    [InlineData(30, 0, 10, 1)]
    [InlineData(0, -30, 10, 2)]
    [InlineData(0, 30, 10, 3)]
    [InlineData(0, 0, 0.5f, 4)]
    [InlineData(0, 0, 201, 5)]
    public void A_point_out_of_view_lies_behind_the_plane_on_its_side(float x, float y, float z, int side)
    {
        using var run = new TestRun();
        var camera = new SceneObject("Camera").Add<Camera>();
        // Moved and turned away from the origin, so planes left in camera space would fail the
        // test.
        camera.Transform.Position = new Vector3(5, 20, -8);
        camera.Transform.Rotation = Turn.Euler(48, 30, 0);
        var point = camera.Transform.ToWorld(new Vector3(x, y, z));
        var planes = new Plane[6];

        CustomGeometryUtility.CalculateFrustumPlanes(camera, planes);

        // A negative result means behind the plane; comparing the whole list also proves that no
        // other plane excludes the point.
        Assert.Equal([side], Enumerable.Range(0, 6).Where(i => Plane.DotCoordinate(planes[i], point) < 0));
        // With normals of length 1, the value computed for a point is its true distance from the
        // plane.
        Assert.All(planes, plane => Assert.Equal(1, plane.Normal.Length(), tolerance: 1e-4));
    }
}
