namespace Millhaven.Content;

/// <summary>A level's chain of tasks, and the arrow that points the way.</summary>
public static class TaskChain
{
    private static readonly Material Glow = new() { Unlit = true };

    public static void Create(params IGameTask[] tasks)
    {
        new SceneObject("Tasks").AsEntity().Add(new _GameTasksContainer { Value = new() { gameTasks = tasks } });

        var arrow = new SceneObject("Arrow").AsEntity();
        var graphic = arrow.Overlay("Graphic", Modelling.MeshNamed("Task Arrow", Arrow), Glow).Hidden();
        var bob = new AnimationClip(0.9f, loops: true)
            .Move(graphic.Transform, new Key(0, 0, 0, 0), new Key(0.45f, 0, 0.9f, 0), new Key(0.9f, 0, 0, 0));
        graphic.Add(new Animator(new AnimationState("Bobbing", bob)));
        arrow.Add(new _NavigationArrow { Value = new() { graphic = graphic.Transform } });
    }

    /// <summary>
    /// A flat arrow that leans back to face the camera, in layers: a dark rim, a white one, and gold.
    /// </summary>
    private static void Arrow(MeshBuilder mesh)
    {
        var facing = mesh.Turned(pitch: Hero.CameraPitch);
        Layer(facing, margin: 0.2f, Palette.Ink);
        Layer(facing.At(0, 0, -0.05f), margin: 0.12f, Color.White);
        Layer(facing.At(0, 0, -0.1f), margin: 0, Palette.Gold);
    }

    private static void Layer(MeshBuilder mesh, float margin, Color color)
    {
        var (wing, shaft) = (0.8f + (margin * 2.1f), 0.32f + margin);
        var (tip, shoulder, top) = (0.3f - (margin * 1.5f), 1.25f + margin, 2.15f + margin);
        mesh.Face(color, new(0, tip, 0), new(-wing, shoulder, 0), new(wing, shoulder, 0));
        mesh.Face(color, new(-shaft, shoulder, 0), new(-shaft, top, 0), new(shaft, top, 0), new(shaft, shoulder, 0));
    }
}
