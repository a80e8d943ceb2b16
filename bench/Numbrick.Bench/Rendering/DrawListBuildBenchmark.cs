/*
 * Measures the time and allocated bytes of turning a fixed scene into a draw list. Setup creates
 * the cameras, bricks and labels once and runs a first build; Build then repeats that work on the
 * unchanged scene with the same builder and list. Setup has to run first, because it creates the
 * builder.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Numbrick.Engine.Drawing;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;
using Numbrick.Engine.UI;

namespace Numbrick.Bench.Rendering;

/// <summary>One frame's draw-list build for a full board: 300 brick sprites and 100 UI texts.</summary>
[MemoryDiagnoser]
public class DrawListBuildBenchmark
{
    private DrawListBuilder m_Builder = null!;
    private readonly DrawList m_List = new();

    [GlobalSetup]
    public void Setup()
    {
        var loop = new FrameLoop(new ManualClock(new DateTime(2026, 1, 1)), new SeededRandom(1));
        Scene scene = loop.Scene;
        var main = scene.Create("Main Camera").AddComponent<Camera>();
        // The two culling masks are complements, so each layer is seen by just one of these
        // cameras.
        main.CullingMask = ~(1 << SceneLayers.UI);
        var ui = scene.Create("UICamera").AddComponent<Camera>();
        ui.CullingMask = 1 << SceneLayers.UI;
        ui.Depth = 1;
        SceneObject canvasObject = scene.Create("Canvas", null, isRect: true);
        canvasObject.Layer = SceneLayers.UI;
        canvasObject.AddComponent<Canvas>().FitToScreen(ui);
        var sprite = new Sprite("brick", new TextureId("bricks.png"), new PixelRect(0, 0, 118, 118));
        for (int i = 0; i < 300; i++)
        {
            SceneObject brick = scene.Create("Brick" + i);
            // Nine columns span x -4 to 4, and the integer division i / 9 gives a row one shared
            // y: brick 299 lands at x -2, y 8.5.
            brick.Transform.Position = new Vector3(i % 9 - 4, i / 9 * 0.5f - 8, 0);
            var renderer = brick.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingLayerName = SortingLayers.Brick;
        }
        for (int i = 0; i < 100; i++)
        {
            SceneObject label = scene.Create("Text" + i, canvasObject, isRect: true);
            label.Layer = SceneLayers.UI;
            label.RectTransform!.AnchoredPosition = new Vector2(i * 3, i * 5);
            var text = label.AddComponent<Text>();
            text.Content = i.ToString();
            text.OutlineWidth = 2;
        }
        m_Builder = new DrawListBuilder(scene);
        // Keeps first-build work out of the measured calls.
        m_Builder.Build(m_List);
    }

    [Benchmark]
    public int Build()
    {
        m_Builder.Build(m_List);
        return m_List.Count;
    }
}
