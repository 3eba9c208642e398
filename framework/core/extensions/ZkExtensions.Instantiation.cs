namespace Zorvik.Core.Runtime;

/// <summary>The framework's general functions. These copy a template and inject the copy at once.</summary>
public static partial class ZkExtensions
{
    public static T? ZkInstantiate<T>(this ObjectTemplate<T>? template) where T : Component =>
        InjectComponent<T>(template?.Instantiate());

    public static T? ZkInstantiate<T>(this ObjectTemplate<T>? template, Vector3 position) where T : Component =>
        template.ZkInstantiate(position, Quaternion.Identity, parent: null);

    public static T? ZkInstantiate<T>(this ObjectTemplate<T>? template, Transform? parent, bool instantiateInWorldSpace)
        where T : Component =>
        InjectComponent<T>(template?.Instantiate(parent, keepWorldPose: instantiateInWorldSpace));

    public static T? ZkInstantiate<T>(this ObjectTemplate<T>? template, Vector3 position, Quaternion rotation)
        where T : Component =>
        template.ZkInstantiate(position, rotation, parent: null);

    public static T? ZkInstantiate<T>(
        this ObjectTemplate<T>? template, Vector3 position, Quaternion rotation, Transform? parent)
        where T : Component =>
        InjectComponent<T>(template?.Instantiate(parent, position, rotation));

    /// <summary>Injects the copy's whole active tree, and returns its root's component if it has one.</summary>
    public static T? ZkInstantiate<T>(this ObjectTemplate? template, Vector3 position, Quaternion rotation)
        where T : class =>
        template.ZkInstantiate(position, rotation)?.Find<T>();

    /// <summary>Injects the copy's whole active tree.</summary>
    public static SceneObject? ZkInstantiate(this ObjectTemplate? template, Vector3 position, Quaternion rotation)
    {
        var copy = template?.Instantiate(parent: null, position, rotation);
        if (copy is not null)
            ZkContextRoot.RequiredContainer.Inject(copy, includeInactive: false);
        return copy;
    }

    // A template that is known by a component has only that one injected; its other views inject themselves.
    private static T? InjectComponent<T>(SceneObject? copy) where T : Component
    {
        var component = copy?.Get<T>();
        if (component is not null)
            ZkContextRoot.RequiredContainer.Inject(component);
        return component;
    }
}
