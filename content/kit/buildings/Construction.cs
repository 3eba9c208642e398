namespace Millhaven.Content;

/// <summary>Makes a building rise piece by piece as it is paid for.</summary>
public static class Construction
{
    private const float StagesPerSecond = 5;

    /// <summary>
    /// Adds the pieces of the first level, each with its pivot at its foot, and returns them in order.
    /// </summary>
    public static Transform[] Pieces(SceneObject body, string name, IEnumerable<Action<MeshBuilder>> shapes) =>
        shapes.Select((shape, index) => Modelling.MeshNamed($"{name} piece {index}", shape))
            .Select(mesh => Pivoted(body, mesh).Transform)
            .ToArray();

    /// <summary>Adds a child that shows a mesh and grows, when scaled, out of the middle of the mesh's foot.</summary>
    public static SceneObject Pivoted(SceneObject parent, Mesh mesh)
    {
        var foot = mesh.Bounds.Center with { Y = mesh.Bounds.Min.Y };
        var pivot = parent.Child("Piece", foot);
        pivot.Child("Mesh", -foot).Add(new MeshRenderer(mesh));
        return pivot;
    }

    /// <summary>A clip whose moments are the build stages: piece n springs up between n and n + 1.</summary>
    public static AnimationClip Rising(Transform[] pieces, int stages)
    {
        var clip = new AnimationClip(stages);
        for (var stage = 0; stage < pieces.Length; stage++)
            clip.Scale(pieces[stage], new Key(stage, 0), new Key(stage + 1, 1, Ease.BackOut));
        return clip;
    }

    public static AnimationState Following(AnimationClip rising, bool caughtUp = false) => new("Rising", rising)
    {
        FollowsParameter = AnimatorHashStrings.BuildingStage_f,
        StartsCaughtUp = caughtUp,
        Speed = static _ => StagesPerSecond,
    };

    /// <summary>The moment at which a building is finished: it bounces, sounds, and reports that it stands.</summary>
    public static AnimationState Finishing(SceneObject building, Transform body)
    {
        var stands = building.Add<IsBuildingAnimAuthoring>();
        var sound = building.Add(new PlaySoundAnimAuthoring { soundTag = ZkTags.Sound__Build });

        // The report comes last, since it may switch the animator off.
        var clip = Bounce(body, 0.12f, seconds: 0.4f)
            .Event(0.01f, sound.PlaySound)
            .Event(0.4f, () => stands.SendEvent(nameof(IsBuildingEvent)));
        return new AnimationState("Finishing", clip);
    }

    public static void Animate(SceneObject building, AnimationState first, int[] stagesByLevel, bool stopsWhenBuilt)
    {
        building.Add(new _AnimatorRef { Value = new() { instance = building.Add(new Animator(first)) } });
        building.Add(new _BuildingAnimation
        {
            Value = new()
            {
                stepsCount = stagesByLevel.Sum(),
                customStepsCount = stagesByLevel,
                deactivateAnimator = stopsWhenBuilt,
            },
        });
    }

    /// <summary>
    /// Raises a building's first level. One that throws goods keeps its animator, and bounces with each.
    /// </summary>
    public static Building Rises(
        this Building building, string name, IEnumerable<Action<MeshBuilder>> shapes, int? throwTrigger = null)
    {
        var body = building.Root.Child("Body");
        var pieces = Pieces(body, name, shapes);

        var standing = new AnimationState("Standing");
        var rising = Following(Rising(pieces, pieces.Length))
            .OnTrigger(AnimatorHashStrings.FastBuild_t, standing, blendSeconds: 0)
            .AtEnd(Finishing(building.Root, body.Transform).AtEnd(standing), blendSeconds: 0);
        if (throwTrigger is { } trigger)
        {
            var throwing = new AnimationState("Throwing", Bounce(body.Transform, 0.02f, seconds: 0.2f));
            standing.OnTrigger(trigger, throwing.AtEnd(standing, blendSeconds: 0), blendSeconds: 0);
        }

        var stagesByLevel = new int[building.Root.Get<_UpgradableBuilding>().Value.upgradesData.Length];
        stagesByLevel[1] = pieces.Length;
        Animate(building.Root, rising, stagesByLevel, stopsWhenBuilt: throwTrigger is null);
        return building;
    }

    private static AnimationClip Bounce(Transform body, float depth, float seconds) => new AnimationClip(seconds).Scale(
        body,
        new Key(0, 1),
        new Key(seconds * 0.3f, 1 + (depth / 2), 1 - depth, 1 + (depth / 2)),
        new Key(seconds * 0.65f, 1 - (depth / 3), 1 + depth, 1 - (depth / 3)),
        new Key(seconds, 1));
}
