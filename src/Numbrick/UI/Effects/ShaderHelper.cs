using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Scenes;

namespace Numbrick.UI;

/// <summary>Gives mesh-rendered objects one shared sprite material, carrying over the texture each one drew with.</summary>
public sealed class ShaderHelper : Component
{
    /// <summary>The sprite material set up with the object; every converted renderer gets this one instance.</summary>
    public Material? SpriteDefaultMat { get; set; }

    /// <summary>
    /// For each object in order: its renderer's main texture goes into <see cref="SpriteDefaultMat"/>, which then
    /// becomes the renderer's material. The material is shared, so it ends with the last object's texture.
    /// </summary>
    public void ConvertGradientMat(IReadOnlyList<SceneObject> objects)
    {
        ArgumentNullException.ThrowIfNull(objects);
        if (SpriteDefaultMat is not { } shared)
        {
            Log.Error($"ShaderHelper on \"{SceneObject.GetPath()}\" has no sprite material to give.");
            return;
        }
        for (int i = 0; i < objects.Count; i++)
        {
            SceneObject obj = objects[i];
            if (obj.GetComponent<MeshRenderer>() is not { } renderer)
            {
                Log.Error($"\"{obj.GetPath()}\" has no mesh renderer; its material is left as it is.");
                continue;
            }
            if (renderer.Material is { } own) shared.SetTexture(UIUtils.MainTexProperty, own.GetTexture(UIUtils.MainTexProperty));
            renderer.Material = shared;
        }
    }
}
