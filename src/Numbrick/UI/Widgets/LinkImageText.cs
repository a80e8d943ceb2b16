using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>
/// A text with inline images and links: "&lt;a href=NAME&gt;words&lt;/a&gt;" shows its words and is recorded as a
/// link over their glyphs; "&lt;quad name=SPRITE size=S width=W /&gt;" gets a child image of S × S showing the
/// sprite. A click inside a link's boxes raises <see cref="OnHrefClick"/> with its name.
/// </summary>
public sealed class LinkImageText : Component
{
    private static readonly Regex s_QuadRegex = new(@"<quad name=(.+?) size=(\d*\.?\d+%?) width=(\d*\.?\d+%?) />", RegexOptions.Singleline | RegexOptions.CultureInvariant);
    private static readonly Regex s_HrefRegex = new(@"<a href=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline | RegexOptions.CultureInvariant);
    private readonly StringBuilder m_TextBuilder = new();

    private readonly List<Image> m_ImagesPool = new();
    private readonly List<int> m_ImagesVertexIndex = new();
    private readonly List<HrefInfo> m_HrefInfos = new();
    private string m_Text = "";

    /// <summary>Loads an inline image's sprite by name; none leaves the images without a sprite.</summary>
    public static Func<string, Sprite?>? FunLoadSprite { get; set; }

    public event Action<string>? OnHrefClick;

    /// <summary>The text with its tags; setting it rebuilds the shown text, the links and the images.</summary>
    public string Text
    {
        get => m_Text;
        set
        {
            m_Text = value ?? "";
            Refresh();
        }
    }

    public string OutputText { get; private set; } = "";

    public IReadOnlyList<HrefInfo> HrefInfos => m_HrefInfos;

    /// <summary>The vertex index that each inline image is centred on.</summary>
    public IReadOnlyList<int> ImagesVertexIndex => m_ImagesVertexIndex;

    public IReadOnlyList<Image> ImagesPool => m_ImagesPool;

    public void Refresh()
    {
        UpdateQuadImage();
        OutputText = GetOutputText(m_Text);
        if (GetComponent<Text>() is not { } text) return;
        text.Content = OutputText;
        MeasureLinkBoxes(text);
    }

    /// <summary>
    /// One box per link on a one-line text, from the measured width of the words before it to the end of its
    /// own words, as high as a line; the toolkit's text has no glyph vertices, so several lines get no boxes.
    /// </summary>
    private void MeasureLinkBoxes(Text text)
    {
        if (m_HrefInfos.Count == 0 || OutputText.Contains('\n')) return;
        ITextMeasurer measurer = text.Measurer;
        Rect rect = text.RectTransform.Rect;
        float width = measurer.MeasureText(text.Font, text.FontSize, OutputText).X;
        float height = measurer.GetLineHeight(text.Font, text.FontSize);
        System.Numerics.Vector2 anchor = Engine.UI.Text.AnchorPoint(rect, text.Alignment);
        int column = (int)text.Alignment % 3;
        float left = column == 0 ? anchor.X : column == 1 ? anchor.X - width / 2f : anchor.X - width;
        int row = (int)text.Alignment / 3;
        float bottom = row == 0 ? anchor.Y - height : row == 1 ? anchor.Y - height / 2f : anchor.Y;
        for (int i = 0; i < m_HrefInfos.Count; i++)
        {
            HrefInfo link = m_HrefInfos[i];
            int start = link.StartIndex / 4, end = (link.EndIndex + 1) / 4;
            float x0 = measurer.MeasureText(text.Font, text.FontSize, OutputText[..start]).X;
            float x1 = measurer.MeasureText(text.Font, text.FontSize, OutputText[..end]).X;
            link.Boxes.Add(new Rect(left + x0, bottom, x1 - x0, height));
        }
    }

    /// <summary>The text with every link tag replaced by its words; records each link's vertex range (four vertices a character).</summary>
    public string GetOutputText(string source)
    {
        m_TextBuilder.Clear();
        m_HrefInfos.Clear();
        int index = 0;
        foreach (Match match in s_HrefRegex.Matches(source))
        {
            m_TextBuilder.Append(source, index, match.Index - index);
            string words = match.Groups[2].Value;
            m_HrefInfos.Add(new HrefInfo
            {
                StartIndex = m_TextBuilder.Length * 4,
                EndIndex = (m_TextBuilder.Length + words.Length) * 4 - 1,
                Name = match.Groups[1].Value,
            });
            m_TextBuilder.Append(words);
            index = match.Index + match.Length;
        }
        m_TextBuilder.Append(source, index, source.Length - index);
        return m_TextBuilder.ToString();
    }

    /// <summary>The first link with a box holding <paramref name="localPoint"/> raises its name; false when none does.</summary>
    public bool Click(System.Numerics.Vector2 localPoint)
    {
        for (int i = 0; i < m_HrefInfos.Count; i++)
        {
            List<Rect> boxes = m_HrefInfos[i].Boxes;
            for (int b = 0; b < boxes.Count; b++)
            {
                if (!boxes[b].Contains(localPoint)) continue;
                OnHrefClick?.Invoke(m_HrefInfos[i].Name);
                return true;
            }
        }
        return false;
    }

    private void UpdateQuadImage()
    {
        m_ImagesVertexIndex.Clear();
        m_ImagesPool.RemoveAll(static image => image.IsDestroyed);
        if (m_ImagesPool.Count == 0)
        {
            for (int i = 0; i < SceneObject.ChildCount; i++)
                if (SceneObject.GetChild(i).GetComponent<Image>() is { } child) m_ImagesPool.Add(child);
        }
        MatchCollection quads = s_QuadRegex.Matches(m_Text);
        for (int k = 0; k < quads.Count; k++)
        {
            Match match = quads[k];
            m_ImagesVertexIndex.Add(match.Index * 4 + 3);
            if (k >= m_ImagesPool.Count) m_ImagesPool.Add(MakeImage());
            Image image = m_ImagesPool[k];
            string spriteName = match.Groups[1].Value;
            if (image.Sprite is null || image.Sprite.Name != spriteName) image.Sprite = FunLoadSprite?.Invoke(spriteName);
            float size = ParseSize(match.Groups[2].Value);
            image.RectTransform.SizeDelta = new System.Numerics.Vector2(size, size);
            image.SceneObject.SetActive(true);
        }
        for (int k = quads.Count; k < m_ImagesPool.Count; k++) m_ImagesPool[k].SceneObject.SetActive(false);
    }

    private Image MakeImage()
    {
        SceneObject obj = Scene!.Create("quad", SceneObject, isRect: true);
        obj.Layer = SceneObject.Layer;
        return obj.AddComponent<Image>();
    }

    private static float ParseSize(string text) =>
        float.TryParse(text.TrimEnd('%'), NumberStyles.Float, CultureInfo.InvariantCulture, out float size) ? size : 0f;
}
