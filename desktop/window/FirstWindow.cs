namespace Millhaven.Desktop;

/// <summary>Chooses the size of the window that the game opens with, from the size of the screen it opens on.</summary>
public static class FirstWindow
{
    /// <summary>The shares of the screen's width and height that leave room for a title bar and the desktop's panels.</summary>
    private const float WidthShare = 0.9f, HeightShare = 0.85f;

    /// <summary>
    /// The game's own size where the screen has room for it, and otherwise as large as there is room for. On an
    /// upright screen the window stands upright too, in the screen's shape and at most as tall as the game is wide.
    /// A screen of unknown size gets the game's own size.
    /// </summary>
    public static (int Width, int Height) Within(int screenWidth, int screenHeight, int width, int height)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
            return (width, height);

        var wanted = screenHeight > screenWidth
            ? new Vector2(width * (float)screenWidth / screenHeight, width)
            : new Vector2(width, height);
        var room = new Vector2(screenWidth * WidthShare, screenHeight * HeightShare);
        var scale = MathF.Min(1, MathF.Min(room.X / wanted.X, room.Y / wanted.Y));
        return ((int)(wanted.X * scale), (int)(wanted.Y * scale));
    }
}
