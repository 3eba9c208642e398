namespace Zorvik.Core.Runtime;

/// <summary>Holds the run's services and databases by type, and hands them to whatever asks for them.</summary>
public interface IZkContainer
{
    /// <summary>All bound objects in binding order, as a new array.</summary>
    object[] Bindings { get; }

    /// <summary>Injects every bound object, in binding order.</summary>
    void Inject();

    /// <summary>Injects the components of an object and then those of its descendants.</summary>
    void Inject(SceneObject sceneObject, bool includeInactive);

    /// <summary>Sets the marked fields, then the marked properties, then calls the marked methods.</summary>
    void Inject(object targetObject);

    /// <summary>The object bound for a type. Like an injected field, it is null if there is none.</summary>
    T? Resolve<T>() where T : class;

    /// <summary>The object bound under the type or, failing that, under the first key that can stand for it.</summary>
    object? Resolve(Type type);

    /// <summary>Binds an object under its own class.</summary>
    void Bind(object obj);

    void Bind<T>(object obj);
}
