using System.Text;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Desktop.Tests.Layout;

/// <summary>
/// Every label of every form, with every text the game can put in it, as the desktop's fonts draw it: the text
/// stays in its box and in the window, a player's words stay readable, and no picture beside a label covers
/// its letters. A new form or label is covered as soon as its template is registered.
/// </summary>
public sealed class FormLabelLayoutTests(FormLabels forms) : IClassFixture<FormLabels>
{
    /// <summary>A player's words are drawn at no less than this share of their label's size.</summary>
    private const float ReadableShare = 0.7f;

    /// <summary>The window less a margin: a text on its very edge reads as cut off.</summary>
    private static readonly Rect s_Readable = new(FormLabels.Window.XMin + 8f, FormLabels.Window.YMin + 8f, FormLabels.Window.Width - 16f, FormLabels.Window.Height - 16f);

    [Fact]
    public void EveryLabelKeepsEveryTextItCanShowInsideItsBoxAndTheWindow()
    {
        var faults = new StringBuilder();
        var used = new HashSet<int>();
        foreach (FormSample form in forms.Forms)
        {
            foreach ((string name, Text label) in form.Labels())
            {
                List<LabelText> texts = TextsOf(name, label, used, out bool listed);
                if (texts.Count == 0 && !listed)
                {
                    faults.AppendLine($"{name}: the template leaves it empty and no texts are listed for it; list what the code puts there.");
                    continue;
                }
                foreach (LabelText text in Shown(texts, label))
                {
                    Rect block = Geometry.Block(label);
                    if (!Geometry.Inside(block, label.RectTransform.Rect))
                        faults.AppendLine($"{name}: \"{text.Text}\" takes {block.Width:0}x{block.Height:0} at size {label.Layout.FontSize}, its box is {label.RectTransform.Rect.Width:0}x{label.RectTransform.Rect.Height:0}.");
                    if (form.InWindow && !Geometry.Inside(Geometry.ToWorld(block, label.RectTransform.LocalToWorld), s_Readable))
                        faults.AppendLine($"{name}: \"{text.Text}\" is drawn on or past the window's edge.");
                    if (!text.Extreme && label.Layout.FontSize < label.FontSize * ReadableShare)
                        faults.AppendLine($"{name}: \"{text.Text}\" shrinks from {label.FontSize} to {label.Layout.FontSize} to fit; wrap it or give it room.");
                }
            }
        }
        for (int i = 0; i < LabelTexts.Entries.Count; i++)
            if (!used.Contains(i)) faults.AppendLine($"No label is named like \"{LabelTexts.Entries[i].Labels}\": the list of texts is out of date.");
        Assert.True(faults.Length == 0, faults.ToString());
    }

    [Fact]
    public void NoPictureBesideALabelCoversItsLetters()
    {
        var faults = new StringBuilder();
        foreach (FormSample form in forms.Forms)
        {
            List<SceneObject> order = DrawOrder(form.Root);
            foreach ((string name, Text label) in form.Labels())
            {
                List<Image> near = PicturesBeside(label, order);
                foreach (LabelText text in Shown(name, label))
                {
                    foreach (Image picture in CoveringPictures(label, near, order))
                        faults.AppendLine($"{name}: \"{picture.SceneObject.Name}\" {(order.IndexOf(picture.SceneObject) > order.IndexOf(label.SceneObject) ? "covers" : "lies under")} the letters of \"{text.Text}\".");
                }
            }
        }
        Assert.True(faults.Length == 0, faults.ToString());
    }

    /// <summary>
    /// A label lies within its parent's box (a button, a tab, a card, a cell of a list or a grid); only a label
    /// beside a picture (a caption under an icon, a count beside a gem) lies where it likes.
    /// </summary>
    [Fact]
    public void EveryLabelsTextLiesWithinItsParentsBox()
    {
        var faults = new StringBuilder();
        foreach (FormSample form in forms.Forms)
        {
            foreach ((string name, Text label) in form.Labels())
            {
                RectTransform? parent = label.SceneObject.Parent?.RectTransform;
                if (parent == null || parent.Rect.Width <= 0f || parent.Rect.Height <= 0f || IsPicture(parent.SceneObject)) continue;
                Rect box = Geometry.WorldRect(parent);
                foreach (LabelText text in Shown(name, label))
                {
                    if (!Geometry.Inside(Geometry.ToWorld(Geometry.Block(label), label.RectTransform.LocalToWorld), box))
                        faults.AppendLine($"{name}: \"{text.Text}\" passes the box of \"{parent.SceneObject.Name}\".");
                }
            }
        }
        Assert.True(faults.Length == 0, faults.ToString());
    }

