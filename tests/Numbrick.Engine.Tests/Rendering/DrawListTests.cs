/*
 * Checks that a DrawList records fill, sprite and text commands in call order and keeps their
 * fields, then that it can be emptied and refilled each frame. The tests write through the three
 * draw calls and read back through the indexer, Count or the Commands span. BuildFrame supplies
 * the repeated load for the allocation test, and it clears the list first, so a frame replaces the
 * one before it.
 */
using System.Numerics;
using Numbrick.Engine.Rendering;

namespace Numbrick.Engine.Tests.Rendering;

public sealed class DrawListTests
{
    private static readonly TextureId s_Atlas = new("Assets/GameMain/Atlas.png");

    [Fact]
    public void KeepsCommandsInOrderWithTheirFields()
    {
        // Room for one command only, so adding three makes the storage grow and the asserts also
        // show that earlier commands survive it.
        var list = new DrawList(initialCapacity: 1);
        list.FillRectangle(new RectangleF(0, 0, 1080, 1920), Color.Black);
        list.DrawSprite(s_Atlas, new PixelRect(4, 8, 16, 32), new RectangleF(10, 20, 160, 320), Color.White.WithAlpha(0.5f), 1.5f);
        list.DrawText("42", FontId.Bold, 48f, new Vector2(540, 960), Color.Yellow, TextAlignment.MiddleRight, Color.Black, 3f);

        Assert.Equal(3, list.Count);
        Assert.Equal(DrawCommandKind.FilledRectangle, list[0].Kind);
        var sprite = list[1];
        // The alpha of 0.5 is 127.5 of 255 and is stored rounded up, as 128.
        Assert.Equal((DrawCommandKind.Sprite, s_Atlas, new PixelRect(4, 8, 16, 32), (byte)128, 1.5f),
            (sprite.Kind, sprite.Texture, sprite.Source, sprite.Color.A, sprite.Rotation));
        var text = list.Commands[2];
        Assert.Equal(("42", FontId.Bold, 48f, TextAlignment.MiddleRight, Color.Black, 3f),
            (text.Text, text.Font, text.FontSize, text.Alignment, text.OutlineColor, text.OutlineThickness));
    }

    [Fact]
    public void ClearEmptiesTheListAndIndexingPastTheEndThrows()
    {
        var list = new DrawList();
        list.FillRectangle(default, Color.Red);
        list.Clear();

        Assert.Equal(0, list.Count);
        Assert.True(list.Commands.IsEmpty);
        Assert.Throws<ArgumentOutOfRangeException>(() => list[0]);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothingOnceWarm()
    {
        var list = new DrawList(initialCapacity: 2);
        BuildFrame(list); // grows the storage once

        var allocated = SteadyAllocation.Measure(() =>
        {
            for (var frame = 0; frame < 10; frame++) BuildFrame(list);
        });

        Assert.Equal(0, allocated);
        // Eleven builds have run, yet only the last one's 100 x 3 commands remain.
        Assert.Equal(300, list.Count);
    }

    private static void BuildFrame(DrawList list)
    {
        list.Clear();
        for (var i = 0; i < 100; i++)
        {
            list.FillRectangle(new RectangleF(i, i, 10, 10), Color.Gray);
            list.DrawSprite(s_Atlas, default, new RectangleF(i, 0, 10, 10), Color.White);
            list.DrawText("label", FontId.Main, 32f, new Vector2(i, 0), Color.White);
        }
    }
}
