namespace Millhaven.Game;

/// <summary>The cached copy of one number that is saved under a tag's name.</summary>
public abstract class TagSaveContainer(string key)
{
    private int _currentValue;

    public string Key => key;

    public int CurrentValue => _currentValue;

    /// <summary>Takes a value and tells whether it differs from the one before.</summary>
    public bool SetValue(int value)
    {
        var differs = value != _currentValue;
        _currentValue = value;
        return differs;
    }
}

/// <summary>A resource's saved count.</summary>
public sealed class ResourceSaveContainer(ZkTag resourceTag) : TagSaveContainer(SaveKeys.Resource(resourceTag));

/// <summary>A tool's saved level.</summary>
public sealed class CraftToolSaveContainer(ZkTag craftToolTag) : TagSaveContainer(SaveKeys.CraftTool(craftToolTag));

/// <summary>A player parameter's saved level.</summary>
public sealed class PlayerParameterSaveContainer(ZkTag playerParameterTag)
    : TagSaveContainer(SaveKeys.PlayerParameter(playerParameterTag));
