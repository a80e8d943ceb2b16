/*
 * Checks the life of entities: shown from a template, updated, attached to each other, hidden,
 * parked and reused. Each test builds its own Fixture with a scene, a template registry, events
 * and one group named "Game". ShowEntity only queues a show that a later Update completes, while
 * ShowEntityNow finishes within the call. ThingLogic writes down the callbacks it gets, so the
 * tests can check which ran and in what order.
 */
using Numbrick.Engine.Framework.Entities;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Scenes.Templates;
using Numbrick.Engine.Time;

namespace Numbrick.Engine.Tests.Framework.Entities;

public class EntityComponentTests
{
    private const string Path = "Assets/GameMain/QResources/Test/Thing.template";

    private sealed class Fixture
    {
        public Fixture()
        {
            Scene = new Scene(new FrameTime());
            // The factory builds a fresh tree on each call. "Child" exists so that the attach test
            // has a named place inside the parent.
            Templates.Register(Path, () =>
            {
                var root = new SceneObject("Thing");
                new SceneObject("Child").SetParent(root);
                return root;
            });
            // Templates and Events are set by property initializers, which run before this
            // constructor body, so they are ready to be passed on here.
            Entities = new EntityComponent(Scene, Templates, Events);
            Entities.AddEntityGroup("Game");
        }

        public Scene Scene { get; }

        public TemplateRegistry Templates { get; } = new();

        public EventComponent Events { get; } = new();

        public EntityComponent Entities { get; }
    }

    private sealed class ThingLogic : EntityLogic
    {
        public readonly List<string> Calls = new();

        protected internal override void OnInit(object? userData) => Calls.Add("init");

        /// <summary>
        /// Null user data joins as nothing, so a show without it is recorded as "show " with the
        /// trailing space.
        /// </summary>
        protected internal override void OnShow(object? userData) => Calls.Add("show " + userData);

        protected internal override void OnHide(bool isShutdown, object? userData) => Calls.Add("hide");

        protected internal override void OnUpdate(float elapsedSeconds, float realElapsedSeconds) => Calls.Add("update");

        protected internal override void OnAttached(EntityLogic childEntity, Transform parentTransform, object? userData) => Calls.Add("attached " + childEntity.Id);

        protected internal override void OnAttachTo(EntityLogic parentEntity, Transform parentTransform, object? userData) => Calls.Add("attach to " + parentEntity.Id);
    }

    [Fact]
    public void AShowCompletesOnTheNextUpdate()
    {
        var f = new Fixture();

        f.Entities.ShowEntity(-1, typeof(ThingLogic), Path, "Game", "a");

        // Until the update the id counts as loading and not as present.
        Assert.True(f.Entities.IsLoadingEntity(-1));
        Assert.False(f.Entities.HasEntity(-1));
        f.Entities.Update(0.016f, 0.016f);
        Entity entity = f.Entities.GetEntity(-1)!;
        var logic = (ThingLogic)entity.Logic;
        // The entity gets its first update in the same call that completes its show.
        Assert.Equal(new[] { "init", "show a", "update" }, logic.Calls);
        Assert.Equal("Thing(Clone)", entity.SceneObject.Name);
        Assert.Same(f.Entities.GetEntityGroup("Game")!.Root, entity.SceneObject.Parent);
    }

    [Fact]
    public void AShowNowCompletesInsideTheCall()
    {
        var f = new Fixture();

        EntityLogic? logic = f.Entities.ShowEntityNow(-2, typeof(ThingLogic), Path, "Game", "b");

        Assert.NotNull(logic);
        Assert.True(logic.Available);
        // No "update" here, since Update was not called.
        Assert.Equal(new[] { "init", "show b" }, ((ThingLogic)logic).Calls);
    }

    [Fact]
    public void AHiddenEntityIsParkedAndReusedWithItsInitRunOnce()
    {
        var f = new Fixture();
        EntityLogic first = f.Entities.ShowEntityNow(-1, typeof(ThingLogic), Path, "Game")!;

        f.Entities.HideEntity(-1);

        // Hiding keeps the object: it is switched off and counted as parked in its group, ready
        // for the next show.
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.False(f.Entities.HasEntity(-1));
        Assert.Equal(1, f.Entities.GetEntityGroup("Game")!.ParkedCount);

        EntityLogic second = f.Entities.ShowEntityNow(-5, typeof(ThingLogic), Path, "Game", "again")!;

        // The same logic instance comes back under the new id -5, so state set by an earlier show
        // must be reset in OnShow or OnHide, not in OnInit.
        Assert.Same(first, second);
        Assert.Equal(-5, second.Id);
        Assert.True(second.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "init", "show ", "hide", "show again" }, ((ThingLogic)second).Calls);
    }

    [Fact]
    public void HidingAParentHidesItsAttachedChildrenFirst()
    {
        var f = new Fixture();
        var parent = (ThingLogic)f.Entities.ShowEntityNow(-1, typeof(ThingLogic), Path, "Game")!;
        var child = (ThingLogic)f.Entities.ShowEntityNow(-2, typeof(ThingLogic), Path, "Game")!;

        // The child's id comes first, then the parent's, then the name of the object under the
        // parent that receives it.
        Assert.True(f.Entities.AttachEntity(-2, -1, "Child"));
        Assert.Same(parent.SceneObject.Find("Child"), child.SceneObject.Parent);
        Assert.Contains("attached -2", parent.Calls);
        Assert.Contains("attach to -1", child.Calls);

        f.Entities.HideEntity(-1);

        Assert.False(child.Available);
        // The child returns to its group's root and does not stay beneath the hidden parent.
        Assert.Same(f.Entities.GetEntityGroup("Game")!.Root, child.SceneObject.Parent);
    }

    [Fact]
    public void FailedShowsAreReportedAndUsedIdsRefused()
    {
        var f = new Fixture();

        // An unknown template fails at once with null, while the queued show with an empty path
        // fails in the update. Each leaves one failure event, and they stay queued because nothing
        // here updates Events.
        Assert.Null(f.Entities.ShowEntityNow(-1, typeof(ThingLogic), "Assets/None.template", "Game"));
        f.Entities.ShowEntity(-2, typeof(ThingLogic), "", "Game");
        f.Entities.Update(0f, 0f);
        Assert.Equal(2, f.Events.QueuedCount);

        f.Entities.ShowEntityNow(-3, typeof(ThingLogic), Path, "Game");
        // Id -3 is in use, so the second show gives null; an unknown group, below, throws instead.
        Assert.Null(f.Entities.ShowEntityNow(-3, typeof(ThingLogic), Path, "Game"));
        Assert.Throws<ArgumentException>(() => f.Entities.ShowEntity(-4, typeof(ThingLogic), Path, "Nope"));
    }

    [Fact]
    public void AnEntityShownOrHiddenDuringUpdatesTakesEffectSafely()
    {
        var f = new Fixture();
        var a = (ThingLogic)f.Entities.ShowEntityNow(-1, typeof(ThingLogic), Path, "Game")!;
        f.Entities.ShowEntityNow(-2, typeof(ThingLogic), Path, "Game");
        f.Entities.ShowEntity(-3, typeof(ThingLogic), Path, "Game");
        f.Entities.HideEntity(-3); // cancels the pending show

        f.Entities.HideEntity(-2);
        f.Entities.Update(0f, 0f);

        Assert.False(f.Entities.HasEntity(-3));
        // Only -1 is left: -2 was hidden after being shown and -3 was cancelled before its show
        // completed.
        Assert.Equal(1, f.Entities.EntityCount);
        Assert.Equal("update", a.Calls[^1]);
    }
}
