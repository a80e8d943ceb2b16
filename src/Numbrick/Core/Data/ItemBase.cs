using Numbrick.Engine.Scenes;

namespace Numbrick.Core;

/// <summary>A base for small view objects that hold one scene transform.</summary>
public class ItemBase
{
    public ItemBase() { }

    public ItemBase(Transform transform) => Transform = transform;

    public Transform? Transform { get; set; }

    public Transform? transform => Transform;

    public virtual void Clear() { }
}
