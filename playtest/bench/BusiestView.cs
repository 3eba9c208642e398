namespace Millhaven.Playtest;

/// <summary>Finds the place on the island from which the camera has the most to draw.</summary>
public static class BusiestView
{
    private const int SurveyStep = 3;
    private const int FrustumSides = 6;

    public static Vector3 Find(Eyes eyes)
    {
        // This takes in the points that are out of view for now: only their renderers are switched off.
        var meshes = eyes.Engine.Scenes.FindAll<MeshRenderer>()
            .Select(shown => (shown.Mesh.Bounds.Transformed(shown.Transform.Matrix), shown.Mesh.VertexCount))
            .ToList();
        var view = new Plane[FrustumSides];
        CustomGeometryUtility.CalculateFrustumPlanes(eyes.Engine.Stage.MainCamera!, view);

        Land[] lands = [MeadowLand.Land, QuarryLand.Land, SummitLand.Land];
        return lands.SelectMany(PlacesOn)
            .Where(place => eyes.Engine.Navigation.IsWalkable(place, Hero.Radius))
            .MaxBy(place => VerticesWithin(view, meshes, shift: eyes.Here - place));
    }

    private static int VerticesWithin(Plane[] view, List<(Box Bounds, int Vertices)> meshes, Vector3 shift) => meshes
        .Where(mesh => (mesh.Bounds with { Center = mesh.Bounds.Center + shift }).IsWithin(view))
        .Sum(mesh => mesh.Vertices);

    private static IEnumerable<Vector3> PlacesOn(Land land)
    {
        for (var x = land.Extent.Min.X; x < land.Extent.Max.X; x += SurveyStep)
        {
            for (var z = land.Extent.Min.Y; z < land.Extent.Max.Y; z += SurveyStep)
                yield return new Vector3(x, land.Height, z);
        }
    }
}
