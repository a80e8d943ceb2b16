using System.Numerics;
using Numbrick.Engine.Framework.Entities;

namespace Numbrick.Core;

/// <summary>What both entity bases do with the show data: name the object after its entity and place it.</summary>
internal static class EntityPlacement
{
    public static void Place(EntityLogic logic, EntityData data)
    {
        logic.SceneObject.SetNumberedName("[Entity ", logic.Id, "]");
        // A record cleared and shown again without a rotation of its own holds the zero quaternion, which would
        // collapse the object; it shows unrotated instead.
        Quaternion rotation = data.Rotation;
        logic.Transform.SetLocalPositionAndRotation(data.Position, rotation == default ? Quaternion.Identity : rotation);
    }
}
