/*
 * Checks the two ways a game context reaches code: handed over by a form or entity factory to the
 * logic it makes, or read from GameEntryBase.Context within a flow of control. The private probes
 * only record what they received, so the factory tests register a template, create one object and
 * compare references. The last test runs two flows in parallel and compares what each sees after a
 * suspension.
 */
using Numbrick.Core;
using Numbrick.Engine.Framework.Entities;
using Numbrick.Engine.Framework.UI;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Scenes.Templates;
using Numbrick.Engine.Time;
using Numbrick.UI;

namespace Numbrick.Tests.Core.Framework;

/// <summary>Forms and entity logics get the context they were made with; each flow of control sees its own.</summary>
public sealed class GameContextTests
{
    private const string FormPath = "Assets/GameMain/Test/ProbeForm.template";
    private const string EntityPath = "Assets/GameMain/Test/Probe.template";

    private sealed class ProbeForm : CanvasFormBase
    {
        public GameContext Seen => Context;
    }

    private sealed class ProbeLogic : EntityLogic, IGameContextUser
    {
        public GameContext? Handed { get; private set; }

        public GameContext? SeenAtInit { get; private set; }

        GameContext IGameContextUser.Context { set => Handed = value; }

        /// <summary>
        /// Copies Handed at the moment of the hook. If the factory handed the context over only
        /// after OnInit, this copy would stay null although Handed was filled later, so the test
        /// can prove the order.
        /// </summary>
        protected override void OnInit(object? userData) => SeenAtInit = Handed;
    }

    [Fact]
    public void TheFormFactoryHandsItsContextToTheNewFormsLogic()
    {
        var templates = new TemplateRegistry();
        templates.Register(FormPath, static () =>
        {
            var root = new SceneObject("ProbeForm");
            root.AddComponent(new ProbeForm());
            return root;
        });
        var context = new GameContext();

        SceneObject? root = new ContextFormFactory(new TemplateFormFactory(templates), context).Create(FormPath, out string error);

        Assert.Equal("", error);
        Assert.Same(context, root!.GetComponent<ProbeForm>()!.Seen);
        // Rules out a false pass: the form cannot have picked up the ambient context, because that
        // is a different object.
        Assert.NotSame(GameEntryBase.Context, context);
    }

    [Fact]
    public void TheEntityFactoryHandsItsContextBeforeTheFirstHook()
    {
        var scene = new Scene(new FrameTime());
        var templates = new TemplateRegistry();
        templates.Register(EntityPath, static () => new SceneObject("Probe"));
        var context = new GameContext();
        var entities = new EntityComponent(scene, templates) { LogicFactory = new ContextEntityLogicFactory(context).Create };
        entities.AddEntityGroup("Game");

        var logic = (ProbeLogic?)entities.ShowEntityNow(1, typeof(ProbeLogic), EntityPath, "Game");

        Assert.Same(context, logic!.SeenAtInit);
    }

    [Fact]
    public async Task TwoGamesSideBySideEachSeeTheirOwnContextAndManagers()
    {
        async Task<(GameContext Set, GameContext Seen, IRandomSource Random, object Manager)> Game()
        {
            var context = new GameContext { Random = new SeededRandom(3) };
            GameEntryBase.Context = context;
            // Makes the rest run as a continuation, perhaps on another thread and after the other
            // game has written its own context. A plain static slot could then show the wrong
            // game's value below.
            await Task.Yield();
            return (context, GameEntryBase.Context, QZMath.Source, ProbeManager.Instance);
        }

        var results = await Task.WhenAll(Task.Run(Game), Task.Run(Game));

        foreach (var (set, seen, random, _) in results)
        {
            Assert.Same(set, seen);
            Assert.Same(set.Random, random);
        }
        Assert.NotSame(results[0].Manager, results[1].Manager);
    }

    private sealed class ProbeManager : QZInstance<ProbeManager>
    {
    }
}
