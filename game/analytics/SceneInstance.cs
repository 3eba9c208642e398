namespace Millhaven.Game;

/// <summary>Remembers the run's one component of a kind, and searches the scenes when it has none.</summary>
internal sealed class SceneInstance<T> where T : Component
{
    private T? _found;

    public static T? Find()
    {
        var engine = GameEngine.Current;
        var instance = engine.Shared<SceneInstance<T>>();
        if (!instance._found.Exists())
            instance._found = engine.Scenes.FindAll<T>().FirstOrDefault();
        return instance._found;
    }
}
