namespace Millhaven.Content;

/// <summary>Starts the game: the boot scene shows the loading screen, and brings in the context scene.</summary>
public static class Startup
{
    public const string BootSceneName = "Boot";

    /// <summary>Boots the game on an engine, with the island or with another scene as its level.</summary>
    public static void Launch(GameEngine engine, SceneDefinition? level = null)
    {
        level ??= Island.Scene;
        engine.Scenes.Register(level);

        var context = new SceneDefinition("Context", () => BuildContext(level));
        engine.Scenes.Boot(new SceneDefinition(BootSceneName, () => BuildBoot(context)));
    }

    private static void BuildBoot(SceneDefinition context)
    {
        var slider = LoadingScreen.Build();
        new SceneObject("Boot loader").Add(new LoadingScreenView { contextScene = context, loadingSlider = slider });
    }

    // The root comes first, so that the analytics are connected before any view starts.
    private static void BuildContext(SceneDefinition level)
    {
        new SceneObject("Context root").Add(new ContextRoot { databases = Databases.For(level) });
        new SceneObject("Attribution").Add<AppsFlyerAnalyticsProvider>();
        new SceneObject("App metrics").Add<AppmetricaAnalyticsProvider>();
        new SceneObject("App loader").Add(new AppLoaderView { _uiSceneAssetReference = InterfaceScene.Definition });
        new SceneObject("Frame limiter").Add<FrameRateLimiter>();
        DebugOverlay.Build();
    }
}
