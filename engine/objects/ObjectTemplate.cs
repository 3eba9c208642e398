namespace Millhaven.Engine;

/// <summary>The recipe of a tree of scene objects, from which any number of copies can be made.</summary>
public class ObjectTemplate(string name, Action<SceneObject> build)
{
    public string Name => name;

    /// <summary>Makes a copy, which is placed before its creation steps run.</summary>
    /// <param name="parent">The copy's parent, if any.</param>
    /// <param name="position">A position in the world, in place of the template's own.</param>
    /// <param name="rotation">A rotation in the world, in place of the template's own.</param>
    /// <param name="keepWorldPose">
    /// Whether the template's pose counts in the world rather than under the parent.
    /// </param>
    public SceneObject Instantiate(
        Transform? parent = null, Vector3? position = null, Quaternion? rotation = null, bool keepWorldPose = true) =>
        SceneObject.Build(name, copy =>
        {
            build(copy);
            copy.Transform.SetParent(parent, keepWorldPose);
            if (position is { } place)
                copy.Transform.Position = place;
            if (rotation is { } turn)
                copy.Transform.Rotation = turn;
        });
}

/// <summary>A template that is known by a component of its root object.</summary>
public sealed class ObjectTemplate<T>(string name, Action<SceneObject> build) : ObjectTemplate(name, build)
    where T : Component;
