namespace Millhaven.Content;

/// <summary>The player's character, and the camera that follows it.</summary>
public static class Hero
{
    public const float Radius = 0.5f;

    /// <summary>
    /// How far the boots reach out from the middle of the hero's footing. They stand apart, nearly as wide as his
    /// body, so a hero whose figure lies over a ring's rim from the side is seen with a boot on it.
    /// </summary>
    public const float FootReach = 0.45f;
    public const float Height = 2.4f;
    public const float CameraPitch = 48;

    /// <summary>The way along the ground toward the camera, which stands to the south and looks north.</summary>
    public static readonly Vector3 TowardCamera = -Vector3.UnitZ;

    /// <summary>How far along the ground the hero's figure, seen from the camera, covers what lies behind him.</summary>
    public static float HidesBehind => Height / MathF.Tan(float.DegreesToRadians(CameraPitch));

    private const float CameraDistance = 40;
    private const float FieldOfView = 31;

    /// <summary>The camera aims a little beyond the hero, since buildings stand behind their zones.</summary>
    private static readonly Vector3 CameraAim = new(0, 1, 1.4f);

    public static SceneObject Create()
    {
        var hero = new SceneObject("Hero").AsEntity();
        var hits = hero.Add<CraftHitAnimAuthoring>();
        var model = new HeroModel(hero, () => hits.SendEvent(nameof(CraftHitEvent)));

        var agent = hero.Add(new NavigationAgent { Radius = Radius });
        var middle = new Vector3(0, Height / 2, 0);
        hero.Add(new CapsuleCollider { Radius = Radius, Height = Height, Center = middle });
        hero.Add(new KeptClear { Box = new Box(middle, new Vector3(Radius, Height / 2, Radius)) });
        hero.Add<Body>();
        hero.Add<SoundListener>();
        hero.Add<_Player>();
        hero.Add<_CanControl>();
        hero.Add<_SpeedRef>();
        hero.Add(new _TagRef { Value = new() { tags = [ZkTags.Player__Player] } });
        hero.Add(new _AnimatorRef { Value = new() { instance = model.Animator } });
        hero.Add(new _NavMeshAgentRef { Value = new() { instance = agent } });
        hero.Add(new _CameraTarget { Value = new() { priority = 1 } });
        hero.Add(new _CanDropResource { Value = new() { dropPoint = model.DropPoint } });
        Equip(hero, model);

        ShortageNotice.AttachTo(hero);
        CreateCamera();
        return hero;
    }

    private static void Equip(SceneObject hero, HeroModel model)
    {
        hero.Add(new _BackpackGraphic
        {
            Value = new() { backpackGraphicContainer = model.Backpack, backpackGraphics = model.BackpackPieces },
        });
        hero.Add(new _CanCraft
        {
            Value = new()
            {
                craftToolGraphicsData =
                [
                    Tool(ZkTags.CraftTool__Axe, model.AxeHolder, model.Axes),
                    Tool(ZkTags.CraftTool__Pickaxe, model.PickaxeHolder, model.Pickaxes),
                ],
            },
        });
    }

    private static CraftToolGraphicData Tool(ZkTag tag, SceneObject holder, SceneObject[] looks)
    {
        holder.AsEntity().Add(new _CraftTool { Value = new() { toolGraphics = looks } });
        return new CraftToolGraphicData { craftToolTag = tag, toolObject = holder };
    }

    private static void CreateCamera()
    {
        var eye = new SceneObject("Camera").AsEntity();
        eye.Transform.Rotation = Turn.Euler(CameraPitch, 0, 0);
        var camera = eye.Add(new Camera
        {
            FieldOfView = FieldOfView,
            Near = 8,
            Far = 140,
            Background = Palette.DeepWater,
        });
        eye.Add(new _CameraRef
        {
            Value = new()
            {
                cameraComponent = camera,
                defaultFOV = FieldOfView,
                characterOffset = CameraAim - (eye.Transform.Forward * CameraDistance),
            },
        });
    }
}
