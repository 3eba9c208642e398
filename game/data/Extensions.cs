namespace Millhaven.Game;

/// <summary>Operations on the game's components that several systems share.</summary>
public static class Extensions
{
    /// <summary>What has been delivered of a resource. Asking enters it at 0, also in the building's record.</summary>
    public static int GetCurrentResourceCount(this in UpgradableBuilding upgradableBuilding, ZkTag resourceTag)
    {
        upgradableBuilding.currentResourceCounts.TryAdd(resourceTag, 0);
        return upgradableBuilding.currentResourceCounts[resourceTag];
    }

    /// <summary>The slot of a pile's item. Shifted layers shrink as they rise, each centred on the one below.</summary>
    public static Vector3 GetItemLocalPosition(this in ResourcesStackSort sort, int index, Box itemBounds)
    {
        if (!sort.shiftColumns && !sort.shiftRows)
            return sort.GetItemLocalPositionWithoutShift(index, itemBounds);

        // Past the tip of a pyramid, the last layer repeats.
        var (layer, shifts, columns, rows) = (0, 0, sort.columns, sort.rows);
        var (columnStep, rowStep) = (sort.shiftColumns ? 1 : 0, sort.shiftRows ? 1 : 0);
        for (; index >= columns * rows; layer++)
        {
            index -= columns * rows;
            if (columns > columnStep && rows > rowStep)
                (shifts, columns, rows) = (shifts + 1, columns - columnStep, rows - rowStep);
        }

        var shift = itemBounds.Extents * new Vector3(columnStep, 0, -rowStep) * shifts;
        return SlotIn(layer, index, columns, itemBounds) + shift;
    }

    /// <summary>The slot of an item in a pile of equal layers.</summary>
    public static Vector3 GetItemLocalPositionWithoutShift(this in ResourcesStackSort sort, int index, Box itemBounds)
    {
        var (layer, place) = Math.DivRem(index, sort.columns * sort.rows);
        return SlotIn(layer, place, sort.columns, itemBounds);
    }

    private static Vector3 SlotIn(int layer, int place, int columns, Box itemBounds) =>
        itemBounds.Size * new Vector3(place % columns, layer, -(place / columns));
}
