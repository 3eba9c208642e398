/*
 * Holds the shared colours as fixed values, written as red, green and blue bytes, so 0xF29A3A is
 * 242, 154, 58. Models and signs draw on the same entries, so changing one for a model can also
 * recolour a sign or a ring.
 */
namespace Millhaven.Content;

/// <summary>The colours that everything on the island is painted with.</summary>
public static class Palette
{
    public static readonly Color Grass = Color.Hex(0x8CCB52);
    /// <summary>
    /// Also fills the progress bar on price plates, so it has to stand out against Iron.
    /// </summary>
    public static readonly Color Leaf = Color.Hex(0x54B04A);
    public static readonly Color Pine = Color.Hex(0x2E8B62);
    public static readonly Color Autumn = Color.Hex(0xF29A3A);
    public static readonly Color Sand = Color.Hex(0xF3DDA0);
    public static readonly Color Earth = Color.Hex(0xC08A55);
    public static readonly Color Water = Color.Hex(0x43BFE0);
    public static readonly Color DeepWater = Color.Hex(0x2898CF);
    public static readonly Color Foam = Color.Hex(0xF2FCFF);

    public static readonly Color Bark = Color.Hex(0x8A5633);
    public static readonly Color Plank = Color.Hex(0xD39A58);
    public static readonly Color CutWood = Color.Hex(0xF4D196);
    /// <summary>
    /// Also tints the unpowered ring in ZoneRing.
    /// </summary>
    public static readonly Color Stone = Color.Hex(0xAEB2BC);
    public static readonly Color Slate = Color.Hex(0x6F7890);
    public static readonly Color Iron = Color.Hex(0x474C60);
    /// <summary>
    /// Shows as the thin rim round the inlay of each sign plate.
    /// </summary>
    public static readonly Color Plaster = Color.Hex(0xFFF2D9);
    public static readonly Color Glass = Color.Hex(0xA5E4F5);

    public static readonly Color Red = Color.Hex(0xE8593F);
    public static readonly Color Gold = Color.Hex(0xFFC531);
    public static readonly Color Teal = Color.Hex(0x2FB5A8);
    public static readonly Color Blue = Color.Hex(0x3F86DB);
    public static readonly Color Crystal = Color.Hex(0xB66CF5);
    public static readonly Color Blossom = Color.Hex(0xFF9DBB);
    public static readonly Color Skin = Color.Hex(0xFFCB9E);
    /// <summary>
    /// Outlines the lettering on signs.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x3B2C3A);
}
