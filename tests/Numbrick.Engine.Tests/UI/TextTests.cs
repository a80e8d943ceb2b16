using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.UI;

namespace Numbrick.Engine.Tests.UI;

public class TextTests
{
    private readonly UiWorld m_World = new();
    private readonly Text m_Text;

    public TextTests()
    {
        // A 400×100 box centred on the screen: design x 340..740, y 910..1010.
        m_Text = m_World.Add<Text>("Label", m_World.Canvas.SceneObject, Vector2.Zero, new Vector2(400, 100));
        m_Text.Content = "Score";
        m_Text.FontSize = 50;
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 340f, 910f)]
    [InlineData(TextAlignment.MiddleLeft, 340f, 960f)]
    [InlineData(TextAlignment.MiddleRight, 740f, 960f)]
    [InlineData(TextAlignment.BottomCenter, 540f, 1010f)]
    public void TheTextIsAnchoredAtItsAlignmentsPointOfTheRect(TextAlignment alignment, float x, float y)
    {
        m_Text.Alignment = alignment;
        DrawCommand text = m_World.Build()[1];
        Assert.Equal(DrawCommandKind.Text, text.Kind);
        Assert.Equal(alignment, text.Alignment);
        Assert.True(Vector2.Distance(new Vector2(x, y), text.Position) < 0.01f, $"at {text.Position}");
        Assert.Equal(50f, text.FontSize, 3);
    }

    [Fact]
    public void PreferredSizeComesFromTheMeasurerWithLineSpacing()
    {
        m_Text.Content = "12345\n12";
        m_Text.LineSpacing = 1.5f;
        m_Text.Alignment = TextAlignment.TopLeft; // left-aligned lines go to the host as one text
        m_Text.RectTransform.SizeDelta = new Vector2(400, 200); // room for both lines, so best fit keeps the size
        Assert.Equal(125f, m_Text.PreferredWidth, 3);    // five characters of half the size
        Assert.Equal(180f, m_Text.PreferredHeight, 3);   // two lines of 60, times 1.5
        DrawCommand text = m_World.Build()[1];
        Assert.Equal(30f, text.LineSpacing, 3);         // half a line of extra space
    }

    [Fact]
    public void ShadowDrawsFirstOffsetAndOutlineScalesWithTheCanvas()
    {
        m_Text.ShadowColor = new Color(0, 0, 0, 128);
        m_Text.OutlineWidth = 4;
        m_Text.SceneObject.Transform.LocalScale = new Vector3(2, 2, 1);
        var list = m_World.Build();

        Assert.Equal(new Color(0, 0, 0, 128), list[1].Color);
        Vector2 offset = list[1].Position - list[2].Position; // (2, -2) canvas units, scaled by 2, y down
        Assert.True(Vector2.Distance(new Vector2(4, 4), offset) < 0.01f, $"shadow offset {offset}");
        Assert.Equal(8f, list[2].OutlineThickness, 3);
        Assert.Equal(100f, list[2].FontSize, 3);
    }
}
