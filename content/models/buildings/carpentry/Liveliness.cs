using static Millhaven.Content.BuildingPaints;
using static Millhaven.Content.Palette;

namespace Millhaven.Content;

/// <summary>The small endless movements that make a building look lived in.</summary>
internal static class Liveliness
{
    private static readonly Material Glow = new() { Unlit = true };

    /// <summary>Puffs that rise from a chimney's mouth, swell and vanish.</summary>
    public static void Smoke(this SceneObject parent, Vector3 at, float size = 1)
    {
        const int Puffs = 3;
        const float Seconds = 3.3f;
        var smoke = parent.Child("Smoke", at);
        smoke.Transform.LocalScale = new Vector3(size);
        var mesh = Modelling.MeshNamed("Chimney puff", puff => puff.Ball(0.36f, Foam, sides: 6, rings: 4));
        var clip = new AnimationClip(Seconds, loops: true);
        for (var i = 0; i < Puffs; i++)
        {
            var puff = smoke.Child("Puff");
            puff.Add(new MeshRenderer(mesh) { CastsShadow = false });
            var headStart = (float)i / Puffs;
            clip.Move(puff.Transform, Cycle(headStart, age => new Vector3(0.7f * age * age, 2.1f * age, 0)));
            clip.Scale(puff.Transform, Cycle(headStart, age => new Vector3(float.SinPi(age))));
        }

        smoke.Loop(clip);

        static Key[] Cycle(float headStart, Func<float, Vector3> atAge)
        {
            const int Steps = Puffs * 4;
            var keys = new List<Key>();
            for (var step = 0; step <= Steps; step++)
            {
                var time = Seconds * step / Steps;
                var age = (step + (int)MathF.Round(headStart * Steps)) % Steps;

                // A spent puff jumps back to the chimney while it has no size.
                if (age == 0 && step > 0)
                    keys.Add(new Key(time - 0.001f, atAge(1), Ease.Linear));
                keys.Add(new Key(time, atAge((float)age / Steps), Ease.Linear));
            }

            return [.. keys];
        }
    }

    /// <summary>Turns a piece about one of its own axes, for ever.</summary>
    public static void Revolve(this SceneObject piece, Vector3 axis, float secondsPerTurn) =>
        piece.Loop(new AnimationClip(secondsPerTurn, loops: true)
            .Rotate(piece.Transform, new Key(0, 0), new Key(secondsPerTurn, axis * 360, Ease.Linear)));

    /// <summary>A pennant that swings in the wind at the top of a pole.</summary>
    public static void Pennant(this SceneObject parent, Vector3 foot, Color color)
    {
        var flag = parent.Piece($"Pennant {color.ToPixel()}", Shape, foot);
        flag.Loop(new AnimationClip(1.8f, loops: true)
            .Rotate(flag.Transform, new Key(0, 0, -18, 0), new Key(0.9f, 0, 20, 0), new Key(1.8f, 0, -18, 0)));

        void Shape(MeshBuilder mesh)
        {
            mesh.Block(0.08f, 1.3f, 0.08f, Bark);
            mesh.At(0, 1.35f, 0).Bead(0.11f, Gold);
            mesh.Prism(0.05f, color, (0, 0.65f), (0, 1.25f), (1.15f, 0.95f));
        }
    }

    /// <summary>A piece that shines by its own light and throbs.</summary>
    public static void Glimmer(this SceneObject parent, string name, Action<MeshBuilder> shape, Vector3 at)
    {
        var light = parent.Child(name, at);
        light.Add(new MeshRenderer(Modelling.MeshNamed(name, shape)) { Material = Glow, CastsShadow = false });
        light.Loop(new AnimationClip(0.8f, loops: true)
            .Scale(light.Transform, new Key(0, 1), new Key(0.3f, 0.92f, 1.2f, 0.92f), new Key(0.8f, 1)));
    }

    private static void Loop(this SceneObject owner, AnimationClip clip) =>
        owner.Add(new Animator(new AnimationState("Loop", clip)));
}
