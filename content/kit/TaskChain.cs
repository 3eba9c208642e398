namespace Millhaven.Content;

/// <summary>A level's chain of tasks, and the arrow that points the way.</summary>
public static class TaskChain
{
    public static void Create(params IGameTask[] tasks)
    {
        new SceneObject("Tasks").AsEntity().Add(new _GameTasksContainer { Value = new() { gameTasks = tasks } });

        var arrow = new SceneObject("Arrow").AsEntity();
        var graphic = arrow.Piece("Task Arrow", Arrow).Hidden();
        var bob = new AnimationClip(1, loops: true)
            .Move(graphic.Transform, new Key(0, 0, 0, 0), new Key(0.5f, 0, 0.7f, 0), new Key(1, 0, 0, 0))
            .Rotate(graphic.Transform, new Key(0, 0, 0, 0), new Key(1, 0, 120, 0, Ease.Linear));
        graphic.Add(new Animator(new AnimationState("Bobbing", bob)));
        arrow.Add(new _NavigationArrow { Value = new() { graphic = graphic.Transform } });
    }

    private static void Arrow(MeshBuilder mesh) => mesh
        .Lathe(6, Palette.Gold, (0, 0), (0.95f, 1.7f))
        .Lathe(6, Palette.Autumn, (0.95f, 1.7f), (0.4f, 1.7f))
        .Lathe(6, Palette.Gold, (0.4f, 1.7f), (0.4f, 2.9f), (0, 2.9f));
}
