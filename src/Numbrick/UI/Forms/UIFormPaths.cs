using Numbrick.Core;

namespace Numbrick.UI;

/// <summary>Template paths of the forms whose templates live with the UI framework (the rows of the form table name them).</summary>
public static class UIFormPaths
{
    public static readonly string ConfirmForm = AssetUtility.GetUIFormAsset("ConfirmForm", "Common", "Modules");
    public static readonly string MsgDialog = AssetUtility.GetUIFormAsset("MsgDialog", "Common", "Modules");
}
