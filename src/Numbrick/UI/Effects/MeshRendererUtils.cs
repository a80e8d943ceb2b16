using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Scenes.Templates;

namespace Numbrick.UI;

/// <summary>
/// Exchanges a body part of a character: the skinned mesh of one part of a model, bound to the bones of the
/// character's own skeleton by name. A model is an object template at <c>Model/{name}.FBX</c>, loaded through the
/// resource component and built afresh for each load, so its parts are copies nobody else holds. A failed load is
/// logged by the resource component and calls nothing; a model that cannot be applied (no such part, no skinned
/// renderer on it, a target gone or without a material) is logged as a warning and calls nothing either.
/// </summary>
public static class MeshRendererUtils
{
    public const string ModelRoot = "Model";

    private static readonly LoadAssetCallbacks s_ModelCallbacks = new(OnModelLoaded);

    /// <summary>
    /// Gives <paramref name="meshRenderer"/> the mesh of the model's part <paramref name="targetPartName"/> bound to
    /// <paramref name="allBones"/>, sets <paramref name="texture"/> as its first material's main texture, shows its
    /// object when it is hidden and then calls <paramref name="callback"/>.
    /// </summary>
    public static void UpdateSkeleton(IReadOnlyList<Transform> allBones, SkinnedMeshRenderer meshRenderer, string modelName, string targetPartName,
        TextureId texture, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(allBones);
        ArgumentNullException.ThrowIfNull(meshRenderer);
        LoadModel(modelName, model =>
        {
            TakePart(model, allBones, changeMaterial: false, meshRenderer, targetPartName);
            MainMaterial(meshRenderer).SetTexture(UIUtils.MainTexProperty, texture);
            if (!meshRenderer.SceneObject.ActiveInHierarchy) meshRenderer.SceneObject.SetActive(true);
            callback?.Invoke();
        });
    }

    /// <summary>
    /// Gives <paramref name="meshRenderer"/> the mesh of the model's part bound to <paramref name="allBones"/> (and,
    /// when <paramref name="changeMaterial"/>, the part's materials), then calls <paramref name="callback"/>.
    /// </summary>
    public static void UpdateSkeleton(IReadOnlyList<Transform> allBones, bool changeMaterial, SkinnedMeshRenderer meshRenderer, string modelName,
        string targetPartName, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(allBones);
        ArgumentNullException.ThrowIfNull(meshRenderer);
        LoadModel(modelName, model =>
        {
            TakePart(model, allBones, changeMaterial, meshRenderer, targetPartName);
            callback?.Invoke();
        });
    }

