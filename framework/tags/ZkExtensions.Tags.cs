/*
 * Compares wanted tags with carried ones, singly or in arrays, where one match is enough. The
 * overloads that take an array of wanted tags build on the simpler ones.
 */
namespace Zorvik.Core.Runtime;

// The tag-match rule. The left side is what is asked for, so asking for nothing matches anything.
public static partial class ZkExtensions
{
    public static bool HasTag(this ZkTag? tag, ZkTag? otherTag) => tag is null || tag == otherTag;

    public static bool HasTag(this ZkTag? tag, ZkTag?[]? otherTags)
    {
        foreach (var otherTag in otherTags ?? [])
        {
            if (tag == otherTag)
                return true;
        }

        return tag is null;
    }

    public static bool HasTag(this ZkTag?[]? tags, ZkTag? otherTag)
    {
        if (tags is null or [])
            return true;

        foreach (var tag in tags)
        {
            // A null element asks for nothing, so it matches whatever otherTag is.
            if (tag.HasTag(otherTag))
                return true;
        }

        return false;
    }

    public static bool HasTag(this ZkTag?[]? tags, ZkTag?[]? otherTags)
    {
        foreach (var otherTag in otherTags ?? [])
        {
            if (tags.HasTag(otherTag))
                return true;
        }

        // Without a match, [A] against [B] or null gives false, but an empty request gives true.
        return tags is null or [];
    }
}
