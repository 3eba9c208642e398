namespace Millhaven.Content;

/// <summary>How a building looks at each level. It stands centred on the origin, with its front toward -z.</summary>
/// <param name="Name">What tells its meshes from those of every other building.</param>
/// <param name="Footprint">The solid rectangle of the fully extended building, in x and z.</param>
/// <param name="Pieces">The first level, in the order in which it rises while it is paid.</param>
/// <param name="Extensions">What each further level adds.</param>
public sealed record BuildingModel(
    string Name,
    Vector2 Footprint,
    Action<MeshBuilder>[] Pieces,
    params Action<MeshBuilder>[] Extensions)
{
    /// <summary>Where coins or goods pop out.</summary>
    public Vector3 Outlet { get; init; }

    /// <summary>Adds the moving details, with their own animators, under an object shown once it stands.</summary>
    public Action<SceneObject>? Liven { get; init; }

    /// <summary>The same building with left and right swapped.</summary>
    internal BuildingModel Mirrored() => this with
    {
        Pieces = [.. Pieces.Select(Mirror)],
        Extensions = [.. Extensions.Select(Mirror)],
        Outlet = Mirror(Outlet),
        Liven = building =>
        {
            // A negative scale would turn the meshes inside out, so the details only change places.
            var details = building.Child("Details");
            Liven?.Invoke(details);
            foreach (var detail in details.Transform.Children)
                detail.LocalPosition = Mirror(detail.LocalPosition);
        },
    };

    private static Action<MeshBuilder> Mirror(Action<MeshBuilder> shape) => mesh => shape(mesh.Scaled(-1, 1, 1));

    private static Vector3 Mirror(Vector3 point) => point with { X = -point.X };
}
