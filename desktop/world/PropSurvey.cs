/*
 * Matches the stage's renderers, once per survey, to props remembered by owner and stretch, and
 * works out inverse and bounds again just for those whose pose changed. Along the way it gathers
 * the boxes where shadows went out of date, or raises a flag when the caster is scenery. Props
 * that a survey did not find are forgotten and kept for reuse. The spans it hands out look into
 * lists that the next Take rewrites, so they must not be held across it.
 */
using System.Runtime.InteropServices;

namespace Millhaven.Desktop;

/// <summary>Follows the stage from frame to frame: which props stand on it, and where their shadows changed.</summary>
internal sealed class PropSurvey
{
    /// <summary>How far, in units, a prop may move before its shadow follows: about a texel.</summary>
    private const float ShadowSlack = 0.06f;

    private static readonly Mesh CordStretch =
        MeshBuilder.Make(cord => cord.Turned(pitch: 90).Lathe(5, Color.White, (0.5f, 0), (0.5f, 1)));

    private readonly Dictionary<(Renderer Owner, int Stretch), Prop> _known = [];
    private readonly Stack<Prop> _spare = [];
    private readonly List<Prop> _props = [];
    private readonly List<Box> _changedCasters = [];
    private long _number;

    public ReadOnlySpan<Prop> Props => CollectionsMarshal.AsSpan(_props);

    /// <summary>The places that something with a shadow has left or come to since the survey before.</summary>
    public ReadOnlySpan<Box> ChangedCasters => CollectionsMarshal.AsSpan(_changedCasters);

    /// <summary>Whether scenery with a shadow has come or gone since the survey before.</summary>
    public bool SceneryChanged { get; private set; }

    public void Take(Stage stage)
    {
        _number++;
        _props.Clear();
        _changedCasters.Clear();
        SceneryChanged = false;

        foreach (var renderer in stage.Renderers)
        {
            if (renderer is MeshRenderer solid)
                Note(solid, 0, solid.Mesh, solid.Transform.Matrix);
            else if (renderer is LineRenderer cord)
                NoteStretches(cord);
        }

        // Each prop noted is also known, so a surplus means that some went unseen. That includes a
        // prop whose pose has lost its inverse, as Note returns before listing it.
        if (_known.Count > _props.Count)
            ForgetUnseen();
    }

    private void NoteStretches(LineRenderer cord)
    {
        // Stretch i runs from point i - 1 to point i, so four points give stretches 1 to 3, and
        // fewer than two give none.
        for (var i = 1; i < cord.Points.Count; i++)
        {
            var from = cord.Transform.ToWorld(cord.Points[i - 1]);
            var along = cord.Transform.ToWorld(cord.Points[i]) - from;
            var pose = Matrix4x4.CreateScale(cord.Width, cord.Width, along.Length())
                * Matrix4x4.CreateFromQuaternion(Turn.Toward(along));
            Note(cord, i, CordStretch, pose with { Translation = from });
        }
    }

    private void Note(Renderer owner, int stretch, Mesh mesh, in Matrix4x4 pose)
    {
        if (!_known.TryGetValue((owner, stretch), out var prop) || prop.Pose != pose)
        {
            // A pose without an inverse has scaled the mesh away.
            if (!Matrix4x4.Invert(pose, out var inverse))
                return;

            if (prop is null)
                _known[(owner, stretch)] = prop = Enrol(owner, mesh, pose);
            else
                MoveShadow(prop, pose);

            prop.Pose = pose;
            prop.InversePose = inverse;
            prop.Bounds = mesh.Bounds.Transformed(pose);
        }

        prop.Material = owner.Material;
        prop.LastSeen = _number;
        _props.Add(prop);
    }

    private Prop Enrol(Renderer owner, Mesh mesh, in Matrix4x4 pose)
    {
        var prop = _spare.TryPop(out var spare) ? spare : new Prop();
        prop.Mesh = mesh;
        prop.Clusters = Cluster.AllOf(mesh);
        prop.CastsShadow = owner is not MeshRenderer { CastsShadow: false } && !owner.Material.Transparent;
        prop.IsScenery = owner is MeshRenderer { IsScenery: true };
        prop.ShowsThrough = owner is MeshRenderer { ShowsThrough: true };
        // Must be set before NoteChange, which takes the box from the mesh and this pose.
        prop.ShadowPose = pose;
        NoteChange(prop);
        return prop;
    }

    private void MoveShadow(Prop prop, in Matrix4x4 pose)
    {
        // The difference of two poses takes a point to how far it has moved, so this box holds the
        // shifts of the whole mesh. A plain move of 0.05 gives a centre of 0.05 and no extents,
        // and is let pass; a second one makes 0.1, since ShadowPose stayed behind, and is
        // reported.
        var shifts = prop.Mesh.Bounds.Transformed(pose - prop.ShadowPose);
        if (Vector3.LessThanAll(Vector3.Abs(shifts.Center) + shifts.Extents, new Vector3(ShadowSlack)))
            return;

        // Noted twice, as both the place left and the place reached must be redrawn.
        NoteChange(prop);
        prop.ShadowPose = pose;
        NoteChange(prop);
    }

    private void ForgetUnseen()
    {
        foreach (var (key, prop) in _known)
        {
            if (prop.LastSeen == _number)
                continue;

            // Comes before the mesh is let go, as the box of the place left is worked out from it.
            NoteChange(prop);
            _known.Remove(key);
            _spare.Push(prop);
            (prop.Mesh, prop.Material) = (null!, null!);
        }
    }

    private void NoteChange(Prop prop)
    {
        if (prop is { CastsShadow: true, IsScenery: true })
            SceneryChanged = true;
        else if (prop.CastsShadow)
            _changedCasters.Add(prop.Mesh.Bounds.Transformed(prop.ShadowPose));
    }
}
