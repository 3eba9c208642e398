namespace Millhaven.Content;

/// <summary>The kinds of tree and rock that can be harvested. Any number is a valid variant.</summary>
public static class ResourceModels
{
    public static ResourceModel Oak(SceneObject owner, int variant, Action onRisen) =>
        new(owner, Among(Trees.Oaks, variant), onRisen);

    public static ResourceModel Pine(SceneObject owner, int variant, Action onRisen) =>
        new(owner, Among(Trees.Pines, variant), onRisen);

    public static ResourceModel Ironwood(SceneObject owner, int variant, Action onRisen) =>
        new(owner, Among(Trees.Ironwoods, variant), onRisen);

    public static ResourceModel Rock(SceneObject owner, int variant, Action onRisen) =>
        new(owner, Among(Outcrops.Rocks, variant), onRisen);

    public static ResourceModel Granite(SceneObject owner, int variant, Action onRisen) =>
        new(owner, Among(Outcrops.Granites, variant), onRisen);

    public static ResourceModel Crystal(SceneObject owner, int variant, Action onRisen) =>
        new(owner, Among(Outcrops.Crystals, variant), onRisen);

    public static ResourceModel Rubble(SceneObject owner, int variant, Action onRisen) =>
        new(owner, Among([Rockfall.Look], variant), onRisen);

    private static ResourceLook Among(ResourceLook[] looks, int variant) => looks[(uint)variant % looks.Length];
}
