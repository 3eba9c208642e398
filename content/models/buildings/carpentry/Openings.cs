/*
 * Adds openings to a wall as layers of thin blocks and panels. The wall's surface is at z = 0 and
 * smaller z is nearer the viewer, so each detail must sit slightly in front of the block behind it
 * or it would be hidden. Blocks are centred on z, so those placed at the surface sink half their
 * depth into the wall.
 */
using static Millhaven.Content.BuildingPaints;
using static Millhaven.Content.Palette;

namespace Millhaven.Content;

/// <summary>Doors, windows and lamps, set on a wall that passes through the origin and faces -z.</summary>
internal static class Openings
{
    public static void Door(this MeshBuilder wall, Color color, float width = 1.05f)
    {
        wall.Arch(width + 0.3f, 2.25f, 0.2f, Bark);
        wall.Arch(width, 2.1f, 0.26f, color);
        // Joints a third of the width apart, at a sixth either side of the middle, divide the leaf
        // into three equal planks.
        foreach (var (joint, _) in wall.At(0, 0, -0.145f).Row(2, width / 3))
            joint.Panel(0.04f, 1.98f, color.Shade(0.75f));

        wall.At(width * 0.3f, 1.05f, -0.18f).Bead(0.1f, Gold);
        wall.At(0, 0, -0.3f).Block(width + 0.4f, 0.24f, 0.55f, Stone);
    }

    /// <summary>A wide door of two braced leaves.</summary>
    public static void Gate(this MeshBuilder wall, Color color, Color trim)
    {
        wall.Block(1.8f, 2.05f, 0.2f, trim);
        foreach (var side in wall.At(0, 0.15f, -0.12f).LeftAndRight())
        {
            // Each leaf spans 0.04 to 0.76 from the middle, so the trim behind shows as a centre
            // post and a border.
            side.At(0.4f, 0, 0).Panel(0.72f, 1.76f, color);
            side.At(0.72f, 0.02f, -0.02f).Turned(roll: 21).Panel(0.12f, 1.85f, trim);
        }
    }

    /// <summary>Four panes in a frame whose sill is at the origin.</summary>
    public static void Window(this MeshBuilder wall, Color? shutters = null)
    {
        wall.Block(0.85f, 0.95f, 0.18f, Bark);
        foreach (var side in wall.At(0, 0, -0.11f).LeftAndRight())
        {
            side.At(0.18f, 0.1f, 0).Panel(0.29f, 0.34f, Glass);
            side.At(0.18f, 0.51f, 0).Panel(0.29f, 0.34f, Glass.Shade(0.88f));
            // Starts at 0.43, just outside the frame's edge at 0.425, so it can lie further back
            // than the panes.
            if (shutters is { } color)
                side.At(0.58f, 0.03f, 0.04f).Panel(0.3f, 0.9f, color);
        }
    }

    public static void Porthole(this MeshBuilder wall, float radius, Color frame)
    {
        wall.Facing().Lathe(8, frame, (radius, 0), (radius, 0.1f), (0, 0.1f));
        wall.At(0, 0, -0.12f).Disc(radius * 0.7f, Glass);
    }

    /// <summary>A box of flowers under a sill at the origin.</summary>
    public static void WindowBox(this MeshBuilder wall, Color flowers)
    {
        // The box's top is level with the sill, so it takes the same builder as Window.
        var box = wall.At(0, -0.25f, -0.2f);
        box.Block(0.95f, 0.25f, 0.3f, Leaf);
        foreach (var (place, _) in box.At(0, 0.3f, -0.03f).Row(3, 0.6f))
            place.Bead(0.16f, flowers);
    }

    /// <summary>
    /// Unlike the wall pieces it stands on the origin, 0.5 high, with a cap that tapers to a point.
    /// </summary>
    public static void Lantern(this MeshBuilder mesh)
    {
        mesh.Block(0.22f, 0.32f, 0.22f, Lamplight, taper: 1.3f);
        mesh.At(0, 0.32f, 0).Block(0.38f, 0.18f, 0.38f, Iron, taper: 0);
    }
}
