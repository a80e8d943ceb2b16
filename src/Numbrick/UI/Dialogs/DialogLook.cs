using Numbrick.Engine.Rendering;

namespace Numbrick.UI;

/// <summary>The colours and sprites the dialogs share.</summary>
public static class DialogLook
{
    public const string Atlas = "Common";

    /// <summary>The face of a button that goes on (OK, Confirm).</summary>
    public const string ConfirmFace = "ui_btn_green";

    /// <summary>The face of a button that backs out (Cancel).</summary>
    public const string CancelFace = "ui_btn_blue";

    /// <summary>The face of a button that gives something up (Leave).</summary>
    public const string DestructiveFace = "ui_btn_red";

    public static readonly Color Dim = new(0, 0, 0, 160);
    public static readonly Color Ribbon = new(240, 170, 40);
    public static readonly Color Body = new(240, 236, 255);
    public static readonly Color Toast = new(20, 20, 30, 220);
    public static readonly Color Outline = new(20, 30, 80, 200);
}
