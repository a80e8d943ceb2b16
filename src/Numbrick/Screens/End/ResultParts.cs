/*
 * Gathers the result screen's nodes, texts, buttons and clip players into fields, so that code
 * driving the screen need not look paths up again. Find does all the work: it resolves fixed paths
 * against the form it is given, initialises the diamonds and stamina nodes on the way, and then
 * takes some of their own parts over as fields. Before Find has run, the single fields are null
 * and ButtonRow is empty, and they stay nullable afterwards, so readers have to test them. Find
 * itself sets no text and shows or hides nothing.
 */
using Numbrick.Engine.Animation;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.UI;

namespace Numbrick.Screens.End;

/// <summary>The result screen's parts, found by path under the form root once, when the form is made.</summary>
internal sealed class ResultParts
{
    public Button? CloseBtn;
    public SceneObject? StageNode;
    public Text? StageText;
    public ClipPlayer? Star1;
    public ClipPlayer? Star2;
    public ClipPlayer? Star3;
    public ClipPlayer? ClearAnim;
    /// <summary>
    /// The object that carries ClearAnim, not a separate node, so showing or hiding it acts on the
    /// clip player's object as well.
    /// </summary>
    public SceneObject? ClearText;
    public ClipPlayer? WinAnim;
    /// <summary>
    /// A whole object and not a Text, found under the name FailBg; CannonFallText is its
    /// counterpart below CannonNode.
    /// </summary>
    public SceneObject? FallText;
    public SceneObject? CannonNode;
    public Text? CannonStageText;
    public ClipPlayer? CannonWinAnim;
    public SceneObject? CannonFallText;
    public Button? BoxButton;
    public ClipPlayer? BoxAnim;
    public Text? BoxCountText;
    public SceneObject? ClassicNode;
    public Text? ScoreText;
    public Text? BestScoreText;
    public SceneObject? HundredBallNode;
    public Text? HundredBallScoreText;
    public SceneObject? BarNode;
    public Image? ProgressBar;
    public Text? ProgressText;
    public Image? ProgressIcon;
    public Image? GemReward1;
    public Image? GemReward2;
    public Text? GemReward1Text;
    public Text? GemReward2Text;
    public SceneObject? IconNodes;
    public Canvas? DiamondsCanvas;
    /// <summary>
    /// Comes from inside the Diamonds node rather than from a path, so it is null when either that
    /// node or its icon is null.
    /// </summary>
    public Transform? GemIcon;
    public DiamondsNode? Diamonds;
    public StaminaNode? Stamina;
    public Button? GemButton;
    public Button? StaminaButton;
    public Button? NextBtn;
    public Button? CannonNextBtn;
    public Button? GetBtn;
    public Button? RetryBtn;
    public Button? RetryBtn1;

    /// <summary>The buttons of the action row, left to right as they stand when shown together.</summary>
    public Button?[] ButtonRow = [];
    public Button? FreeGemBtn;
    public SceneObject? FreeGemRedDot;
    public Text? OnlineText;
    public Button? TaskBtn;
    public SceneObject? TaskRedDot;
    public Button? AdGemBtn;
    public Text? AdGemText;
    public SceneObject? Finger;
    public SceneObject? DailyStageNode;
    public SceneObject? DailyStageWinNode;
    public SceneObject? DailyStageFailNode;
    public SceneObject? DailyStageWinLight;
    public ClipPlayer? DailyStageWinTitle;
    public Text? DailyStageRewardNum;
    public Text? DailyStageFailRewardNum;
    public Text? DailyClassicLinesText;
    public Text? DailyClassicBestText;
    public SceneObject? DailyClassicNode;
    public SceneObject? DailyClassicWinNode;
    public SceneObject? DailyClassicFailNode;
    public SceneObject? DailyClassicWinLight;
    public ClipPlayer? DailyClassicWinTitle;

