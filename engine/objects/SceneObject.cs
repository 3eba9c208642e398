using System.Diagnostics.CodeAnalysis;

namespace Millhaven.Engine;

/// <summary>A named thing in a scene: a transform, and the components that give it its abilities.</summary>
public sealed class SceneObject : IDestructible
{
    private readonly List<Component> _components = [];
    private Scene? _rootOf;

    /// <summary>
    /// Makes an object under a parent or, without one, at the root of the scene being built or active.
    /// </summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, parent, new Transform())
    {
    }

    internal SceneObject(string name, Transform? parent, Transform transform)
    {
        Name = name;
        Engine = GameEngine.Current;
        InstanceId = Engine.Lifecycle.Admit(this);
        Transform = transform;
        transform.AttachTo(this, parent);
        OnParentChanged();
    }

    public GameEngine Engine { get; }

    public string Name { get; set; }

    /// <summary>A number that no other object of the run has.</summary>
    public int InstanceId { get; }

    public Transform Transform { get; }

    /// <summary>The layer, from 0 to 31, by which overlap queries tell objects apart.</summary>
    public int Layer { get; set; }

    public Scene Scene => Transform.Parent?.Owner.Scene ?? _rootOf!;

    /// <summary>The object's own switch, whatever its parents' are.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    internal bool IsUnderConstruction { get; set; }

    internal bool IsEnding { get; private set; }

    /// <summary>Builds a tree of objects whose creation steps wait until the whole of it stands.</summary>
    public static SceneObject Build(string name, Action<SceneObject> build, Transform? parent = null)
    {
        SceneObject built = null!;
        GameEngine.Current.Lifecycle.Construct(() => build(built = new SceneObject(name, parent)));
        return built;
    }

    public SceneObject Child(string name, Vector3 localPosition = default)
    {
        var child = new SceneObject(name, Transform);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        if (!IsUnderConstruction)
            component.Refresh();
        return component;
    }

    /// <summary>The object's first component of a kind, if it has one.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <summary>The object's first component of a kind, which it must have.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    /// <summary>The nearest component of a kind on this object or above it.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? Transform.Parent?.Owner.FindAbove<T>();

    /// <summary>The components of a kind on this object and then on its descendants.</summary>
    public List<T> FindBelow<T>(bool includeInactive = false) =>
        [.. Tree(includeInactive).SelectMany(member => member._components.OfType<T>())];

    /// <summary>This object and its descendants, depth first.</summary>
    public List<SceneObject> Tree(bool includeInactive = false)
    {
        var tree = new List<SceneObject>();
        Collect(tree, includeInactive);
        return tree;
    }

    public void SetActive(bool active)
    {
        if (active == IsActive || IsDestroyed)
            return;

        IsActive = active;
        RefreshActivity();
    }

    /// <summary>Makes this a root object that outlives every scene.</summary>
    public void KeepAcrossScenes()
    {
        if (IsEnding)
            return;

        Transform.SetParent(null);
        BecomeRootOf(Engine.Scenes.Lasting);
    }

    /// <summary>Destroys the object and its descendants at the end of the frame.</summary>
    public void Destroy() => Engine.Lifecycle.QueueDestruction(this);

    public override string ToString() => Name;

    internal void OnParentChanged()
    {
        BecomeRootOf(Transform.Parent is null ? Engine.Scenes.HomeOfNewObjects : null);
        RefreshActivity();

        // Nothing else would ever end an object that has come under a destroyed one.
        if (Transform.Parent is { Owner.IsEnding: true })
            Destroy();
    }

    internal void RefreshComponents()
    {
        for (var i = 0; i < _components.Count && !IsUnderConstruction; i++)
            _components[i].Refresh();
    }

    internal void DestroyNow()
    {
        if (IsEnding)
            return;

        // The tree stays whole until every destruction step has run, since those steps look at it.
        var tree = Tree(includeInactive: true);
        tree.ForEach(member => member.IsEnding = true);
        foreach (var component in FindBelow<Component>(includeInactive: true))
            component.End();

        foreach (var member in tree)
        {
            member.IsDestroyed = true;
            member.IsActiveInHierarchy = false;
            Engine.Lifecycle.CountOut();
        }

        _rootOf = Scene;
        _rootOf.RootObjects.Remove(this);
        Transform.Detach();
    }

    private void BecomeRootOf(Scene? scene)
    {
        _rootOf?.RootObjects.Remove(this);
        _rootOf = scene;
        _rootOf?.RootObjects.Add(this);
    }

    private void RefreshActivity()
    {
        // The whole tree changes before any component hears of it, since a creation step may look below itself.
        if (SpreadActivity())
            RefreshTree();
    }

    private bool SpreadActivity()
    {
        var active = IsActive && Transform.Parent?.Owner.IsActiveInHierarchy != false;
        if (active == IsActiveInHierarchy)
            return false;

        IsActiveInHierarchy = active;
        for (var i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].Owner.SpreadActivity();
        return true;
    }

    private void RefreshTree()
    {
        RefreshComponents();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.Owner.RefreshTree();

            // A child that has just moved away leaves its place to the next.
            if (i < children.Count && children[i] != child)
                i--;
        }
    }

    private void Collect(List<SceneObject> tree, bool includeInactive)
    {
        if (!IsActiveInHierarchy && !includeInactive)
            return;

        tree.Add(this);
        for (var i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].Owner.Collect(tree, includeInactive);
    }
}

public static class Existence
{
    /// <summary>Whether a reference is set and what it names has not been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this IDestructible? thing) => thing is { IsDestroyed: false };
}
