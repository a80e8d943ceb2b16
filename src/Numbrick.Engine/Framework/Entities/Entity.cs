using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Framework.Entities;

/// <summary>One instance of a template driven by one logic. Ids change per stay; the instance is reused.</summary>
public sealed class Entity
{
    internal Entity(string assetName, EntityGroup group, SceneObject sceneObject, EntityLogic logic)
    {
        AssetName = assetName;
        Group = group;
        SceneObject = sceneObject;
        Logic = logic;
    }

    /// <summary>The id of the current stay (0 while parked).</summary>
    public int Id { get; internal set; }

    public string AssetName { get; }

    public EntityGroup Group { get; }

    public SceneObject SceneObject { get; }

    public EntityLogic Logic { get; }

    /// <summary>The entity this one is attached to, or null.</summary>
    public Entity? Parent { get; internal set; }

    internal List<Entity> Children { get; } = new();

    internal bool Initialised { get; set; }

    public override string ToString() => $"Entity {Id} ({AssetName})";
}
