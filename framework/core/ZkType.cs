using System.Text.Json.Serialization;

namespace Zorvik.Core.Runtime;

/// <summary>The identifier of something that a designer defines: an id for identity and a name for people.</summary>
public abstract class ZkType
{
    [JsonInclude]
    private string name;

    [JsonInclude]
    private string id;

    protected ZkType()
        : this(Guid.NewGuid().ToString(), ZkConstants.NONE)
    {
    }

    protected ZkType(string id, string name)
    {
        this.id = id;
        this.name = name;
    }

    [JsonIgnore]
    public string _Id => id;

    [JsonIgnore]
    public string _Name => name;

    /// <summary>Whether the id is blank, so that the identifier stands for nothing.</summary>
    [JsonIgnore]
    public bool IsNone => string.IsNullOrWhiteSpace(id);

    /// <summary>Compares the ids alone; <see cref="Equals"/> also asks for the same kind of identifier.</summary>
    public static bool operator ==(ZkType? left, ZkType? right) =>
        left is null || right is null ? ReferenceEquals(left, right) : left.id == right.id;

    public static bool operator !=(ZkType? left, ZkType? right) => !(left == right);

    public override bool Equals(object? obj) => obj is ZkType other && other.GetType() == GetType() && other.id == id;

    public override int GetHashCode() => IsNone ? 0 : id.GetHashCode();

    public override string ToString() => name;

    /// <summary>Makes the identifier none.</summary>
    public virtual void Reset() => id = "";

    /// <summary>Takes over a record's id and name.</summary>
    public T? FromContainer<T>(ZkTypeContainer container) where T : ZkType
    {
        id = container._Id;
        name = container._Name;
        return this as T;
    }
}
