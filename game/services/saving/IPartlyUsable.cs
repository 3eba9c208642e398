namespace Millhaven.Game;

/// <summary>A saved record whose parts stand alone, so that an unusable part costs no more than itself.</summary>
public interface IPartlyUsable
{
    /// <summary>Drops the parts that cannot be used, and tells whether there were any.</summary>
    bool DropUnusable();
}
