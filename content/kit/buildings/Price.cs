/*
 * Holds a level's cost as four amounts, zero unless given, and turns them into tagged price
 * entries.
 */
namespace Millhaven.Content;

/// <summary>What one level of a building costs.</summary>
public sealed record Price(int Wood = 0, int Rock = 0, int Crystal = 0, int Money = 0)
{
    public static Price Free { get; } = new();

    public UpgradePriceData[] ToData()
    {
        UpgradePriceData[] all =
        [
            new() { resourceTag = ZkTags.Resource__Wood, price = Wood },
            new() { resourceTag = ZkTags.Resource__Rock, price = Rock },
            new() { resourceTag = ZkTags.Resource__Crystal, price = Crystal },
            new() { resourceTag = ZkTags.Resource__Money, price = Money },
        ];
        // Amounts of zero or less drop out: Money 20 with Wood 5 gives two entries, wood first,
        // and Free gives an empty array.
        return Array.FindAll(all, entry => entry.price > 0);
    }
}
