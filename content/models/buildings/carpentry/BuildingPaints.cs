/*
 * Fixed colours for building models, which the carpentry files import with using static and then
 * shade, mix or weather where a piece is painted, so a change here recolours each use of the name.
 * Those files import Palette in the same way, so a name defined in both would be ambiguous when
 * written bare.
 */
namespace Millhaven.Content;

/// <summary>The colours that only buildings wear.</summary>
internal static class BuildingPaints
{
    // Warmer than plaster, since walls get little sun and the shade is blue.
    public static readonly Color Limewash = Color.Hex(0xFFECBE);
    public static readonly Color Thatch = Color.Hex(0xF2BE4E);
    public static readonly Color Brick = Color.Hex(0xD2714B);
    public static readonly Color Icing = Color.Hex(0xF57FA4);
    public static readonly Color Crust = Color.Hex(0xE39A45);
    public static readonly Color Midnight = Color.Hex(0x5558C9);
    public static readonly Color Sky = Color.Hex(0x49B4E8);
    public static readonly Color Violet = Color.Hex(0x8B58CF);
    public static readonly Color Copper = Color.Hex(0xE8843F);
    public static readonly Color Steel = Color.Hex(0xDDE5EE);
    public static readonly Color Sandstone = Color.Hex(0xE6D2AE);
    public static readonly Color Cobble = Color.Hex(0xC4BBAE);
    public static readonly Color Paving = Color.Hex(0xD6C2A4);
    public static readonly Color Soil = Color.Hex(0x8F5E3C);
    public static readonly Color Lamplight = Color.Hex(0xFFE58A);
    public static readonly Color Ember = Color.Hex(0xFF7A26);
}
