using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.UI;

/// <summary>The topmost graphic under a screen position, and where it was hit.</summary>
public readonly record struct UiHit(Graphic Graphic, Camera Camera, Vector3 WorldPosition)
{
    public SceneObject SceneObject => Graphic.SceneObject;
}
