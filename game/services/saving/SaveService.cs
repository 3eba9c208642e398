using System.Text.Json;

namespace Millhaven.Game;

/// <summary>Reads and writes typed values and records in the preference store.</summary>
public sealed class SaveService
{
    private static readonly JsonSerializerOptions RecordFormat = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new StoredTagConverter() },
    };

    private readonly IPreferenceStore _store = GameEngine.Current.Store;
    private readonly HashSet<long> _openScopes = [];
    private long _lastScope;

    public bool Has(string key) => _store.Has(key);

    /// <summary>Stores a bool, an int, a float or a text as such, and any other value as JSON.</summary>
    public void Save<T>(string key, T value)
    {
        switch (value)
        {
            case bool flag:
                _store.Set(key, flag ? 1 : 0);
                break;
            case int integer:
                _store.Set(key, integer);
                break;
            case float real:
                _store.Set(key, real);
                break;
            default:
                _store.Set(key, value as string ?? JsonSerializer.Serialize(value, RecordFormat));
                break;
        }

        Flush();
    }

    /// <summary>The stored value or, when it is absent or unusable, the default; of a record, a fresh copy.</summary>
    /// <param name="key">The value's key.</param>
    /// <param name="defaultValue">What stands in for it.</param>
    /// <param name="isUsable">Tells whether a value of the right type can exist; others are rejected.</param>
    public T Load<T>(string key, T defaultValue, Func<T, bool>? isUsable = null)
    {
        if (_store.Get(key) is { } stored)
        {
            if (Decode(stored, typeof(T)) is T value && isUsable?.Invoke(value) != false)
                return value;
            Reject(key);
        }

        return defaultValue is bool or int or float or string
            ? defaultValue
            : JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(defaultValue, RecordFormat), RecordFormat)!;
    }

    public void Clear(string key)
    {
        _store.Delete(key);
        Flush();
    }

    /// <summary>Opens a scope whose writes commit as one, when the outermost scope ends.</summary>
    public Scope Together()
    {
        _openScopes.Add(++_lastScope);
        return new Scope(this, _lastScope);
    }

    private static object? Decode(object stored, Type wanted) => (Type.GetTypeCode(wanted), stored) switch
    {
        (TypeCode.Boolean, long flag and (0 or 1)) => flag == 1,
        (TypeCode.Int32, long integer and >= int.MinValue and <= int.MaxValue) => (int)integer,
        (TypeCode.Single, long integer) => (float)integer,
        (TypeCode.Single, double real) when float.IsFinite((float)real) => (float)real,
        (TypeCode.String, string text) => text,
        (TypeCode.Object, string json) => ParseRecord(json, wanted),
        _ => null,
    };

    private static object? ParseRecord(string json, Type wanted)
    {
        try
        {
            return JsonSerializer.Deserialize(json, wanted, RecordFormat);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Drops an unusable value, after setting a copy of the whole store aside, and logs its key.</summary>
    private void Reject(string key)
    {
        var copy = _store.SetCopyAside() is { } place ? $"A copy is kept in {place}." : "No copy could be kept.";
        GameEngine.Current.Log.Error($"The saved value \"{key}\" is unusable and takes its default. {copy}");
        Clear(key);
    }

    private void Flush()
    {
        if (_openScopes.Count == 0)
            _store.Save();
    }

    /// <summary>
    /// Holds commits back until it is disposed. Each scope has a number of its own, so that disposing
    /// it again, or a copy of it, cannot close another scope.
    /// </summary>
    public readonly struct Scope(SaveService service, long number) : IDisposable
    {
        public void Dispose()
        {
            if (service?._openScopes.Remove(number) == true)
                service.Flush();
        }
    }
}