    /// <summary>As the loading form, at once from a model already built: <paramref name="obj"/> holds the part.</summary>
    public static void UpdateSkeleton(SceneObject obj, IReadOnlyList<Transform> allBones, bool changeMaterial, SkinnedMeshRenderer meshRenderer,
        string targetPartName)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(allBones);
        ArgumentNullException.ThrowIfNull(meshRenderer);
        try
        {
            TakePart(obj, allBones, changeMaterial, meshRenderer, targetPartName);
        }
        catch (Exception exception)
        {
            LogNotApplied(obj.Name, exception);
        }
    }

    /// <summary>
    /// Puts the model's part <paramref name="targetPartName"/> under <paramref name="parent"/> at its origin, unrotated,
    /// bound to <paramref name="allBones"/> with <paramref name="texture"/> as its first material's main texture, and
    /// calls <paramref name="callback"/> with it.
    /// </summary>
    public static void CreateSkeleton(IReadOnlyList<Transform> allBones, SceneObject parent, string modelName, string targetPartName,
        TextureId texture, Action<SceneObject>? callback)
    {
        ArgumentNullException.ThrowIfNull(allBones);
        ArgumentNullException.ThrowIfNull(parent);
        LoadModel(modelName, model =>
        {
            SkinnedMeshRenderer source = PartRenderer(model, targetPartName);
            Transform[] bones = MapBones(source.Bones, allBones);
            if (parent.IsDestroyed) throw new InvalidOperationException($"the parent '{parent.Name}' was destroyed before the model arrived");
            // The model was built for this load alone, so its part becomes the copy: it already holds the part's
            // mesh and materials and needs only the character's bones.
            SceneObject copy = source.SceneObject;
            copy.SetParent(parent);
            copy.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
            source.Bones = bones;
            MainMaterial(source).SetTexture(UIUtils.MainTexProperty, texture);
            callback?.Invoke(copy);
        });
    }

    /// <summary>For each source bone in order, every bone of <paramref name="allBones"/> of the same name (none, one or several).</summary>
    private static Transform[] MapBones(Transform[] sourceBones, IReadOnlyList<Transform> allBones)
    {
        ArgumentNullException.ThrowIfNull(sourceBones);
        ArgumentNullException.ThrowIfNull(allBones);
        var mapped = new List<Transform>(sourceBones.Length);
        foreach (Transform bone in sourceBones)
        {
            string name = bone.SceneObject.Name;
            for (int i = 0; i < allBones.Count; i++)
                if (allBones[i].SceneObject.Name == name) mapped.Add(allBones[i]);
        }
        return mapped.ToArray();
    }

    private static void TakePart(SceneObject model, IReadOnlyList<Transform> allBones, bool changeMaterial, SkinnedMeshRenderer meshRenderer, string targetPartName)
    {
        SkinnedMeshRenderer source = PartRenderer(model, targetPartName);
        if (meshRenderer.IsDestroyed) throw new InvalidOperationException("the renderer was destroyed before the model arrived");
        meshRenderer.SharedMesh = source.SharedMesh;
        meshRenderer.Bones = MapBones(source.Bones, allBones);
        if (!changeMaterial) return;
        meshRenderer.SharedMaterials.Clear();
        meshRenderer.SharedMaterials.AddRange(source.SharedMaterials);
    }

    private static SkinnedMeshRenderer PartRenderer(SceneObject model, string targetPartName)
    {
        SceneObject? part = model.Find(targetPartName);
        if (part is null || part == model) throw new InvalidOperationException($"it has no part '{targetPartName}'");
        return part.GetComponent<SkinnedMeshRenderer>() ?? throw new InvalidOperationException($"its part '{targetPartName}' has no skinned mesh");
    }

    private static Material MainMaterial(SkinnedMeshRenderer renderer)
        => renderer.Material ?? throw new InvalidOperationException($"the renderer of '{renderer.SceneObject.Name}' has no material for the texture");

    private static void LoadModel(string modelName, Action<SceneObject> apply)
    {
        string asset = AssetUtility.GetModelAsset(modelName, ModelRoot);
        ResourceComponent? resources = GameEntryBase.Context.Resource;
        if (resources is null)
        {
            QZDebug.Error($"Model '{asset}' cannot be loaded: the resource component is not registered yet.");
            return;
        }
        resources.LoadAsset(asset, typeof(TemplateReference), 0, s_ModelCallbacks, apply);
    }

    private static void OnModelLoaded(string assetName, object asset, object? userData)
    {
        TemplateRegistry? templates = GameEntryBase.Context.Templates;
        if (templates is null)
        {
            Log.Warning($"Model '{assetName}' could not be applied: no template registry is registered.");
            return;
        }
        // Instantiate logs why it built nothing.
        if (templates.Instantiate(((TemplateReference)asset).AssetPath) is not { } model) return;
        try
        {
            ((Action<SceneObject>)userData!)(model);
        }
        catch (Exception exception)
        {
            LogNotApplied(assetName, exception);
        }
        finally
        {
            model.Destroy();
        }
    }

    private static void LogNotApplied(string model, Exception exception)
        => Log.Warning($"Model '{model}' could not be applied: {(exception is InvalidOperationException ? exception.Message : exception.ToString())}.");
}
