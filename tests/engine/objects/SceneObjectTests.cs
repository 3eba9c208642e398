/*
 * Builds small object trees inside a TestRun, advances frames, then checks which steps ran, which
 * objects still exist and where they stand. Witness components write their steps into the shared
 * _diary list, and Diary joins it into one string, so one comparison covers the order of the steps
 * as well as their number. xUnit makes a new instance of the class for each test, so a diary
 * starts empty.
 */
namespace Millhaven.Tests;

public sealed class SceneObjectTests
{
    private readonly List<string> _diary = [];

    private string Diary => string.Join(", ", _diary);

    [Fact]
    public void A_loaded_scene_is_built_whole_then_created_then_started_before_any_of_it_runs()
    {
        using var run = new TestRun();
        _ = run.Engine.Scenes.Load(new SceneDefinition("level", () =>
        {
            new SceneObject("a").Add(new Witness(_diary, "a"));
            new SceneObject("b").Add(new Witness(_diary, "b"));
            // Noted last in the builder, yet expected first in the diary: adding a component while
            // a scene loads must not create it at once.
            _diary.Add("built");
        }));

        run.Frames();

        Assert.Equal("built, a create, b create, a start, b start, a frame, b frame, a late, b late", Diary);
    }

    [Fact]
    public void An_inactive_tree_is_created_when_first_activated_and_is_then_active_all_through()
    {
        using var run = new TestRun();
        var seenBelow = 0;
        var house = SceneObject.Build("house", house =>
        {
            // The witness joins before roof and chimney do, but its create step must count all
            // three objects, so creation has to wait until the tree is complete.
            house.Add(new Witness(_diary) { On = { ["create"] = () => seenBelow = house.Tree().Count } });
            house.Child("roof").Child("chimney");
            house.SetActive(false);
        });
        run.Frames();
        Assert.Empty(_diary);

        foreach (var active in new[] { true, false, true })
        {
            house.SetActive(active);
            run.Frames(1, Clock.ShortestFrame);
        }

        Assert.Equal("create, start, frame, late, frame, late", Diary);
        Assert.Equal(3, seenBelow);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_reaches_every_descendant_once()
    {
        using var run = new TestRun();
        var house = new SceneObject("house");
        var roof = house.Child("roof");
        // Being inactive, the roof never gives its witness a create step, so the expected diary
        // holds "destroy" alone.
        roof.SetActive(false);
        var witness = roof.Add(new Witness(_diary));

        house.Destroy();
        roof.Destroy();
        house.Destroy();
        Assert.True(witness.Exists());
        run.Frames();

        Assert.Equal("destroy", Diary);
        Assert.False(witness.Exists());
        Assert.Equal(0, run.Engine.Scenes.ObjectCount);
    }

    [Fact]
    public void The_destroyed_cannot_be_moved_back_to_life_and_take_late_children_with_them()
    {
        using var run = new TestRun();
        var (pile, item, hero) = (new SceneObject("pile"), new SceneObject("item"), new SceneObject("hero"));
        pile.Destroy();
        run.Frames();

        // The pile is already gone, so this move must leave the hero without children, while the
        // item that is then put under the pile is destroyed with it.
        pile.Transform.SetParent(hero.Transform);
        item.Transform.SetParent(pile.Transform);
        run.Frames();

        Assert.False(pile.IsActiveInHierarchy);
        Assert.Empty(hero.Transform.Children);
        Assert.False(item.Exists());
        Assert.Throws<InvalidOperationException>(() => hero.Transform.SetParent(hero.Child("hat").Transform));
    }

    [Fact]
    public void Parentless_objects_end_with_the_active_scene_unless_they_are_kept()
    {
        using var run = new TestRun();
        var boot = run.Engine.Scenes.Boot(new SceneDefinition("boot", () => { }));
        var (stray, kept) = (new SceneObject("stray"), new SceneObject("kept"));
        kept.KeepAcrossScenes();
        kept.Child("pooled").Add(new Witness(_diary));

        _ = run.Engine.Scenes.Unload(boot);
        run.Frames();
        Assert.False(stray.Exists());
        Assert.True(kept.Exists());

        // Drops the steps noted while running, so that only those caused by Quit are compared.
        _diary.Clear();
        run.Engine.Quit();
        Assert.Equal("pause, destroy", Diary);
    }

    [Fact]
    public void A_new_parent_keeps_the_pose_in_the_world_and_carries_it_from_then_on()
    {
        using var run = new TestRun();
        var cart = new SceneObject("cart").Transform;
        (cart.Position, cart.Rotation, cart.LocalScale) = (new(10, 0, 0), Turn.Yaw(90), new(2));
        var log = new SceneObject("log").Transform;
        log.Position = new(12, 1, 0);
        var leaf = log.Owner.Child("leaf", Vector3.UnitZ).Transform;

        log.SetParent(cart);
        Assert.True(Vector3.Distance(new(12, 1, 1), leaf.Position) < 1e-4f);

        cart.Rotation = Quaternion.Identity;
        // Undoing the quarter turn takes the leaf's offset from the cart from (2, 1, 1) to (-1, 1,
        // 2), which added to (10, 0, 0) gives this point.
        Assert.True(Vector3.Distance(new(9, 1, 2), leaf.Position) < 1e-4f);
    }
}
