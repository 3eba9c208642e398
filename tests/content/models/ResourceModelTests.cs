/*
 * Checks the models of trees and stones: that a tree's rise ends at full size and reports back
 * once however it is disturbed, and that each band's mesh keeps within a budget of triangles.
 */
namespace Millhaven.Tests;

public class ResourceModelTests
{
    [Fact]
    public void A_tree_rises_once_to_its_full_size_through_any_blows_and_wind()
    {
        using var run = new TestRun();
        var rises = 0;
        var tree = ResourceModels.Oak.Make(new SceneObject("Oak"), variant: 0, () => rises++);
        tree.Animator.Fire(AnimatorHashStrings.Hit_t);
        run.Frames(3);

        tree.Animator.Fire(AnimatorHashStrings.Rise_t);
        run.Frames();
        // One frame into the rise the last band is still below 0.3 of its height, so the blows and
        // gusts that follow reach a tree that is still growing.
        Assert.True(tree.Bands[^1].Scale.Y < 0.3f);
        for (var frame = 0; frame < 60; frame++)
        {
            tree.Animator.Fire(AnimatorHashStrings.Hit_t);
            tree.Animator.Fire(AnimatorHashStrings.Wind_t);
            run.Frames();
        }

        Assert.Equal(1, rises);
        run.Seconds(5);
        Assert.Equal(Vector3.One, tree.Bands[^1].Scale);
        Assert.Same(tree.Bands[^1].Owner, Assert.Single(tree.Graphic.Owner.FindBelow<Renderer>()).Owner);
    }

    [Fact]
    public void Every_band_of_every_kind_is_cheap_enough_to_stand_in_a_wood()
    {
        const int MostTriangles = 230;
        using var run = new TestRun();
        ResourceFamily[] kinds =
        [
            ResourceModels.Oak, ResourceModels.Pine, ResourceModels.Ironwood,
            ResourceModels.Rock, ResourceModels.Granite, ResourceModels.Crystal,
        ];

        // Three vertices are reckoned to a triangle, so 230 triangles allow 690 vertices; the
        // variants asked for run from -1 to 6.
        var tooDear =
            from kind in kinds
            from variant in Enumerable.Range(-1, 8)
            from band in kind.Make(new SceneObject("Point"), variant, () => { }).Bands
            where band.Owner.Get<MeshRenderer>().Mesh.VertexCount > MostTriangles * 3
            select band.Owner.Name;

        Assert.Empty(tooDear);
    }
}
