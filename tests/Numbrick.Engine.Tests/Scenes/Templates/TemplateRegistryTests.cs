/*
 * Checks that a registry turns an asset path into a newly built object tree, and that bad input is
 * reported without stopping the caller. The constructor registers one factory, and since xUnit
 * makes a new instance of the class for each test, registrations made in one test do not reach
 * another. Instantiate runs the factory behind a path, and the tests then look at the tree's name,
 * parent, scene and component state.
 */
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Scenes.Templates;
using Numbrick.Engine.Time;

namespace Numbrick.Engine.Tests.Scenes.Templates;

public class TemplateRegistryTests
{
    private const string BallPath = "Assets/GameMain/Entities/Ball.prefab";

    private readonly FrameLoop m_Loop = new(new ManualClock(new DateTime(2026, 1, 1)), new SeededRandom(1));
    private readonly TemplateRegistry m_Templates = new();

    public TemplateRegistryTests()
    {
        m_Templates.Register(BallPath, () =>
        {
            // The tree is built inside the factory, so each call makes new objects; the root has a
            // component to show waking, and the child shows that the copy goes deeper than the
            // root.
            var root = new SceneObject("Ball");
            root.AddComponent<Probe>();
            var icon = new SceneObject("Icon");
            icon.SetParent(root);
            return root;
        });
    }

    [Fact]
    public void InstantiateBuildsAFreshNamedTreeUnderTheParent()
    {
        SceneObject parent = m_Loop.Scene.Create("Balls");
        SceneObject first = m_Templates.Instantiate(BallPath, parent)!;
        SceneObject second = m_Templates.Instantiate(BallPath, parent)!;

        Assert.Equal("Ball(Clone)", first.Name);
        // "(Clone)" is 7 characters, so cutting 7 from the end of the 11 in "Ball(Clone)" leaves
        // "Ball".
        Assert.Equal("Ball", first.Name[..^7]); // what callers cut back to
        Assert.NotSame(first, second);
        Assert.NotSame(first.Find("Icon"), second.Find("Icon"));
        Assert.Same(parent, first.Parent);
        Assert.Equal(new[] { first, second }, parent.Children);
        Assert.True(first.GetComponent<Probe>()!.Awoken); // woke on joining the scene
        // Both siblings have this name, and the lookup answers the earlier child.
        Assert.Same(first, m_Loop.Scene.Find("Balls/Ball(Clone)"));

        SceneObject detached = m_Templates.Instantiate(BallPath)!;
        Assert.Null(detached.Scene);
        Assert.False(detached.GetComponent<Probe>()!.Awoken);
    }

    [Fact]
    public void BadPathsAndBadFactoriesAnswerNullWithALogLine()
    {
        // This factory breaks the rule of a fresh tree per call: its first result is accepted, its
        // second is refused.
        var shared = new SceneObject("Shared");
        m_Templates.Register("Assets/Shared.prefab", () => shared);
        m_Templates.Register("Assets/Broken.prefab", () => throw new InvalidOperationException("broken"));
        using var log = new LogCapture();

        Assert.Null(m_Templates.Instantiate("Assets/Missing.prefab", m_Loop.Scene.Root));
        Assert.NotNull(m_Templates.Instantiate("Assets/Shared.prefab", m_Loop.Scene.Root));
        Assert.Null(m_Templates.Instantiate("Assets/Shared.prefab", m_Loop.Scene.Root)); // the same object again
        Assert.Null(m_Templates.Instantiate("Assets/Broken.prefab"));

        Assert.Contains(log.Lines, l => l.Contains("\"Assets/Missing.prefab\""));
        Assert.Contains(log.Lines, l => l.Contains("\"Assets/Shared.prefab\""));
        Assert.Contains(log.Lines, l => l.Contains("\"Assets/Broken.prefab\""));
        // The constructor already registered BallPath, and a second registration throws instead of
        // replacing the factory.
        Assert.Throws<InvalidOperationException>(() => m_Templates.Register(BallPath, () => new SceneObject()));
    }

    private sealed class Probe : Component
    {
        public bool Awoken { get; private set; }

        protected internal override void Awake() => Awoken = true;
    }
}
