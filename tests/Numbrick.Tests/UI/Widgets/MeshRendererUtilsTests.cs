/*
 * Tests putting a part of a character model onto a character: its mesh, its bones matched by name
 * and, where asked, its materials or a texture. The constructor registers a model built in memory
 * and a character with a skeleton of its own. Most tests then call UpdateSkeleton or
 * CreateSkeleton by model and part name, and AnswerLoads to complete the load. Nothing is applied
 * and no callback runs before that step. One test passes a finished model instead, which needs no
 * load.
 */
using System.Numerics;
using Numbrick.App.Entry;
using Numbrick.Core;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Scenes.Templates;
using Numbrick.UI;

namespace Numbrick.Tests.UI.Widgets;

public sealed class MeshRendererUtilsTests
{
    private const string ModelAsset = "Assets/GameMain/QResources/Model/Hero.FBX";
    private static readonly TextureId s_Skin = new("Assets/GameMain/QResources/Texture/Hero/skin_red.png");

    private readonly WidgetScene m_World = new();
    private readonly ResourceComponent m_Resources = new(Path.Combine(Path.GetTempPath(), "numbrick-models"));
    private readonly TemplateRegistry m_Templates = new();
    private readonly Mesh m_ArmMesh = new("ArmMesh");
    private readonly SceneObject m_Character;
    private readonly Transform[] m_AllBones;

    public MeshRendererUtilsTests()
    {
        // The loader asks the registry whether a model exists, so an unregistered name such as
        // "Villain" fails to load without any file being involved.
        m_Resources.RegisterLoader(typeof(TemplateReference), new TemplateAssetLoader(m_Templates.Contains));
        // The context is shared static state. It is set again for each test, because xUnit
        // constructs the class anew each time.
        GameEntryBase.Context.Resource = m_Resources;
        GameEntryBase.Context.Templates = m_Templates;
        // The method itself is registered, not a finished model, so the tree is built when the
        // model is instantiated.
        m_Templates.Register(ModelAsset, BuildModel);

        // The character's skeleton names "Shoulder" twice and has no "Tail".
        m_Character = m_World.Scene.Create("Character");
        SceneObject skeleton = m_World.Scene.Create("Skeleton", m_Character);
        // The arm wants Elbow, Shoulder and Tail. Elbow is found at index 1 and Shoulder at 0, the
        // first of the two with that name. Tail has no match and is expected to get entry 2, the
        // one at its own index in the arm's list.
        m_AllBones = new[] { "Shoulder", "Elbow", "Shoulder", "Hand" }.Select(name => m_World.Scene.Create(name, skeleton).Transform).ToArray();
    }

    /// <summary>The arm's bones in the model's order: Elbow, Shoulder, Tail.</summary>
    private Transform[] MappedArmBones => [m_AllBones[1], m_AllBones[0], m_AllBones[2]];