    /// <summary>
    /// A label's letters stay clear of the buttons and pictures beside it in its row (a claim button, a price, an
    /// icon with a count of its own), labelled ones included, which the picture rule leaves to their own labels: a
    /// long name must end before the button starts, not run under or over its face. A sibling the whole text sits on
    /// (a card's face) is its backdrop.
    /// </summary>
    [Fact]
    public void NoLabelRunsIntoAButtonOrPictureBesideIt()
    {
        var faults = new StringBuilder();
        foreach (FormSample form in forms.Forms)
        {
            List<SceneObject> order = DrawOrder(form.Root);
            foreach ((string name, Text label) in form.Labels())
            {
                List<Image> faces = FacesBeside(label);
                if (faces.Count == 0) continue;
                foreach (LabelText text in Shown(name, label))
                {
                    Rect block = Geometry.ToWorld(Geometry.Block(label), label.RectTransform.LocalToWorld);
                    List<Rect> letters = [.. Geometry.LetterBoxes(label)];
                    foreach (Image face in faces)
                    {
                        bool backdrop = order.IndexOf(face.SceneObject) < order.IndexOf(label.SceneObject) && Geometry.Inside(block, Geometry.WorldRect(face.RectTransform));
                        if (backdrop) continue;
                        if (letters.Any(letter => forms.Pictures.CoversAny(face, label.RectTransform, letter)))
                            faults.AppendLine($"{name}: \"{text.Text}\" runs into \"{face.SceneObject.Name}\" beside it.");
                    }
                }
            }
        }
        Assert.True(faults.Length == 0, faults.ToString());
    }

    /// <summary>
    /// The words on a button's face or a strip drawn like one, and on a title ribbon, are bold with a rim, as the
    /// match's dialogs draw them: a label in the body face there reads as part of another family of screens.
    /// </summary>
    [Fact]
    public void EveryLabelOnAButtonFaceOrATitleRibbonIsBold()
    {
        var faults = new StringBuilder();
        int onFaces = 0;
        foreach (FormSample form in forms.Forms)
        {
            foreach ((string name, Text label) in form.Labels())
            {
                SceneObject? face = FaceUnder(label.SceneObject);
                if (face == null) continue;
                onFaces++;
                if (label.Font == FontId.Bold && label.OutlineWidth > 0f) continue;
                faults.AppendLine($"{name}: on \"{face.Name}\" ({face.GetComponent<Image>()!.Sprite!.Name}) it is drawn in {(label.Font == FontId.Bold ? "bold without a rim" : "the body face")}.");
            }
        }
        Assert.True(onFaces > 100, $"only {onFaces} labels lie on button faces or ribbons: the faces' sprites are not being found");
        Assert.True(faults.Length == 0, faults.ToString());
    }

    /// <summary>A rim thicker than an eighth of its text's size fills the counters of small letters and digits.</summary>
    [Fact]
    public void NoLabelsRimFillsItsLetters()
    {
        var faults = new StringBuilder();
        foreach (FormSample form in forms.Forms)
        {
            foreach ((string name, Text label) in form.Labels())
            {
                if (label.OutlineWidth > label.FontSize / 8f)
                    faults.AppendLine($"{name}: a rim of {label.OutlineWidth} on letters of size {label.FontSize}.");
            }
        }
        Assert.True(faults.Length == 0, faults.ToString());
    }

    // The button face or title ribbon the label is drawn on: its parent's or its grandparent's picture.
    private static SceneObject? FaceUnder(SceneObject label)
    {
        SceneObject? node = label.Parent;
        for (int depth = 0; node != null && depth < 2; depth++, node = node.Parent)
        {
            string? sprite = node.GetComponent<Image>()?.Sprite?.Name;
            if (sprite != null && (sprite.StartsWith("ui_btn_", StringComparison.Ordinal) || sprite == "ui_bg_title_ribbon")) return node;
        }
        return null;
    }

    /// <summary>The visible pictures of the buttons and pictures among the label's siblings, shown whenever the label is.</summary>
    private static List<Image> FacesBeside(Text label)
    {
        var faces = new List<Image>();
        SceneObject? parent = label.SceneObject.Parent;
        if (parent == null) return faces;
        var images = new List<Image>();
        for (int i = 0; i < parent.ChildCount; i++)
        {
            SceneObject sibling = parent.GetChild(i);
            if (sibling == label.SceneObject || !ShownTogether(label.SceneObject, sibling)) continue;
            if (sibling.GetComponentInChildren<Button>(includeInactive: true) == null && !IsPicture(sibling)) continue;
            images.Clear();
            sibling.GetComponentsInChildren(images, includeInactive: true);
            foreach (Image image in images)
                if (image.Color.A > 0 && ShownTogether(label.SceneObject, image.SceneObject)) faces.Add(image);
        }
        return faces;
    }

    // A sprite drawn whole (an icon), not a box drawn round its content (a sliced face, a hit area, a group).
    private static bool IsPicture(SceneObject node) =>
        node.GetComponent<Image>() is { Type: ImageType.Simple, Sprite: not null } image && image.Color.A > 0;

