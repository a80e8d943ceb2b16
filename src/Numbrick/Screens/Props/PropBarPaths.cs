/*
 * Child paths relative to a button's root, which PropOfferButton.Part resolves through
 * SceneObject.Find; PropBarTemplate spells many of the same names as literals, so a rename must be
 * made in both places or Part logs an error and returns null.
 */
namespace Numbrick.Screens.Props;

/// <summary>The parts under a prop button and a cannon prop button, shared by their templates and look-ups.</summary>
public static class PropBarPaths
{
    /// <summary>
    /// GamePropButton.IsLock shows either this node or LockNode, so everything beneath it hides
    /// together while locked.
    /// </summary>
    public const string ShowNode = "ShowNode";
    public const string ShowImage = "ShowNode/Image";
    public const string ShowIcon = "ShowNode/Image/Icon";
    public const string ShowText = "ShowNode/Text";
    public const string ShowGemNode = "ShowNode/GemNode";
    public const string ShowGemText = "ShowNode/GemNode/BaseText";
    public const string ShowAdIcon = "ShowNode/AdIcon";
    public const string ShowAnim = "ShowNode/Anim";
    public const string LockNode = "LockNode";
    public const string LockBg = "LockNode/Bg";
    public const string LockImage = "LockNode/Image";

    public const string CannonBg = "Bg";
    public const string CannonIcon = "Icon";
    public const string CannonAdIcon = "AdIcon";
    /// <summary>
    /// CannonButton.IsInCD reads this node's active state, so hiding it ends the cooling-down
    /// state.
    /// </summary>
    public const string CannonCdMask = "CdMask";
    public const string CannonCountText = "CountText";
    public const string CannonGemNode = "GemNode";
    public const string CannonGemIcon = "GemNode/GemIcon";
    public const string CannonGemText = "GemNode/GemText";
    public const string CannonCdAnim = "CdAnim";

    /// <summary>The count text of both button kinds.</summary>
    public const string CountFormat = "x {0}";
}
