namespace Millhaven.Playtest;

/// <summary>Finds the place on the island from which the camera has the most to draw.</summary>
public static class BusiestView
{
    private const int SurveyStep = 3;

    /// <summary>A view counts only if the hero can harvest without leaving it.</summary>
    private const float NearestPointDistance = 12;

    public static Vector3 Find(Eyes eyes)
    {
        // Points that are out of view now are switched off, but not their objects.
        var meshes = eyes.Engine.Scenes.FindAll<MeshRenderer>()
            .Select(shown => (shown.Mesh.Bounds.Transformed(shown.Transform.Matrix), shown.Mesh.Vertices.Length))
            .ToList();
        var planes = new Plane[6];
        CustomGeometryUtility.CalculateFrustumPlanes(eyes.Engine.Stage.MainCamera!, planes);

        return HarvestingPlaces(eyes).MaxBy(place => VerticesWithin(planes, meshes, shift: eyes.Here - place));
    }

    private static int VerticesWithin(Plane[] view, List<(Box Bounds, int Vertices)> meshes, Vector3 shift) => meshes
        .Where(mesh => (mesh.Bounds with { Center = mesh.Bounds.Center + shift }).IsWithin(view))
        .Sum(mesh => mesh.Vertices);

    private static IEnumerable<Vector3> HarvestingPlaces(Eyes eyes)
    {
        const int Reach = (int)(NearestPointDistance / SurveyStep);
        var steps = Enumerable.Range(-Reach, (2 * Reach) + 1).ToList();
        var places =
            from point in eyes.All<CraftResourcePoint>()
            let at = point.Transform.Position
            from x in steps
            from z in steps
            let place = ((Vector2.Round(at.InPlan() / SurveyStep) + new Vector2(x, z)) * SurveyStep).AtHeight(at.Y)
            where Vector3.Distance(place, at) <= NearestPointDistance
            select place;
        return places.Distinct().Where(place => eyes.Engine.Navigation.IsWalkable(place, Hero.Radius));
    }
}
