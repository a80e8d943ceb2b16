using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>
/// A text with inline images and links: "&lt;a href=NAME&gt;words&lt;/a&gt;" shows its words and is recorded as a
/// link over their glyphs; "&lt;quad name=SPRITE size=S width=W /&gt;" leaves a gap in the text at least S wide and
/// puts a child image of S × S showing the sprite in it, standing on the line's bottom. A press inside a link's
/// boxes (one per line it covers, from the text's layout) raises <see cref="OnHrefClick"/> with its name.
/// </summary>
public sealed class LinkImageText : Component, IPointerClickHandler
{
    /// <summary>Fills the gap of an inline image; it never breaks a line.</summary>
    public const char ImageGapChar = '\u00A0';

    // Stands for an inline image while the links are taken out; no shown text contains it.
    private const char ImageMark = '\uFFFC';

    private static readonly Regex s_QuadRegex = new(@"<quad name=(.+?) size=(\d*\.?\d+%?) width=(\d*\.?\d+%?) />", RegexOptions.Singleline | RegexOptions.CultureInvariant);
    private static readonly Regex s_HrefRegex = new(@"<a href=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline | RegexOptions.CultureInvariant);
    private readonly StringBuilder m_TextBuilder = new();

    private readonly List<Image> m_ImagesPool = new();
    private readonly List<int> m_ImagesVertexIndex = new();
    private readonly List<float> m_ImageSizes = new();
    private readonly List<HrefInfo> m_HrefInfos = new();
    private string m_Text = "";
    private TextLayout? m_PlacedLayout;
    private int m_PlacedVersion = -1;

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

    /// <summary>The shown text: links by their words, inline images by their gaps.</summary>
    public string OutputText { get; private set; } = "";

    public IReadOnlyList<HrefInfo> HrefInfos => m_HrefInfos;

    /// <summary>The vertex index (four a character of <see cref="OutputText"/>, the last one bottom left) that each inline image stands on.</summary>
    public IReadOnlyList<int> ImagesVertexIndex => m_ImagesVertexIndex;

    public IReadOnlyList<Image> ImagesPool => m_ImagesPool;

    /// <summary>The shown text's height at the rect's width, lines wrapped as the text wraps them.</summary>
    public float PreferredHeight => GetComponent<Text>()?.PreferredHeight ?? 0f;

    public void Refresh()
    {
        Text? text = GetComponent<Text>();
        UpdateQuadImage();
        string marked = s_QuadRegex.Replace(m_Text, ImageMark.ToString());
        OutputText = WithImageGaps(GetOutputText(marked), text);
        m_PlacedVersion = -1;
        if (text is null) return;
        text.Content = OutputText;
        Place(text);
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
    public bool Click(Vector2 localPoint)
    {
        if (GetComponent<Text>() is { } text) Place(text);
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

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.PressCamera is not { } camera) return;
        Vector3 world = camera.ScreenToWorldPoint(new Vector3(eventData.PressPosition, 0f));
        Vector3 local = Transform.InverseTransformPoint(world);
        Click(new Vector2(local.X, local.Y));
    }

    protected override void LateUpdate()
    {
        // A new size or font lays the text out again; the boxes and images follow it.
        if (GetComponent<Text>() is { } text) Place(text);
    }

    /// <summary>Each image mark becomes a gap of <see cref="ImageGapChar"/> at least as wide as the image; link ranges and image places follow.</summary>
    private string WithImageGaps(string marked, Text? text)
    {
        m_ImagesVertexIndex.Clear();
        if (marked.IndexOf(ImageMark) < 0) return marked;
        float gapWidth = text is null ? 0f : text.Measurer.MeasureText(text.Font, text.FontSize, ImageGapChar.ToString()).X;
        m_TextBuilder.Clear();
        int image = 0;
        for (int i = 0; i < marked.Length; i++)
        {
            if (marked[i] != ImageMark)
            {
                m_TextBuilder.Append(marked[i]);
                continue;
            }
            int gap = gapWidth > 0f ? Math.Max(1, (int)MathF.Ceiling(m_ImageSizes[image] / gapWidth)) : 1;
            m_ImagesVertexIndex.Add(m_TextBuilder.Length * 4 + 3);
            ShiftLinksAfter(m_TextBuilder.Length, gap - 1);
            m_TextBuilder.Append(ImageGapChar, gap);
            image++;
        }
        return m_TextBuilder.ToString();
    }

    /// <summary>Moves the link ranges at or after character <paramref name="at"/> (of the text as it is being built) by <paramref name="extra"/> characters.</summary>
    private void ShiftLinksAfter(int at, int extra)
    {
        if (extra == 0) return;
        for (int i = 0; i < m_HrefInfos.Count; i++)
        {
            HrefInfo link = m_HrefInfos[i];
            // The ranges still count the earlier images as one character each: the built text has grown past them.
            if (link.EndIndex / 4 >= at) link.EndIndex += 4 * extra;
            if (link.StartIndex / 4 > at) link.StartIndex += 4 * extra;
        }
    }

    /// <summary>Link boxes and image places from the text's current layout, when it changed since the last time.</summary>
    private void Place(Text text)
    {
        TextLayout layout = text.Layout;
        if (ReferenceEquals(layout, m_PlacedLayout) && layout.Version == m_PlacedVersion) return;
        m_PlacedLayout = layout;
        m_PlacedVersion = layout.Version;
        IReadOnlyList<Rect> glyphs = layout.GlyphBoxes;
        for (int i = 0; i < m_HrefInfos.Count; i++) MeasureBoxes(m_HrefInfos[i], glyphs);
        for (int k = 0; k < m_ImagesVertexIndex.Count && k < m_ImagesPool.Count; k++)
        {
            int glyph = m_ImagesVertexIndex[k] / 4;
            if (glyph >= glyphs.Count) continue;
            Rect box = glyphs[glyph];
            RectTransform rt = m_ImagesPool[k].RectTransform;
            rt.AnchorMin = rt.AnchorMax = text.RectTransform.Pivot;
            rt.AnchoredPosition = box.Min + rt.SizeDelta * 0.5f;
        }
    }

    /// <summary>One box per line the link's glyphs cover: a glyph left of the box's left edge starts the next line's box.</summary>
    private static void MeasureBoxes(HrefInfo link, IReadOnlyList<Rect> glyphs)
    {
        link.Boxes.Clear();
        int first = link.StartIndex / 4, last = Math.Min(link.EndIndex / 4, glyphs.Count - 1);
        if (first > last) return;
        Rect box = glyphs[first];
        for (int i = first + 1; i <= last; i++)
        {
            Rect glyph = glyphs[i];
            if (glyph.XMin < box.XMin)
            {
                link.Boxes.Add(box);
                box = glyph;
                continue;
            }
            box = Encapsulate(box, glyph);
        }
        link.Boxes.Add(box);
    }

    private static Rect Encapsulate(Rect a, Rect b)
    {
        var min = Vector2.Min(a.Min, b.Min);
        return new Rect(min, Vector2.Max(a.Max, b.Max) - min);
    }

    private void UpdateQuadImage()
    {
        m_ImageSizes.Clear();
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
            if (k >= m_ImagesPool.Count) m_ImagesPool.Add(MakeImage());
            Image image = m_ImagesPool[k];
            string spriteName = match.Groups[1].Value;
            if (image.Sprite is null || image.Sprite.Name != spriteName) image.Sprite = FunLoadSprite?.Invoke(spriteName);
            float size = ParseSize(match.Groups[2].Value);
            m_ImageSizes.Add(size);
            image.RectTransform.SizeDelta = new Vector2(size, size);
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
