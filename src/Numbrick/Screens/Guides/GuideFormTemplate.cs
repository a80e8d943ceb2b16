using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Screens.Guides;

/// <summary>
/// The tutorial overlay's object tree: a dimmed screen with a hole that follows the gold highlight frame, a
/// catcher that takes every tap outside the hole, the frame with the finger and the tip above it, and the
/// full-screen mask button that some steps show.
/// </summary>
public static class GuideFormTemplate
{
    public const string FrameSprite = "Common/ui_bg_guide_frame";
    public const string FingerSprite = "Common/ui_icon_finger";

    /// <summary>Gap between the frame's top edge and the bottom of the tip's box.</summary>
    public const float TipLift = 70f;

    /// <summary>The tip's least width: a frame round a small control is narrower than a line of the tip.</summary>
    public const float TipWidth = 640f;

    private static readonly Color s_Dim = new(0, 0, 0, 150);
    private static readonly Color s_Ink = new(20, 22, 44);

    public static SceneObject Build()
    {
        SceneObject root = TemplateNodes.Root("GuideForm");
        root.RectTransform!.SizeDelta = new Vector2(DesignSpace.Width, DesignSpace.Height);

        SceneObject dim = TemplateNodes.Stretched("Dim", root);
        GuideDim dimming = dim.AddComponent<GuideDim>();
        RectTransform[] panels = new RectTransform[4];
        string[] names = { "Top", "Bottom", "Left", "Right" };
        for (int i = 0; i < panels.Length; i++)
        {
            SceneObject panel = TemplateNodes.Node(names[i], dim, Vector2.Zero);
            TemplateNodes.Image(panel, s_Dim, raycastTarget: false);
            panels[i] = panel.RectTransform!;
        }
        dimming.SetPanels(panels[0], panels[1], panels[2], panels[3]);

        SceneObject blocker = TemplateNodes.Stretched(GuideFormPaths.Blocker, root);
        TemplateNodes.Image(blocker, Color.Transparent);
        GuideHole hole = blocker.AddComponent<GuideHole>();

        SceneObject point = TemplateNodes.Node(GuideFormPaths.Point, root, Vector2.Zero, new Vector2(0f, -600f));
        point.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        SceneObject frame = TemplateNodes.Node("WriteTransform", point, new Vector2(200f, 160f));
        Image frameImage = frame.AddComponent<Image>();
        ModuleSprites.Set(frameImage, FrameSprite);
        frameImage.Type = ImageType.Sliced;
        frameImage.RaycastTarget = false;
        hole.Frame = frame.RectTransform;
        dimming.Frame = frame.RectTransform;

        SceneObject finger = TemplateNodes.Node("Finger", frame, GuideForm.FingerSize, GuideForm.FingerPlace);
        finger.RectTransform!.Pivot = GuideForm.FingerPivot;
        Image fingerImage = finger.AddComponent<Image>();
        ModuleSprites.Set(fingerImage, FingerSprite);
        fingerImage.RaycastTarget = false;
        finger.SetActive(false);

        // The tip floats well above the frame, so over the prop row it clears the aim slider between the row and
        // the launcher; the overlay places it over the frame once the frame has its size.
        SceneObject tip = TemplateNodes.Node("Tip", point, new Vector2(TipWidth, 120f), new Vector2(0f, 80f + TipLift));
        tip.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        Text tipText = TemplateNodes.Text(tip, "", 40f, Color.White);
        tipText.Font = FontId.Bold;
        tipText.OutlineColor = s_Ink;
        tipText.OutlineWidth = 3f;
        tipText.RaycastTarget = false;
        tipText.Wrap = true;
        tip.SetActive(false);

        SceneObject mask = TemplateNodes.Stretched(GuideFormPaths.MaskButton, root);
        mask.AddComponent<Button>().TargetGraphic = TemplateNodes.Image(mask, Color.Transparent);
        mask.SetActive(false);

        root.AddComponent<GuideForm>();
        return root;
    }
}
