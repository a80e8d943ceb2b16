/*
 * Checks loading and unloading of scenes by asset name, where a scene is a template registered
 * under that name and its instance hangs below the scene's root. A load waits for the scene
 * component's Update, and the event update then lets the handlers add the outcome to m_Heard.
 */
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.SceneLoading;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Scenes.Templates;
using Numbrick.Engine.Time;

namespace Numbrick.Engine.Tests.Framework;

public class SceneComponentTests
{
    private const string Menu = "Assets/GameMain/QResources/Scenes/Menu.scene";

    private readonly Scene m_Scene = new(new FrameTime());
    private readonly TemplateRegistry m_Templates = new();
    private readonly EventComponent m_Events = new();
    private readonly SceneComponent m_Scenes;
    private readonly List<string> m_Heard = new();

    public SceneComponentTests()
    {
        // Only this name has a template, so loading another one fails.
        m_Templates.Register(Menu, () => new SceneObject("Menu"));
        m_Scenes = new SceneComponent(m_Scene, m_Templates, m_Events);
        m_Events.Subscribe(FrameworkEventId.LoadSceneSuccess, (_, e) => m_Heard.Add("loaded " + ((LoadSceneSuccessEventArgs)e).SceneAssetName));
        m_Events.Subscribe(FrameworkEventId.LoadSceneFailure, (_, e) => m_Heard.Add("failed " + ((LoadSceneFailureEventArgs)e).SceneAssetName));
    }

    [Fact]
    public void ASceneLoadsOnTheNextUpdateOnceAndUnloadingTakesItsTreeAway()
    {
        m_Scenes.LoadScene(Menu);
        // A repeated request for a scene still loading is absorbed: one event and one loaded name
        // are expected.
        m_Scenes.LoadScene(Menu);
        Assert.True(m_Scenes.SceneIsLoading(Menu));

        Update();

        Assert.Equal(["loaded " + Menu], m_Heard);
        // The object is fetched before unloading, so the test can ask that same object afterwards
        // whether it was destroyed.
        SceneObject root = m_Scene.Root.FindChild("Menu(Clone)")!;
        var loaded = new List<string>();
        m_Scenes.GetLoadedSceneAssetNames(loaded);
        Assert.Equal([Menu], loaded);

        m_Scenes.UnloadScene(Menu);
        // No Update runs in between, so unloading has to take effect within the call.
        Assert.True(root.IsDestroyed);
        Assert.False(m_Scenes.SceneIsLoaded(Menu));
    }

    [Fact]
    public void ASceneThatDoesNotExistFailsItsLoad()
    {
        m_Scenes.LoadScene("Assets/Missing.scene");
        Update();

        Assert.Equal(["failed Assets/Missing.scene"], m_Heard);
        Assert.False(m_Scenes.SceneIsLoaded("Assets/Missing.scene"));
    }

    private void Update()
    {
        // Scenes go first, so that an outcome raised by a load is heard in the same call.
        m_Scenes.Update(0f, 0f);
        m_Events.Update(0f, 0f);
    }
}
