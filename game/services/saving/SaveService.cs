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
        Converters =
        {
            new StoredTagConverter(),
            new UnreadableAsNull<UpgradableBuildingContainer>(),
            new UnreadableAsNull<CurrentResourceCountContainer>(),
        },
    };

    private readonly IPreferenceStore _store = GameEngine.Current.Store;
    private readonly HashSet<long> _openScopes = [];
    private long _lastScope;
    private bool _playerKnowsOfSaving = true;

    /// <summary>The rule for a saved count, level or time: none of them can fall below zero.</summary>
    public static bool IsNotNegative(int value) => value >= 0;

    /// <inheritdoc cref="IsNotNegative(int)"/>
    public static bool IsNotNegative(float value) => value >= 0;

    /// <summary>Whether progress has stopped reaching storage, or reaches it again, since the player knew.</summary>
    public bool HasSavingNews => _store.IsFailing == _playerKnowsOfSaving;

    public bool Has(string key) => _store.Has(key);

    /// <summary>
    /// Tells whether progress has stopped reaching storage, or reaches it again, since the player was last told,
    /// and counts the player as told. A failure that ends before the player is told of it is no news.
    /// </summary>
    /// <param name="isSaving">Whether progress reaches storage now.</param>
    public bool TakeSavingNews(out bool isSaving)
    {
        isSaving = !_store.IsFailing;
        if (isSaving == _playerKnowsOfSaving)
            return false;

        _playerKnowsOfSaving = isSaving;
        return true;
    }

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

    /// <summary>
    /// The stored value or, when it is absent or unusable, the default; of a record, a fresh copy. Of a record
    /// that can lose its unusable parts, only those parts are rejected.
    /// </summary>
    /// <param name="key">The value's key.</param>
    /// <param name="defaultValue">What stands in for it.</param>
    /// <param name="isUsable">Tells whether a value of the right type can exist; others are rejected.</param>
    public T Load<T>(string key, T defaultValue, Func<T, bool>? isUsable = null)
    {
        if (_store.Get(key) is { } stored)
        {
            if (Decode(stored, typeof(T)) is T value && isUsable?.Invoke(value) != false)
            {
                if (value is IPartlyUsable record && record.DropUnusable())
                    Reject(key, "in part, which takes its default", () => Save(key, value));
                return value;
            }

            Reject(key, "and takes its default", () => Clear(key));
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

    /// <summary>Sets a copy of the whole store aside, logs the key, and replaces what is unusable.</summary>
    /// <remarks>Until the copy can be kept, the store commits nothing, and the value stays as it was found.</remarks>
    private void Reject(string key, string extent, Action replace)
    {
        var copy = _store.SetCopyAside() is { } place
            ? $"A copy is kept in {place}."
            : "It stays in the save as it is until a copy can be kept.";
        GameEngine.Current.Log.Error($"The saved value \"{key}\" is unusable {extent}. {copy}");
        replace();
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
