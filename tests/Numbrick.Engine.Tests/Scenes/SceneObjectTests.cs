/*
 * Checks the scene tree: when components receive their lifecycle calls, how activity passes down
 * from parents, how objects are found and ordered, and how transforms combine. Objects wake when
 * they are active inside the loop's scene, and ticking the loop drives the per-frame calls.
 * RecordingComponent writes each call to a journal, which the tests clear between stages so that
 * each assertion covers one stage.
 */
using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;

namespace Numbrick.Engine.Tests.Scenes;

public class SceneObjectTests
{
    /// <summary>
    /// Created anew for each test, as xUnit makes a fresh instance of the class, so names and roots
    /// do not carry over.
    /// </summary>
    private readonly FrameLoop m_Loop = new(new ManualClock(new DateTime(2026, 1, 1)), new SeededRandom(1));

    [Fact]
    public void LifecycleRunsInOrderAcrossFramesAndDeactivation()
    {
        var journal = new List<string>();
        var obj = new SceneObject("a");
        obj.AddComponent(new RecordingComponent { Journal = journal });
        Assert.Empty(journal); // outside a scene nothing wakes

        m_Loop.Scene.AddRoot(obj);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, journal);

        journal.Clear();
        m_Loop.Tick(0.02);
        // Start waits for the first tick and comes after that tick's fixed step, so FixedUpdate
        // can run on a component before its Start.
        Assert.Equal(new[] { "c.FixedUpdate", "c.Start", "c.Update", "c.LateUpdate" }, journal);

        journal.Clear();
        obj.SetActive(false);
        obj.SetActive(false); // the same value sends nothing
        m_Loop.Tick(0.02);
        obj.Destroy();
        // The tick while inactive adds nothing, and destroying an object that is already disabled
        // sends no second OnDisable.
        Assert.Equal(new[] { "c.OnDisable", "c.OnDestroy" }, journal);
        Assert.True(obj.IsDestroyed);
        Assert.Empty(m_Loop.Scene.Roots);
    }

    [Fact]
    public void ActivatingUnderAnInactiveParentWakesNothingUntilTheParentActivates()
    {
        var journal = new List<string>();
        SceneObject parent = m_Loop.Scene.Create("parent");
        parent.SetActive(false);
        SceneObject child = m_Loop.Scene.Create("child", parent);
        child.SetActive(false);
        // Added while both parent and child are inactive, so Awake is held back until the whole
        // chain above it is active.
        child.AddComponent(new RecordingComponent { Journal = journal });
        child.SetActive(true);
        Assert.Empty(journal);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, journal);
    }

    [Fact]
    public void ComponentDisabledMidFrameIsSkippedAtOnce()
    {
        var journal = new List<string>();
        SceneObject obj = m_Loop.Scene.Create("o");
        // Goes in ahead of its target so that its Update comes first; the loop must then look at
        // Enabled again before it reaches the second component in the same pass.
        var first = obj.AddComponent(new DisablingComponent());
        var second = obj.AddComponent(new RecordingComponent { Journal = journal, Label = "second" });
        first.Target = second;
        m_Loop.Tick(0.016);
        Assert.DoesNotContain("second.Update", journal);
        Assert.Contains("second.OnDisable", journal);
    }

    [Fact]
    public void PathLookupFindsInactiveChildrenAndAnswersNullForMissingSteps()
    {
        SceneObject root = m_Loop.Scene.Create("Builtin");
        SceneObject ui = m_Loop.Scene.Create("UI", root);
        SceneObject camera = m_Loop.Scene.Create("UICamera", ui);
        ui.SetActive(false);

        // A path given to an object starts at its children, while one given to the scene starts
        // with the name of a root.
        Assert.Same(camera, root.Find("UI/UICamera"));
        Assert.Same(camera, m_Loop.Scene.Find("Builtin/UI/UICamera"));
        Assert.Null(root.Find("UI/Missing"));
        Assert.Same(root, root.Find(""));
        Assert.Equal("Builtin/UI/UICamera", camera.GetPath());
    }

    [Fact]
    public void ComponentsInChildrenHonourTheInactiveFlag()
    {
        SceneObject root = m_Loop.Scene.Create("r");
        SceneObject hidden = m_Loop.Scene.Create("h", root);
        hidden.AddComponent<RecordingComponent>();
        hidden.SetActive(false);
        var found = new List<RecordingComponent>();
        root.GetComponentsInChildren(found);
        Assert.Empty(found);
        root.GetComponentsInChildren(found, includeInactive: true);
        Assert.Single(found);
    }

    [Fact]
    public void SiblingOrderCanBeSetAndMovedLast()
    {
        SceneObject p = m_Loop.Scene.Create("p");
        SceneObject a = m_Loop.Scene.Create("a", p), b = m_Loop.Scene.Create("b", p), c = m_Loop.Scene.Create("c", p);
        a.SetAsLastSibling();
        Assert.Equal(new[] { b, c, a }, p.Children);
        c.SiblingIndex = 0;
        // Setting an index moves the object and shifts the others: b, c, a becomes c, b, a.
        Assert.Equal(new[] { c, b, a }, p.Children);
    }

    [Fact]
    public void ReparentingIntoItsOwnSubtreeIsRefused()
    {
        SceneObject a = m_Loop.Scene.Create("a");
        SceneObject b = m_Loop.Scene.Create("b", a);
        // Accepting this would make the two objects each other's ancestor, and a walk up the
        // parents would not end.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void WorldTransformFollowsParentsAndCanKeepWorldPositionOnReparent()
    {
        SceneObject parent = m_Loop.Scene.Create("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerZ = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        SceneObject child = m_Loop.Scene.Create("c", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Scale applies first, then rotation, then translation: (1, 0, 0) doubles to (2, 0, 0),
        // turns by 90 degrees to (0, 2, 0) and moves to (10, 2, 0).
        AssertClose(new Vector3(10, 2, 0), child.Transform.Position);
        // Directions stay at unit length despite the parent's scale of 2.
        AssertClose(new Vector3(0, 1, 0), child.Transform.Right);

        child.SetParent(m_Loop.Scene.Root, worldPositionStays: true);
        AssertClose(new Vector3(10, 2, 0), child.Transform.Position);
        Assert.Equal(90f, child.Transform.EulerZ, 3);

        // Turning +Y by 90 degrees counterclockwise gives -X, so this asks for the angle the child
        // already has.
        child.Transform.Up = new Vector3(-1, 0, 0);
        Assert.Equal(90f, child.Transform.EulerZ, 3);
    }

    [Fact]
    public void ZeroQuaternionReadsAsIdentity()
    {
        var obj = new SceneObject();
        // A default Quaternion is all zeros, W included, and describes no rotation, so reading it
        // back yields the identity.
        obj.Transform.LocalRotation = default;
        Assert.Equal(Quaternion.Identity, obj.Transform.LocalRotation);
    }

    /// <summary>
    /// Allows a small distance, since sines and cosines in float do not give exact coordinates.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Switches its target off from inside its own Update, which puts the change in the middle of
    /// the loop's update pass.
    /// </summary>
    private sealed class DisablingComponent : Component
    {
        public Component? Target { get; set; }

        protected internal override void Update()
        {
            if (Target != null) Target.Enabled = false;
        }
    }
}