    // A model root with a bare body part and an arm part whose skinned mesh is bent by the model's own bones.
    private SceneObject BuildModel()
    {
        var root = new SceneObject("Hero");
        new SceneObject("Body").SetParent(root);
        var armature = new SceneObject("Armature");
        armature.SetParent(root);
        Transform[] bones = new[] { "Elbow", "Shoulder", "Tail" }.Select(name =>
        {
            var bone = new SceneObject(name);
            bone.SetParent(armature);
            return bone.Transform;
        }).ToArray();
        var arm = new SceneObject("Arm");
        arm.SetParent(root);
        // A position and rotation that are not the defaults, so that a created copy can be seen to
        // drop them.
        arm.Transform.SetLocalPositionAndRotation(new Vector3(1, 2, 3), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f));
        SkinnedMeshRenderer renderer = arm.AddComponent(new SkinnedMeshRenderer { SharedMesh = m_ArmMesh, Bones = bones });
        // The names "Skin" and "Trim" tell the model's materials from the character's "Own".
        renderer.SharedMaterials.Add(new Material("Standard") { Name = "Skin" });
        renderer.SharedMaterials.Add(new Material("Standard") { Name = "Trim" });
        return root;
    }

    private SkinnedMeshRenderer CharacterPart(string name, bool withMaterial = true)
    {
        SkinnedMeshRenderer renderer = m_World.Scene.Create(name, m_Character).AddComponent(new SkinnedMeshRenderer());
        if (withMaterial) renderer.Material = new Material("Standard") { Name = "Own" };
        return renderer;
    }

    /// <summary>
    /// Requested loads are answered during the resource component's update, so a test must call
    /// this before it checks results.
    /// </summary>
    private void AnswerLoads() => m_Resources.Update(0, 0);

    [Fact]
    public void ALoadedPartGivesItsMeshAndTheCharactersBonesByNameTexturesAndShowsTheTargetThenCalls()
    {
        SkinnedMeshRenderer target = CharacterPart("Arm");
        target.SceneObject.SetActive(false);
        int calls = 0;

        MeshRendererUtils.UpdateSkeleton(m_AllBones, target, "Hero", "Arm", s_Skin, () => calls++);
        // The request alone changes nothing; the mesh arrives with the next update.
        Assert.Null(target.SharedMesh);
        AnswerLoads();

        Assert.Same(m_ArmMesh, target.SharedMesh);
        Assert.Equal(MappedArmBones, target.Bones);
        // With a texture given, the target keeps its own material and only the main texture on it
        // changes. The target, hidden before the call, is shown as well.
        Assert.Equal(["Own"], target.SharedMaterials.Select(m => m.Name));
        Assert.Equal(s_Skin, target.Material!.GetTexture(UIUtils.MainTexProperty));
        Assert.True(target.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The flag alone decides between the model's two materials and the target's own. In both rows
    /// no texture is set and a hidden target stays hidden, yet the callback still runs once.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "Skin", "Trim" })]
    [InlineData(false, new[] { "Own" })]
    public void WithoutATextureThePartsMaterialsAreTakenOnlyWhenAskedAndTheTargetStaysHidden(bool changeMaterial, string[] materials)
    {
        SkinnedMeshRenderer target = CharacterPart("Arm");
        target.SceneObject.SetActive(false);
        int calls = 0;

        MeshRendererUtils.UpdateSkeleton(m_AllBones, changeMaterial, target, "Hero", "Arm", () => calls++);
        AnswerLoads();

        Assert.Same(m_ArmMesh, target.SharedMesh);
        Assert.Equal(MappedArmBones, target.Bones);
        Assert.Equal(materials, target.SharedMaterials.Select(m => m.Name));
        Assert.True(target.SharedMaterials.All(m => m.GetTexture(UIUtils.MainTexProperty).IsNone));
        Assert.False(target.SceneObject.ActiveSelf);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void AModelAlreadyBuiltIsAppliedAtOnceAndLeftToItsOwner()
    {
        SceneObject model = m_Templates.Instantiate(ModelAsset)!;
        SkinnedMeshRenderer target = CharacterPart("Arm");

        MeshRendererUtils.UpdateSkeleton(model, m_AllBones, true, target, "Arm");

        Assert.Same(m_ArmMesh, target.SharedMesh);
        Assert.Equal(MappedArmBones, target.Bones);
        // The very same material object is shared, not an equal copy.
        Assert.Same(model.Find("Arm")!.GetComponent<SkinnedMeshRenderer>()!.SharedMaterials[1], target.SharedMaterials[1]);
        // The caller made this model, so applying a part from it must not destroy it.
        Assert.False(model.IsDestroyed);
    }

    [Fact]
    public void ACreatedPartSitsUnderTheParentAtItsOriginUnrotatedBoundToTheCharacterAndTextured()
    {
        SceneObject parent = m_World.Scene.Create("Parts", m_Character);
        // The parent is moved off the origin, so the zero position checked below can only be the
        // local one.
        parent.Transform.LocalPosition = new Vector3(5, 0, 0);
        var created = new List<SceneObject>();

        MeshRendererUtils.CreateSkeleton(m_AllBones, parent, "Hero", "Arm", s_Skin, created.Add);
        AnswerLoads();

        SceneObject copy = Assert.Single(created);
        Assert.Same(parent, copy.Parent);
        // Only the part is added; the rest of the loaded model must not end up under the parent.
        Assert.Equal(1, parent.ChildCount);
        Assert.Equal("Arm", copy.Name);
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (copy.Transform.LocalPosition, copy.Transform.LocalRotation));
        Assert.True(copy.ActiveInHierarchy);
        SkinnedMeshRenderer renderer = copy.GetComponent<SkinnedMeshRenderer>()!;
        Assert.Same(m_ArmMesh, renderer.SharedMesh);
        Assert.Equal(MappedArmBones, renderer.Bones);
        Assert.Equal(["Skin", "Trim"], renderer.SharedMaterials.Select(m => m.Name));
        Assert.Equal(s_Skin, renderer.SharedMaterials[0].GetTexture(UIUtils.MainTexProperty));
    }

    [Fact]
    public void AModelThatDoesNotLoadChangesNothingAndCallsNothing()
    {
        using var log = new LogLines();
        SkinnedMeshRenderer target = CharacterPart("Arm");
        SceneObject parent = m_World.Scene.Create("Parts", m_Character);
        int calls = 0;

        MeshRendererUtils.UpdateSkeleton(m_AllBones, target, "Villain", "Arm", s_Skin, () => calls++);
        MeshRendererUtils.UpdateSkeleton(m_AllBones, true, target, "Villain", "Arm", () => calls++);
        MeshRendererUtils.CreateSkeleton(m_AllBones, parent, "Villain", "Arm", s_Skin, _ => calls++);
        AnswerLoads();

        Assert.Equal(0, calls);
        Assert.Null(target.SharedMesh);
        Assert.Equal(["Own"], target.SharedMaterials.Select(m => m.Name));
        Assert.Equal(0, parent.ChildCount);
        // One line for each of the three requests, even though they name the same asset.
        Assert.Equal(3, log.Count("Can not load asset 'Assets/GameMain/QResources/Model/Villain.FBX'"));
    }

    /// <summary>
    /// The three rows fail at different points: the part is missing, the part has no skinned mesh,
    /// or the part is usable but the target has no material to take the texture. Each must log its
    /// reason once and skip the callback.
    /// </summary>
    [Theory]
    [InlineData("Leg", true, "it has no part 'Leg'")]
    [InlineData("Body", true, "its part 'Body' has no skinned mesh")]
    [InlineData("Arm", false, "the renderer of 'Arm' has no material for the texture")]
    public void AModelThatCannotBeAppliedIsLoggedAndCallsNothing(string part, bool targetHasMaterial, string reason)
    {
        using var log = new LogLines();
        SkinnedMeshRenderer target = CharacterPart("Arm", targetHasMaterial);
        int calls = 0;

        MeshRendererUtils.UpdateSkeleton(m_AllBones, target, "Hero", part, s_Skin, () => calls++);
        AnswerLoads();

        Assert.Equal(0, calls);
        Assert.Equal(1, log.Count($"Warning: Model '{ModelAsset}' could not be applied: {reason}."));
    }
}
