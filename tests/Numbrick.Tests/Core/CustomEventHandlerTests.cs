/*
 * Wires up a small UI scene by hand and sends one press and release through the event system, to
 * see the callbacks set on the target's relay run. The frame loop gets a manual clock and a seeded
 * random source, so the outcome does not depend on real time. The callbacks write into one shared
 * list that is compared as a whole, so a missing, repeated or swapped call fails the test.
 */
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Drawing;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;
using Numbrick.Engine.UI;

namespace Numbrick.Tests.Core;

public sealed class CustomEventHandlerTests
{
    [Fact]
    public void APressAndReleaseOnTheObjectReachTheCallbacksThatAreSet()
    {
        var loop = new FrameLoop(new ManualClock(new DateTime(2026, 1, 1)), new SeededRandom(1));
        OwnContext.Ensure();
        var camera = loop.Scene.Create("UICamera").AddComponent<Camera>();
        SceneObject canvas = loop.Scene.Create("Canvas", null, isRect: true);
        canvas.AddComponent<Canvas>().FitToScreen(camera);
        SceneObject target = loop.Scene.Create("Target", canvas, isRect: true);
        target.RectTransform!.SizeDelta = new Vector2(200, 200);
        target.AddComponent<Image>().RaycastTarget = true;
        var relay = target.AddComponent<CustomEventHandler>();
        var heard = new List<string>();
        relay.ActionPointerDown = e => heard.Add("down");
        relay.ActionPointerClick = e => heard.Add("click " + e.Position.X);
        var events = new EventSystem(loop.Scene, new DrawListBuilder(loop.Scene));
        loop.Add(FramePhase.Input, events);

        // Press and release share one point, which must give both a down and a click; the click
        // entry reads X back from its event, hence "click 550".
        events.PointerDown(new Vector2(550, 960));
        events.PointerUp(new Vector2(550, 960));
        loop.Tick(1.0 / 60);

        Assert.Equal(["down", "click 550"], heard);
    }
}
