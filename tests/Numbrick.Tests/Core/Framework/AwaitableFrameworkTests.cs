/*
 * Checks the task-returning waits for entity shows and scene loads, which complete through
 * framework events. A test starts the wait, makes the request, then updates first the component
 * and then the events, after which the task is done or faulted. No test relies on real time, since
 * these updates alone move the work forward.
 */
using Numbrick.Core;
using Numbrick.Engine.Framework.Entities;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.SceneLoading;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Scenes.Templates;
using Numbrick.Tests.UI.Widgets;
using Entity = Numbrick.Core.Entity;

namespace Numbrick.Tests.Core.Framework;

public sealed class AwaitableFrameworkTests
{
    private const string Asset = "Assets/GameMain/QResources/Test/Badge.template";

    private readonly WidgetScene m_World = new();
    private readonly EventComponent m_Events = new();
    private readonly EntityComponent m_Entities;

    public AwaitableFrameworkTests()
    {
        var templates = new TemplateRegistry();
        templates.Register(Asset, () => new SceneObject("Badge"));
        m_Entities = new EntityComponent(m_World.Scene, templates, m_Events);
        m_Entities.AddEntityGroup("UI");
    }

    [Fact]
    public async Task AShowAwaitedByItsDataIdAnswersItsLogicAndOtherShowsPassBy()
    {
        var data = new BadgeData(1);
        // The wait starts before the show is requested: a success is not even queued while nobody
        // listens, so a later wait would miss it.
        Task<Entity> task = m_Entities.AwaitShowEntity(m_Events, typeof(Badge), 0, data);

        // A show of the same type, asset and group under another id. Its success event reaches the
        // waiting listener and must be passed over.
        m_Entities.ShowEntity(data.Id - 100, typeof(Badge), Asset, "UI", new BadgeData(1));
        Update();
        Assert.False(task.IsCompleted);
        m_Entities.ShowEntity(data.Id, typeof(Badge), Asset, "UI", data);
        Update();

        Entity shown = await task;
        Assert.Equal(data.Id, shown.Id);
        Assert.Same(data, shown.EntityData);
    }

    [Fact]
    public void AShowThatFailsFailsItsWait()
    {
        var data = new BadgeData(1);
        Task<Entity> task = m_Entities.AwaitShowEntity(m_Events, typeof(Badge), 0, data);

        // No template is registered under this path, so the show fails during the update and its
        // message names the asset.
        m_Entities.ShowEntity(data.Id, typeof(Badge), "Assets/Missing.template", "UI", data);
        Update();

        Assert.True(task.IsFaulted);
        // The task wraps its error in an AggregateException, so the message sits on the inner
        // exception.
        Assert.Contains("Missing", task.Exception!.InnerException!.Message);
    }

    [Fact]
    public async Task ASceneAwaitedByNameLoadsAndAMissingOneFailsItsWait()
    {
        var templates = new TemplateRegistry();
        templates.Register("Assets/Menu.scene", () => new SceneObject("Menu"));
        var scenes = new SceneComponent(m_World.Scene, templates, m_Events);

        Task<bool> menu = scenes.AwaitLoadScene(m_Events, "Assets/Menu.scene");
        Task<bool> missing = scenes.AwaitLoadScene(m_Events, "Assets/Missing.scene");
        // One update settles both loads, and the event update then hands each result to the wait
        // for that scene name.
        scenes.Update(0f, 0f);
        m_Events.Update(0f, 0f);

        Assert.True(await menu);
        Assert.True(missing.IsFaulted);
        Assert.Contains("Missing", missing.Exception!.InnerException!.Message);
    }

    [Fact]
    public void NoSuccessIsToldWhileNobodyListens()
    {
        m_Entities.ShowEntity(-7, typeof(Badge), Asset, "UI", new BadgeData(1));
        m_Entities.Update(0f, 0f);

        // The show has run, yet the queue is empty, because no handler is subscribed to its
        // success event.
        Assert.Equal(0, m_Events.QueuedCount);
    }

    private void Update()
    {
        // The entity update raises the events and the event update delivers them; in the reverse
        // order a result would wait for the next call.
        m_Entities.Update(0f, 0f);
        m_Events.Update(0f, 0f);
    }

    private sealed class BadgeData(int typeId) : EntityDataAutoId(typeId);

    private sealed class Badge : Entity;
}