    /// <summary>
    /// Each lookup replaces its field, so a second call would rebind the parts to the form passed
    /// then and would run InitUI on both currency nodes again. The paths are plain strings that the
    /// compiler cannot check: renaming or moving an object in the tree means changing its path here
    /// too.
    /// </summary>
    public void Find(MyQZHCanvasForm form)
    {
        CloseBtn = form.FindTransform<Button>("Content/CloseBtn");
        StageNode = form.FindChild("Content/StageNode");
        StageText = form.FindTransform<Text>("Content/StageNode/StageTextNode/StageText");
        Star1 = form.FindTransform<ClipPlayer>("Content/StageNode/Star1");
        Star2 = form.FindTransform<ClipPlayer>("Content/StageNode/Star2");
        Star3 = form.FindTransform<ClipPlayer>("Content/StageNode/Star3");
        ClearAnim = form.FindTransform<ClipPlayer>("Content/StageNode/Clear");
        // Derived from the line above and therefore dependent on its order: read before ClearAnim
        // is assigned, it would stay null.
        ClearText = ClearAnim?.SceneObject;
        // Amin is the object's name as the path spells it, here and below CannonNode; correcting
        // the spelling on this side alone would break the match with the tree.
        WinAnim = form.FindTransform<ClipPlayer>("Content/StageNode/Amin");
        FallText = form.FindChild("Content/StageNode/FailBg");

        CannonNode = form.FindChild("Content/CannonNode");
        CannonStageText = form.FindTransform<Text>("Content/CannonNode/StageText");
        CannonWinAnim = form.FindTransform<ClipPlayer>("Content/CannonNode/Amin");
        CannonFallText = form.FindChild("Content/CannonNode/FailBg");
        BoxButton = form.FindTransform<Button>("Content/CannonNode/Box");
        BoxAnim = form.FindTransform<ClipPlayer>("Content/CannonNode/Box/BoxAnim");
        BoxCountText = form.FindTransform<Text>("Content/CannonNode/Box/BoxCount/CountText");

        ClassicNode = form.FindChild("Content/ClassicNode");
        ScoreText = form.FindTransform<Text>("Content/ClassicNode/ScoreText");
        BestScoreText = form.FindTransform<Text>("Content/ClassicNode/BestScoreText");
        // The path's spelling, HunderdBallNode, differs from the field's; both lookups of this
        // block depend on it.
        HundredBallNode = form.FindChild("Content/HunderdBallNode");
        HundredBallScoreText = form.FindTransform<Text>("Content/HunderdBallNode/ScoreText");

        BarNode = form.FindChild("Content/BarBg");
        ProgressBar = form.FindTransform<Image>("Content/BarBg/Bar");
        ProgressText = form.FindTransform<Text>("Content/BarBg/BarText");
        ProgressIcon = form.FindTransform<Image>("Content/BarBg/BarIcon");
        GemReward1 = form.FindTransform<Image>("Content/BarBg/GemReward1");
        GemReward2 = form.FindTransform<Image>("Content/BarBg/GemReward2");
        // Both reward labels have the same object name, GemRewardText, and only the parent in the
        // path, GemReward1 or GemReward2, tells them apart.
        GemReward1Text = form.FindTransform<Text>("Content/BarBg/GemReward1/GemRewardText");
        GemReward2Text = form.FindTransform<Text>("Content/BarBg/GemReward2/GemRewardText");
        IconNodes = form.FindChild("Content/BarBg/IconNodes");

        Diamonds = form.FindTransform<DiamondsNode>("Content/DiamondsNode");
        // InitUI comes before the node's canvas, icon and button are read, so the three fields
        // below hold what the node exposes after its set-up. They are references taken once and
        // would not follow a later change inside the node.
        Diamonds?.InitUI();
        DiamondsCanvas = Diamonds?.DiamondsCanvas;
        GemIcon = Diamonds?.DianondsIcon?.Transform;
        GemButton = Diamonds?.Button;
        Stamina = form.FindTransform<StaminaNode>("Content/StaminaNode");
        Stamina?.InitUI();
        // Read after InitUI, in the same order as for the diamonds node.
        StaminaButton = Stamina?.Button;

        NextBtn = form.FindTransform<Button>("Content/NextBtn");
        CannonNextBtn = form.FindTransform<Button>("Content/CannonNextBtn");
        GetBtn = form.FindTransform<Button>("Content/GetBtn");
        RetryBtn = form.FindTransform<Button>("Content/RetryBtn");
        RetryBtn1 = form.FindTransform<Button>("Content/RetryBtn_1");
        // Built only after the five lookups above, because the array copies the references as they
        // are at this moment; built earlier it would hold nulls. The sequence is the left-to-right
        // order, so a new button belongs at its place in the row. An entry is null when its lookup
        // gave null, so loops over the row must allow for that.
        ButtonRow = [RetryBtn, RetryBtn1, NextBtn, CannonNextBtn, GetBtn];
        FreeGemBtn = form.FindTransform<Button>("Content/FreeGemBtn");
        FreeGemRedDot = form.FindChild("Content/FreeGemBtn/RedDot");
        // The label inside FreeGemBtn, at the same child name, BaseText, as the label of AdGemBtn.
        OnlineText = form.FindTransform<Text>("Content/FreeGemBtn/BaseText");
        TaskBtn = form.FindTransform<Button>("Content/TaskBtn");
        TaskRedDot = form.FindChild("Content/TaskBtn/RedDot");
        AdGemBtn = form.FindTransform<Button>("Content/AdGemBtn");
        AdGemText = form.FindTransform<Text>("Content/AdGemBtn/BaseText");
        Finger = form.FindChild("Content/Finger");

        DailyStageNode = form.FindChild("Content/DailyStageNode");
        DailyStageWinNode = form.FindChild("Content/DailyStageNode/Win");
        DailyStageFailNode = form.FindChild("Content/DailyStageNode/Fail");
        DailyStageWinLight = form.FindChild("Content/DailyStageNode/Win/Light");
        DailyStageWinTitle = form.FindTransform<ClipPlayer>("Content/DailyStageNode/Win/Title");
        // The stage reward has one number below Win and another below Fail, so the one belonging
        // to the outcome shown has to be filled.
        DailyStageRewardNum = form.FindTransform<Text>("Content/DailyStageNode/Win/RewardNum");
        DailyStageFailRewardNum = form.FindTransform<Text>("Content/DailyStageNode/Fail/RewardNum");
        // Lines is a sibling of Win and Fail, so these two texts serve both outcomes, unlike the
        // reward numbers of the daily stage.
        DailyClassicLinesText = form.FindTransform<Text>("Content/DailyClassicNode/Lines/LinesText");
        DailyClassicBestText = form.FindTransform<Text>("Content/DailyClassicNode/Lines/BestText");
        DailyClassicNode = form.FindChild("Content/DailyClassicNode");
        DailyClassicWinNode = form.FindChild("Content/DailyClassicNode/Win");
        DailyClassicFailNode = form.FindChild("Content/DailyClassicNode/Fail");
        DailyClassicWinLight = form.FindChild("Content/DailyClassicNode/Win/Light");
        DailyClassicWinTitle = form.FindTransform<ClipPlayer>("Content/DailyClassicNode/Win/Title");
    }
}
