using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Framework.Entities;

/// <summary>
/// A named group of entities with its own root object. Hidden instances wait under the root, inactive, keyed by
/// template and logic type, until a show asks for the same pair again.
/// </summary>
public sealed class EntityGroup
{
    private readonly Dictionary<(string Asset, Type Logic), Stack<Entity>> m_Parked = new();
    private readonly Dictionary<(string Asset, Type Logic), int> m_Instances = new();

    internal EntityGroup(string name, SceneObject root)
    {
        Name = name;
        Root = root;
    }

    public string Name { get; }

    /// <summary>Parent of the group's entities (unless attached elsewhere) and of the parked ones.</summary>
    public SceneObject Root { get; }

    /// <summary>How many hidden instances wait for reuse.</summary>
    public int ParkedCount
    {
        get
        {
            int count = 0;
            foreach (Stack<Entity> stack in m_Parked.Values) count += stack.Count;
            return count;
        }
    }

    internal Entity? TakeParked(string assetName, Type logicType)
    {
        if (m_Parked.TryGetValue((assetName, logicType), out Stack<Entity>? stack) && stack.Count > 0) return stack.Pop();
        return null;
    }

    internal void Park(Entity entity) => ParkedOf(entity.AssetName, entity.Logic.GetType()).Push(entity);

    /// <summary>
    /// Counts a new instance of the pair and makes room to park every instance of it, so hiding one — often in a
    /// frame that made nothing — never grows the stack.
    /// </summary>
    internal void Reserve(string assetName, Type logicType)
    {
        Stack<Entity> stack = ParkedOf(assetName, logicType);
        var key = (assetName, logicType);
        m_Instances.TryGetValue(key, out int instances);
        m_Instances[key] = ++instances;
        stack.EnsureCapacity(instances);
    }

    private Stack<Entity> ParkedOf(string assetName, Type logicType)
    {
        var key = (assetName, logicType);
        if (!m_Parked.TryGetValue(key, out Stack<Entity>? stack))
        {
            stack = new Stack<Entity>();
            m_Parked.Add(key, stack);
        }
        return stack;
    }
}
