/*
 * Holds the state of one flying icon: its image, scene object, path points, current step and alive
 * flag.
 */
using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.Meta;

/// <summary>One icon in flight.</summary>
public sealed class AssetPathItem
{
    public Image? icon;

    public SceneObject? transform;

    public Vector3[] path = Array.Empty<Vector3>();

    public int Step = 1;

    public bool alive = true;
}