    /// <summary>
    /// The pictures that share the label's place: those under its parent, and the badges (pictures without
    /// children) beside its parent. Not the pictures of a labelled part of its own beside the label (another
    /// widget, or an alternative the form shows instead), nor the label's own (a strike through it), nor bars.
    /// </summary>
    private static List<Image> PicturesBeside(Text label, List<SceneObject> order)
    {
        SceneObject parent = label.SceneObject.Parent ?? label.SceneObject;
        SceneObject? grandparent = parent.Parent;
        var pictures = new List<Image>();
        foreach (SceneObject node in order)
        {
            if (node.GetComponent<Image>() is not { } image || image.Color.A == 0 || image.Type == ImageType.Filled) continue;
            if (IsAncestorOrSelf(label.SceneObject, node) || !ShownTogether(label.SceneObject, node)) continue;
            bool under = IsAncestorOrSelf(parent, node) && node != parent && !InLabelledPart(parent, node, label.SceneObject);
            bool badge = grandparent != null && node.Parent == grandparent && node.ChildCount == 0;
            if (under || badge || node == parent) pictures.Add(image);
        }
        return pictures;
    }

    // The branch of parent that holds node has labels of its own and not this one.
    private static bool InLabelledPart(SceneObject parent, SceneObject node, SceneObject label)
    {
        SceneObject branch = node;
        while (branch.Parent != null && branch.Parent != parent) branch = branch.Parent;
        return !IsAncestorOrSelf(branch, label) && branch.GetComponentInChildren<Text>(includeInactive: true) != null;
    }

    /// <summary>
    /// The pictures whose solid pixels meet a letter of the label, except those the whole text sits on (its
    /// backdrop, or a shade over all of it) and those a backdrop drawn between hides.
    /// </summary>
    private IEnumerable<Image> CoveringPictures(Text label, List<Image> near, List<SceneObject> order)
    {
        Rect block = Geometry.ToWorld(Geometry.Block(label), label.RectTransform.LocalToWorld);
        int at = order.IndexOf(label.SceneObject);
        int lastBackdrop = -1;
        foreach (Image picture in near)
        {
            int index = order.IndexOf(picture.SceneObject);
            if (index < at && Geometry.Inside(block, Geometry.WorldRect(picture.RectTransform))) lastBackdrop = Math.Max(lastBackdrop, index);
        }
        List<Rect> letters = [.. Geometry.LetterBoxes(label)];
        foreach (Image picture in near)
        {
            int index = order.IndexOf(picture.SceneObject);
            if (index < lastBackdrop || Geometry.Inside(block, Geometry.WorldRect(picture.RectTransform))) continue;
            // A see-through effect under the letters (a glow, a beam) leaves them readable.
            if (index < at && picture.Color.A < 255) continue;
            if (letters.Any(letter => forms.Pictures.CoversAny(picture, label.RectTransform, letter))) yield return picture;
        }
    }

    private static List<SceneObject> DrawOrder(SceneObject root)
    {
        var order = new List<SceneObject>();
        var stack = new Stack<SceneObject>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            SceneObject node = stack.Pop();
            order.Add(node);
            for (int i = node.ChildCount - 1; i >= 0; i--) stack.Push(node.GetChild(i));
        }
        return order;
    }

    private IEnumerable<LabelText> Shown(string name, Text label) => Shown(TextsOf(name, label, new HashSet<int>(), out _), label);

    /// <summary>Puts each text in the label in turn, and its template's text back at the end.</summary>
    private static IEnumerable<LabelText> Shown(List<LabelText> texts, Text label)
    {
        string kept = label.Content;
        try
        {
            foreach (LabelText text in texts)
            {
                label.Content = text.Text;
                yield return text;
            }
        }
        finally
        {
            label.Content = kept;
        }
    }

    /// <summary>What the code puts in the label, its template's text and its dictionary key's; <paramref name="listed"/> when the list names it.</summary>
    private List<LabelText> TextsOf(string name, Text label, ISet<int> used, out bool listed)
    {
        List<LabelText>? fromCode = LabelTexts.For(name, forms.Dictionary, used);
        listed = fromCode != null;
        List<LabelText> texts = fromCode ?? [];
        if (label.Content.Length > 0) texts.Add(LabelTexts.Word(label.Content));
        if (label.SceneObject.GetComponent<UILocalization>()?.Key is { Length: > 0 } key) texts.Add(LabelTexts.Word(forms.Dictionary.Get(key)));
        return texts;
    }

    // Both show whenever the nearest node holding both does.
    private static bool ShownTogether(SceneObject a, SceneObject b)
    {
        SceneObject? common = a;
        while (common != null && !IsAncestorOrSelf(common, b)) common = common.Parent;
        return common != null && Geometry.ActiveBelow(a, common) && Geometry.ActiveBelow(b, common);
    }

    private static bool IsAncestorOrSelf(SceneObject node, SceneObject of)
    {
        for (SceneObject? at = of; at != null; at = at.Parent)
            if (at == node) return true;
        return false;
    }
}
