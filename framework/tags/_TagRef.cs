namespace Zorvik.Generated;

/// <summary>Authors the tags of its object's entity.</summary>
public sealed class _TagRef : ZkComponent<TagRef>;
