/*
 * Checks two views that adjust what is on screen: one fits a panel's anchors to the display's safe
 * area, the other scrolls a material's texture. Each test adds the view to a bare object in an
 * empty level, runs frames so that it acts, and reads the anchors, error or offset it leaves
 * behind.
 */
namespace Millhaven.Tests;

public sealed class ScreenEffectTests
{
    [Theory]
    [InlineData(true, true, 0.1f, 0.9f)]
    [InlineData(false, true, 0, 0.9f)]
    [InlineData(true, false, 0.1f, 1)]
    public void A_panel_follows_the_safe_area_on_the_axes_it_conforms_to(bool x, bool y, float left, float top)
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        var panel = UiRect.Create("Panel");
        panel.Owner.Add(new SafeAreaView { conformX = x, conformY = y });
        Assert.Equal((Vector2.Zero, Vector2.One), (panel.AnchorMin, panel.AnchorMax));

        game.Engine.Display.Resize(500, 1000);
        // 50 / 500 gives the left anchor 0.1 and 900 / 1000 the top 0.9; an axis that does not
        // conform keeps 0 to 1.
        game.Engine.Display.SafeArea = new Area(50, 0, 450, 900);
        game.Run.Frames();

        Assert.Equal((new Vector2(left, 0), new Vector2(1, top)), (panel.AnchorMin, panel.AnchorMax));
    }

    [Fact]
    public void A_safe_area_without_a_rectangle_names_its_object_and_removes_it()
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        var view = new SceneObject("Stray").Add<SafeAreaView>();
        // Two frames with a single error show that the view removes itself instead of reporting
        // again on the next frame.
        game.Run.Frames(2);

        Assert.Contains("Stray", Assert.Single(game.Run.TakeErrors()).Message);
        Assert.True(view.IsDestroyed);
    }

    [Fact]
    public void Scrolling_views_add_up_on_a_shared_material_and_wrap_toward_zero()
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        var water = new Material();
        foreach (var speed in new Vector2[] { new(1, 0), new(0.25f, -1.5f) })
        {
            var river = new SceneObject("River");
            river.Add(new LineRenderer { Material = water });
            river.Add(new MoveTextureOffsetView { moveTexturesData = [new() { moveSpeed = speed }] });
        }

        // Sixty frames make one second, so the speeds sum to (1.25, -1.5). Dropping the whole part
        // leaves 0.25 and -0.5, where rounding down would give +0.5.
        game.Run.Frames(60);

        var offset = water.GetTextureOffset(Material.TexturePropertyId);
        Assert.Equal(0.25f, offset.X, 3);
        Assert.Equal(-0.5f, offset.Y, 3);
    }
}
