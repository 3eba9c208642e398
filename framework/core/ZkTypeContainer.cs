using System.Text.Json.Serialization;

namespace Zorvik.Core.Runtime;

/// <summary>The record that defines one identifier in a database.</summary>
public abstract class ZkTypeContainer : IJsonOnSerializing
{
    public string _name = "";
    public string _id = "";

    public string _Name => _name;

    public string _Id => _id;

    /// <summary>Gives a new record its id before it is first written out.</summary>
    public virtual void OnSerializing()
    {
        if (string.IsNullOrWhiteSpace(_id))
            _id = Guid.NewGuid().ToString();
    }

    /// <summary>The full name of a record that this one holds.</summary>
    internal string PathTo(ZkTypeContainer member) => $"{_name}/{member._name}";
}
