namespace Numbrick.Screens.Guides;

/// <summary>The tutorial overlay's parts by path under its root, shared by its template and its look-ups.</summary>
public static class GuideFormPaths
{
    public const string Point = "GuidePointTransform";
    public const string Frame = "GuidePointTransform/WriteTransform";
    public const string Finger = "GuidePointTransform/WriteTransform/Finger";
    public const string Tip = "GuidePointTransform/Tip";
    public const string MaskButton = "RegesiterMaskClick";
    public const string Blocker = "Blocker";
}
