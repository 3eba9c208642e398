/*
 * Keeps objects by type and fills the marked members of IZkInjectable objects from them. The Bind
 * methods fill one ordered table, the Resolve methods read it, and Inject resolves a value for
 * each marked member. Bind before injecting, because a dependency that is not bound yet arrives as
 * null and is not supplied later.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Zorvik.Core.Runtime;

/// <summary>The run's container: objects are bound once, and stay until the run ends.</summary>
public sealed class ZkContainer : IZkContainer
{
    /// <summary>
    /// Holds only reflection data, not objects, so all containers share it and each class is
    /// examined once.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, ZkInjectableTypeInfo> injectableTypes = new();

    private readonly OrderedDictionary<Type, object> dependencies = [];

    public ZkContainer() => Bind<IZkContainer>(this);

    public object[] Bindings => [.. dependencies.Values];

    public void Bind(object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        BindUnder(obj.GetType(), obj);
    }

    public void Bind<T>(object obj) => BindUnder(typeof(T), obj);

    public T? Resolve<T>() where T : class => Resolve(typeof(T)) as T;

    public object? Resolve(Type type)
    {
        if (dependencies.TryGetValue(type, out var exact))
            return exact;

        // Compares keys, not the objects' own classes: an object bound only under
        // IZkAnalyticsService is found for IZkService, but not for ZkAnalyticsService. With
        // several matches, the earliest binding wins.
        foreach (var (key, bound) in dependencies)
        {
            if (key.IsAssignableTo(type))
                return bound;
        }

        return null;
    }

    /// <summary>Every bound object that is a <typeparamref name="T"/>, in binding order.</summary>
    public List<T> GetDependencies<T>() => [.. dependencies.Values.OfType<T>()];

    public void Inject()
    {
        // Bindings is a copy, so an injected method may bind more objects without breaking this
        // loop; those are not injected in this pass.
        foreach (var bound in Bindings)
            Inject(bound);
    }

    public void Inject(SceneObject sceneObject, bool includeInactive)
    {
        foreach (var component in sceneObject.FindBelow<IZkInjectable>(includeInactive))
            Inject(component);
    }

    public void Inject(object targetObject)
    {
        ArgumentNullException.ThrowIfNull(targetObject);
        if (targetObject is not IZkInjectable)
            return;

        var info = injectableTypes.GetOrAdd(targetObject.GetType(), static type => new ZkInjectableTypeInfo(type));
        foreach (var field in info.InjectableFields)
            field.SetValue(targetObject, Resolve(field.FieldType));
        // Fields come first, so setters and marked methods can already use them.
        foreach (var call in info.Calls)
            Invoke(targetObject, call);
    }

    private void BindUnder(Type key, object obj)
    {
        if (dependencies.ContainsKey(key))
            throw new InvalidOperationException("Object of this type already exists in the dependency container");

        ArgumentNullException.ThrowIfNull(obj);
        dependencies.Add(key, obj);
    }

    private void Invoke(object target, ZkInjectableTypeInfo.Call call)
    {
        var arguments = call.ParameterTypes.Length == 0 ? [] : new object?[call.ParameterTypes.Length];
        for (var i = 0; i < arguments.Length; i++)
            arguments[i] = Resolve(call.ParameterTypes[i]);
        // Without this flag, an exception from the called method would arrive wrapped in a
        // TargetInvocationException.
        call.Method.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
    }
}
