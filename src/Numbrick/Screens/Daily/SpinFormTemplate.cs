/*
 * Builds in code the node tree that SpinForm finds by path and animates. Build makes the panel,
 * the wheel, the countdown, both buttons and the hint, calls Cell once per slot, and attaches
 * SpinForm to the root. SpinForm works out its stopping angle from the number of weights in
 * SpinManager, while the cells here are spaced by Slots, so the two counts must agree or the wheel
 * stops away from the prize it grants.
 */
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Screens.Daily;

/// <summary>
/// The object tree of <see cref="SpinForm"/>: the wheel disc with its prize cells (slot 0 under the pointer at
/// rotation 0, the others anticlockwise, so a clockwise turn of a slot's angle brings it under the pointer), the free
/// and advertisement spin buttons, the countdown and the bobbing hint.
/// </summary>
public static class SpinFormTemplate
{
    /// <summary>Prize cells on the disc; the baked disc has as many segments.</summary>
    public const int Slots = 8;

    public static readonly string AssetPath = AssetUtility.GetUIFormAsset("SpinForm", "Home", "Modules");

    private const float WheelSize = 800f;
    /// <summary>
    /// With cells 190 high, this centre distance puts their outer edge at 265 + 95 = 360, inside
    /// the disc's radius of 400.
    /// </summary>
    private const float CellRadius = 265f;
    private static readonly Color s_Tip = new(240, 236, 255);

    public static SceneObject Build()
    {
        SceneObject root = TemplateNodes.Root("SpinForm");
        root.AddComponent(new Canvas());
        SceneObject content = PopupFrame.Build(root, new Vector2(980f, 1440f), new Vector2(0f, 20f), "Lucky Wheel");
        PopupFrame.CloseButton(content, new Vector2(980f, 1440f), "CloseBtn");

        SceneObject wheel = TemplateNodes.Node("Wheel", content, new Vector2(WheelSize, WheelSize), new Vector2(0f, 120f));
        // Only this node is rotated. The cells are under it and turn with it, while the pointer
        // hangs on the parent and stays at the top.
        SceneObject disc = TemplateNodes.Node("SpinBg", wheel, new Vector2(WheelSize, WheelSize));
        PopupFrame.Sprite(disc, "Home/ui_bg_spin_wheel");
        SceneObject cells = TemplateNodes.Stretched("Cells", disc);
        // SpinForm collects these children in order and fills them by position, so the creation
        // order is the slot order.
        for (int i = 0; i < Slots; i++) Cell(cells, i);
        PopupFrame.Sprite(TemplateNodes.Node("Pointer", wheel, new Vector2(96f, 128f), new Vector2(0f, WheelSize / 2f - 20f)), "Home/ui_bg_spin_pointer");

        SceneObject tips = TemplateNodes.Node("TipsNode", content, new Vector2(800f, 80f), new Vector2(0f, -360f));
        PopupFrame.Outlined(TemplateNodes.Text(TemplateNodes.Stretched("CoolDownTimeText", tips), "", 46f, s_Tip));

        Button play = TemplateNodes.Button("PlayBtn", content, new Vector2(440f, 160f), new Vector2(0f, -520f), DialogLook.Atlas, "ui_btn_green", "Free Spin");
        play.SceneObject.FindChild("Text")!.GetComponent<Text>()!.FontSize = 56f;
        // Shares the free button's place: SpinForm.ReloadUI shows one or the other, depending on
        // whether a free spin is ready.
        Button ad = TemplateNodes.Button("AdBtn", content, new Vector2(440f, 160f), new Vector2(0f, -520f), DialogLook.Atlas, "ui_btn_yellow", "");
        PopupFrame.Sprite(TemplateNodes.Node("Video", ad.SceneObject, new Vector2(88f, 88f), new Vector2(-110f, 4f)), "Common/ui_icon_video");
        PopupFrame.Bold(TemplateNodes.Text(TemplateNodes.Node("Label", ad.SceneObject, new Vector2(240f, 110f), new Vector2(50f, 4f)), "Spin", 56f, Color.White));

        // The hint overlaps the buttons' lower right corner, so it takes no raycasts and leaves
        // the clicks to them.
        TemplateNodes.AtlasImage(TemplateNodes.Node("LuckIcon", content, new Vector2(130f, 130f), new Vector2(250f, -580f)), DialogLook.Atlas, "ui_icon_finger", ImageType.Simple, raycastTarget: false);

        root.AddComponent(new SpinForm());
        return root;
    }

    /// <summary>
    /// Places a cell anticlockwise from the top. Index 2 gives 90 degrees, so x = -265 and y = 0,
    /// left of the centre. The cell is tilted by the same 90 degrees, so the clockwise turn that
    /// brings it under the pointer also sets it upright.
    /// </summary>
    private static void Cell(SceneObject parent, int index)
    {
        float degrees = 360f / Slots * index;
        float radians = degrees * MathF.PI / 180f;
        SceneObject cell = TemplateNodes.Node("Cell" + index, parent, new Vector2(170f, 190f), new Vector2(-MathF.Sin(radians) * CellRadius, MathF.Cos(radians) * CellRadius));
        cell.Transform.LocalEulerZ = degrees;
        TemplateNodes.AtlasImage(TemplateNodes.Node("IconBg", cell, new Vector2(84f, 84f), new Vector2(0f, 20f)), "Game", "ui_bg_prop", ImageType.Sliced, raycastTarget: false);
        PopupFrame.Sprite(TemplateNodes.Node("Icon", cell, new Vector2(106f, 108f), new Vector2(0f, 20f)), "Game/ui_bg_zuanshi(da)");
        PopupFrame.Outlined(TemplateNodes.Text(TemplateNodes.Node("CountText", cell, new Vector2(170f, 56f), new Vector2(0f, -60f)), "", 44f, Color.White), 4f);
        cell.AddComponent(new SpinItemNode());
    }
}
