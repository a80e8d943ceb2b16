/*
 * Holds the slash-separated paths by which the match form finds its parts, with the counts that
 * size its arrays. GameFormTemplate writes the same object names as its own literals, so a renamed
 * or moved node must be changed in both places or its look-up finds nothing.
 */
namespace Numbrick.Screens.Match;

/// <summary>The match screen's parts by path under its root, shared by the template and the form's look-ups.</summary>
public static class GameFormPaths
{
    public const string Content = "Content";
    public const string DragArea = "Content/DragArea";
    public const string TopNode = "Content/GameMain/TopNode";
    public const string PauseButton = "Content/GameMain/TopNode/PauseButton";
    public const string HelpBtn = "Content/GameMain/TopNode/HelpBtn";
    /// <summary>
    /// The template numbers these marks from 1, Pos1 to Pos4, while the form's array starts at 0.
    /// </summary>
    public const string PosFormat = "Content/GameMain/TopNode/PosNode/Pos{0}";
    public const int PosCount = 4;
    public const string StageNode = "Content/GameMain/TopNode/StageNode";
    /// <summary>
    /// The cannon mode's texts in the top bar; CannonNode below has the same last name but holds
    /// the bottom buttons.
    /// </summary>
    public const string CannonBarNode = "Content/GameMain/TopNode/CannonNode";
    public const string ClassicNode = "Content/GameMain/TopNode/ClassicNode";
    public const string HundredBallNode = "Content/GameMain/TopNode/HundredBallNode";
    public const string DailyStageNode = "Content/GameMain/TopNode/DailyStageChallengeNode";
    public const string DailyClassicNode = "Content/GameMain/TopNode/DailyClassicChallengeNode";
    public const string CountDownNode = "Content/GameMain/TopNode/CountDownNode";
    /// <summary>
    /// Parent of the recycle, retreat, prop and slider paths, so hiding this one node in cannon
    /// mode hides them all.
    /// </summary>
    public const string NormalNode = "Content/GameMain/BottomNode/NormalNode";
    public const string RecycleButton = NormalNode + "/RecycleButton";
    public const string RetreatButton = NormalNode + "/RetreatButton";
    public const string PropNode = NormalNode + "/PropNode";
    public const string PropButtonFormat = NormalNode + "/PropNode/PropButton{0}";
    /// <summary>
    /// Must match the length of GameForm.PropSlots, from which the template builds PropButton1
    /// onwards.
    /// </summary>
    public const int PropButtonCount = 5;
    public const string BallBarNode = NormalNode + "/BallBarNode";
    /// <summary>
    /// The spaces belong to the object's name, so they must stay exactly as written.
    /// </summary>
    public const string SliderHandleImage = NormalNode + "/BallBarNode/Handle Slide Area/Handle/Image";
    public const string CannonNode = "Content/GameMain/BottomNode/CannonNode";
    public const string HPTextMask = "Content/HPTextNode/Mask";
    /// <summary>
    /// The label pattern stands beside Mask, not under it, so the mask does not clip it.
    /// </summary>
    public const string HPText = "Content/HPTextNode/HPText";
    public const string ScoreTextNode = "Content/ScoreTextNode";
    public const string ScoreText = "Content/ScoreTextNode/ScoreText";
    public const string GemNode = "Content/ScoreTextNode/GemNode";
    public const string BallCountText = "Content/BallTextNode/BallCountText";
    public const string GuideText = "Content/GuideNode/GuideText";
    public const string CannonText = "Content/GuideNode/CannonText";
    /// <summary>
    /// The outer node is a stretched holder; the inner one carries the TipsNode component and
    /// starts inactive.
    /// </summary>
    public const string TipsNode = "Content/TipsNode/TipsNode";
    public const string MouseNode = "Content/MouseNode";
    public const string AnimNode = "Content/AnimNode";
    public const string MaskTouchNode = "Content/MaskTouchNode";

    /// <summary>
    /// Same order as the template's names, which take their icons from GameForm.CannonSlots by
    /// index; reordering one list alone would mismatch buttons and props.
    /// </summary>
    public static readonly string[] CannonButtons =
    {
        CannonNode + "/CannonLightningBtn", CannonNode + "/CannonClockBtn",
        CannonNode + "/CannonAddDamage1Btn", CannonNode + "/CannonAddDamage2Btn",
    };

    // Animation nodes, by name under AnimNode.
    public const string GameStartAnim = "GameStartAnim";
    public const string LightningAnim = "LightningAnim";
    public const string TurnBackAnim = "TurnBackAnim";
    public const string ClockAnim = "ClockAnim";
    public const string IceAnim = "IceAnim";
    /// <summary>
    /// Built as a plain panel without a ClipPlayer, unlike the other animation nodes, so it is only
    /// shown or hidden.
    /// </summary>
    public const string SpeedUpAnim = "SpeedUpAnim";
}
