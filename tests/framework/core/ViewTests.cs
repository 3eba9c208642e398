/*
 * Follows a view through its three initialisation steps, using a Recorder that lists those it has
 * reached. Injection runs the first two at once and leaves the last to a later frame; a view that
 * nobody injects goes through them by itself as frames pass. The tests cover both ways, and also a
 * scene that ends early, a step that throws and views made from templates.
 */
namespace Millhaven.Tests;

public sealed class ViewTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_view_is_initialised_once_whether_or_not_its_creator_injects_it(bool injectedByCreator)
    {
        using var app = new FrameworkRun();
        var view = new SceneObject("View").Add(new Recorder());
        if (injectedByCreator)
        {
            app.Container.Inject(view);
            Assert.Equal(["pre", "init"], view.Steps);
        }

        // Enough frames for a view to start by itself and reach its last step. An injected view
        // must not repeat the first two.
        app.Frames(3);

        Assert.Equal(["pre", "init", "post"], view.Steps);
    }

    [Fact]
    public void A_view_that_ends_with_its_scene_before_its_post_initialisation_skips_it()
    {
        using var app = new FrameworkRun();
        app.Load(FrameworkRun.FirstLevel);
        // The level was loaded as the active scene, so the new object belongs to it and ends when
        // it is unloaded.
        var view = new SceneObject("View").Add(new Recorder());
        app.Container.Inject(view);

        app.Unload(FrameworkRun.FirstLevel);

        Assert.Equal(["pre", "init"], view.Steps);
    }

    [Fact]
    public void A_view_whose_initialisation_fails_is_logged_and_does_not_hold_up_the_next()
    {
        using var app = new FrameworkRun();
        var owner = new SceneObject("Views");
        var (failing, sound) = (owner.Add(new Recorder { Fails = true }), owner.Add(new Recorder()));

        // Both views are injected in one call, and the first one throws. The call must still
        // return and the second view must still be served.
        app.Container.Inject(owner, includeInactive: false);
        app.Frames(2);

        Assert.Single(app.Run.TakeErrors());
        Assert.DoesNotContain("post", failing.Steps);
        Assert.Contains("post", sound.Steps);
    }

    [Fact]
    public void An_instantiated_template_is_injected_by_its_component_or_as_a_whole_active_tree()
    {
        using var app = new FrameworkRun();
        var template = new ObjectTemplate<Recorder>("Pair", root =>
        {
            root.Add(new Recorder());
            root.Child("Child").Add(new Recorder());
        });

        var byComponent = template.ZkInstantiate(Vector3.UnitX)!.Owner;
        // The cast selects the overload for plain templates, which injects the whole tree and
        // returns its root object.
        var whole = ((ObjectTemplate)template).ZkInstantiate(Vector3.UnitY, Quaternion.Identity)!;

        // Checked before any frame runs, since by then the child's view could have initialised
        // itself and hidden the difference.
        Assert.Equal([true, false], byComponent.FindBelow<Recorder>().Select(view => view.Steps.Contains("init")));
        Assert.Equal([true, true], whole.FindBelow<Recorder>().Select(view => view.Steps.Contains("init")));
        Assert.Equal((Vector3.UnitX, Vector3.UnitY), (byComponent.Transform.Position, whole.Transform.Position));
    }

    private sealed class Recorder : ZkView
    {
        public List<string> Steps { get; } = [];

        public bool Fails { get; init; }

        protected override void PreInit() => Steps.Add("pre");

        /// <summary>
        /// The throw is evaluated before Add is called, so a failing view keeps "pre" as its last
        /// step.
        /// </summary>
        protected override void Init() => Steps.Add(Fails ? throw new TimeoutException() : "init");

        protected override void PostInit() => Steps.Add("post");
    }
}
