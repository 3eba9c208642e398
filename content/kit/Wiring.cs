namespace Millhaven.Content;

/// <summary>The few steps that the wiring of every kind of thing has in common.</summary>
public static class Wiring
{
    public static SceneObject AsEntity(this SceneObject subject)
    {
        subject.Add<ZkEntity>();
        return subject;
    }

    public static SceneObject Hidden(this SceneObject subject)
    {
        subject.SetActive(false);
        return subject;
    }

    /// <summary>Gives an entity a zone that admits the hero.</summary>
    public static SceneObject WithZone(this SceneObject entity, Collider reach, float delaySeconds, bool whileMoving)
    {
        reach.IsTrigger = true;
        entity.Add(reach);
        entity.Add<ZkTriggerEventsProvider>();
        entity.Add(new _InteractionZone
        {
            Value = new()
            {
                canInteractTags = [ZkTags.Player__Player],
                delayToCanInteract = delaySeconds,
                movingInteraction = whileMoving,
            },
        });
        return entity;
    }

    /// <summary>Adds a child that shows a mesh which lies on the ground or glows, and so casts no shadow.</summary>
    public static SceneObject Overlay(this SceneObject parent, string name, Mesh mesh, Material material)
    {
        var overlay = parent.Child(name);
        overlay.Add(new MeshRenderer(mesh) { Material = material, CastsShadow = false });
        return overlay;
    }
}
