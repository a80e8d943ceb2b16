using System.Globalization;
using System.Text.RegularExpressions;
using Numbrick.Core;
using Numbrick.Meta;
using Numbrick.Meta.Home;
using Numbrick.Screens.Daily;
using Numbrick.Screens.Displays;
using Numbrick.Screens.Props;

namespace Numbrick.Desktop.Tests.Layout;

/// <summary>
/// What the code puts in the labels of the forms, beyond a label's own template text and its dictionary key:
/// the dictionary texts (by key, or by a family of keys) and the numbers as the code formats them, the largest
/// the value can be among them. A label is named "Form:Node/Path" ("Form>ListItem:Node/Path" in a list's item).
/// </summary>
public static class LabelTexts
{
    private const int Max = int.MaxValue;

    /// <summary>A match's stamina cost reads in two digits (five in the shipped tuning).</summary>
    private const int StaminaCost = 99;

    /// <summary>The labels the code fills, by a pattern of their names, and the texts it can put there.</summary>
    public static readonly IReadOnlyList<(string Labels, Func<DictionaryTexts, IEnumerable<LabelText>> Texts)> Entries =
    [
        // The dialogs and the toast.
        ("ConfirmForm:Main/TitleNode/Title", d => Words(d.Get("Confirm.Tip"), d.Get("Common.Tip"), d.Get("QuitGameForm.Title"))),
        ("ConfirmForm:Main/Content/Text", d => Words(d.Get("Common.NetConnectFail"), d.Get("Common.AdLoadFail"), d.Get("QuitGameForm.Title"), d.Get("Preload.LoadFailed"))),
        ("ConfirmForm:Main/ButtonArea/(Confirm|Cancel)/Text", d => Words(d.Get("Common.Ok"), d.Get("Common.Cancal"), d.Get("Common.Retry"), d.Get("QuitGameForm.Leave"))),
        ("MsgDialog:Image/MessageTxt", d => Words(d.Get("ShopItem.GemNotEnough"), d.Get("SignForm.Signed"), d.Get("Home.DailyComplete"), d.Get("Home.BtnLock1"),
            d.Get("Home.BtnLock2", 99), d.Get("GameForm.PropUnlock", 999)).Append(Extreme(d.Get("Home.BtnLock2", Max))).Append(Extreme(d.Get("GameForm.PropUnlock", Max)))),
        ("LoadWaitForm:Main/Title", d => Words(d.Get("LoadWaitForm.Wait"), d.Get("LoadWaitForm.LanguageSwitching"))),
        ("ConfirmForm:Main/Title", d => Words(d.Get("Confirm.Tip"))),
        ("ConfirmForm:Main/Message", d => Words(d.Get("Common.NetConnectFail"), d.Get("Common.AdLoadFail"), d.Get("Preload.LoadFailed"))),
        ("ConfirmForm:Main/(Ok|Cancel)/Text", d => Words(d.Get("Common.Ok"), d.Get("Common.Cancal"), d.Get("Common.Retry"), d.Get("Common.Quit"), d.Get("Common.Home"))),

        // The match screen.
        ("GameForm:.*TopNode/(StageNode|CannonNode)/StageText", _ => Numbers(n => QZString.Format("STAGE-{0}", n))),
        ("GameForm:.*TopNode/\\w+/(ScoreText|BestScoreText)", _ => Numbers(NumberTexts.Of)),
        ("GameForm:.*TopNode/\\w+/LineText", _ => Numbers(n => QZString.Format("Line {0}", n))),
        ("GameForm:.*DailyClassicChallengeNode/ProgressText", _ => Numbers(n => QZString.Format("{0}/{1}", n, n))),
        ("GameForm:.*DailyClassicChallengeNode/Reward/RewardText", _ => Numbers(NumberTexts.Of)),
        ("GameForm:.*CountDownNode/Text", d => Numbers(n => d.Get(CountDownText.Key, n))),
        ("GameForm:.*(ShowNode/Text|CountText)$", _ => Numbers(n => QZString.Format(PropBarPaths.CountFormat, n))),
        ("GameForm:.*(GemNode/BaseText|GemNode/GemText)$", _ => Numbers(NumberTexts.Of)),
        ("GameForm:Content/HPTextNode/HPText", _ => Numbers(NumberTexts.Of)),
        ("GameForm:Content/ScoreTextNode/ScoreText", _ => Numbers(NumberTexts.Of)),
        ("GameForm:Content/ScoreTextNode/GemNode/Text", _ => Numbers(NumberTexts.Plus)),
        ("GameForm:Content/BallTextNode/BallCountText", _ => Numbers(n => "x" + n.ToString(CultureInfo.InvariantCulture))),
        ("GameForm:Content/TipsNode/TipsNode/Desc", d => Words([.. d.WithPrefix("CannonTips.Desc")])),

        // The tutorial and the guides.
        ("GuideForm:.*/Tip", d => Words(d.Get("GuideProp.Guide"))),
        ("PropGuideForm:Content/Title", d => Words([.. d.WithPrefix("Prop.Title")])),
        ("PropGuideForm:Content/Desc", d => Words([.. d.WithPrefix("Prop.Desc")])),

        // The match's popups.
        ("HelpForm:Content/TabBtn\\d/Title\\d", d => Words(d.Get("HelpForm.TabBtnTitle1"), d.Get("HelpForm.TabBtnTitle2"))),
        (Item("HelpForm", "HelpItem", "Desc"), d => Words([.. d.WithPrefix("Help.Desc")])),
        ("QuitGameForm:Content/Title", d => Words(d.Get("QuitGameForm.Title"), d.Get("QuitGameForm.Restart"))),
        ("QuitGameForm:Content/CancelButton/BaseText", d => Words(d.Get("QuitGameForm.Cancel"))),
        ("QuitGameForm:Content/LeaveBtn/BaseText", d => Words(d.Get("QuitGameForm.Leave"), d.Get("QuitGameForm.RestartButton"))),
        ("QuitGameForm:Content/LeaveBtn/Cost/CountText", _ => Numbers(n => (-n).ToString(CultureInfo.InvariantCulture), StaminaCost)),
        ("ReviveForm:Content/ContinueBtn/CostText", _ => Numbers(NumberTexts.Of)),
        ("ResultForm:Content/StageNode/StageTextNode/StageText", _ => Numbers(n => "STAGE " + n.ToString(CultureInfo.InvariantCulture))),
        ("ResultForm:Content/CannonNode/StageText", _ => Numbers(n => "LEVEL " + n.ToString(CultureInfo.InvariantCulture))),
        ("ResultForm:Content/(ClassicNode|HunderdBallNode)/(ScoreText|BestScoreText)", _ => Numbers(n => n.ToString("N0", CultureInfo.InvariantCulture))),
        ("ResultForm:Content/(CannonNode/Box/BoxCount/CountText|DailyStageNode/Win/RewardNum)", _ => Numbers(NumberTexts.Of)),
        ("ResultForm:Content/BarBg/BarText", _ => Numbers(n => string.Format(CultureInfo.InvariantCulture, "{0:N0}/{1:N0}", n, n))),
        ("ResultForm:Content/BarBg/GemReward\\d/GemRewardText", _ => Numbers(n => "X" + n.ToString(CultureInfo.InvariantCulture))),
        ("ResultForm:Content/AdGemBtn/BaseText", _ => Numbers(n => "+" + n.ToString(CultureInfo.InvariantCulture))),
        ("ResultForm:Content/FreeGemBtn/BaseText", _ => Countdowns()),
        ("GetRewardForm:.*CountText", _ => Numbers(n => n.ToString(CultureInfo.InvariantCulture))),

        // The shared parts of the meta forms.
        ("\\w+:(.*/)?DiamondsNum", _ => Numbers(n => n.ToString(CultureInfo.InvariantCulture))),
        ("\\w+:(.*/)?StaminaNum", _ => Numbers(n => QZString.Format("{0}/{1}", n, n))),
        ("StaminaForm:Content/ValueText", _ => Numbers(n => QZString.Format("{0}/{1}", n, n))),
        ("StaminaForm:Content/TextNode/RecoverText", _ => [Word(StaminaForm.RecoverLine(59 * 60 + 59)), Extreme(StaminaForm.RecoverLine(Max))]),
        ("StaminaForm:Content/(AdBtn|GemBtn)/AddText", _ => Numbers(n => QZString.Format("+{0}", n))),
        ("StaminaForm:Content/GemBtn/CostText", _ => Numbers(n => QZString.Format("{0}", n))),
        ("WatchAdForm:Content/Bg/TipsText", d => Words(d.Get("WatchAdForm.Tips"))),
        ("WatchAdForm:Content/Bg/WatchAdBtn/ValueText", _ => Numbers(n => QZString.Format("+{0}", n))),

        // The home screen.
        ("HomeForm:BottomTabNode/TabBtn\\d/Title$", d => Words([.. d.WithPrefix("HomeForm.BottomTab")])),
        ("HomeForm:BottomTabNode/TabBtn\\d/Title1", _ => Countdowns()),
        ("HomeForm:.*StageTabNode/StarPanel/RewadText", d => Words(d.Get("HomeForm.StageTabNode.Reward"))),
        ("HomeForm:.*StageTabNode/StarPanel/BarBg/BarText", _ => Numbers(n => QZString.Format("{0}/{1}", n, 20))),
        ("HomeForm:.*(StarPanel|HundredBall)/Reward\\d/Text", _ => Numbers(n => QZString.Format("X{0}", n))),
        ("HomeForm:.*HundredBall/BarBg/BarText", _ => Numbers(ChallangesTabNode.HundredBallBarText)),
        ("HomeForm:.*DailyStage\\d/Reward/Text", _ => Numbers(n => n.ToString(CultureInfo.InvariantCulture))),
        ("HomeForm:.*DailyClassic/Best$", _ => Numbers(n => n.ToString(CultureInfo.InvariantCulture))),
        (Item("HomeForm", "Row", "StageItem\\d/Content/StageText"), _ => Numbers(n => QZString.Format("{0}", n))),
        ("(HomeForm|TaskForm):.*TaskTabBtn\\d/Title\\d", d => Words(d.Get("Task.TabBtnTitle1"), d.Get("Task.TabBtnTitle2"))),
        (Item("(HomeForm|TaskForm)", "TaskItemNode", "Title"), d => Words([.. d.WithPrefix("Task.Name")])),
        (Item("(HomeForm|TaskForm)", "TaskItemNode", "BarBg/ValueText"), _ => Numbers(n => n + "/" + n)),
        (Item("(HomeForm|TaskForm)", "TaskItemNode", "Button/BtnTitle"), _ => Numbers(n => "X" + n)),
        (Item("HomeForm", "ShopGiftNode", "Discount/DiscountText"), _ => Words("-50%", "-100%")),
        (Item("HomeForm", "ShopGiftNode", "(Show/ShowText|Btn/GemText)"), _ => Numbers(n => n.ToString(CultureInfo.InvariantCulture))),
        (Item("\\w+", "ShopCellNode", "Item\\d/GemNode/GemText"), _ => Numbers(n => n.ToString(CultureInfo.InvariantCulture))),
        (Item("\\w+", "ShopCellNode", "Item\\d/AdNode/AdText"), d => Numbers(n => QZString.Format("{0}/{1}", n, n)).Append(Word(d.Get("ShopItem.Free")))),
        (Item("\\w+", "ShopCellNode", "Item\\d/TryTimeBg/TryTime"), _ => [Word(QZString.GetMinAndSec(59 * 60 + 59)), Extreme(QZString.GetMinAndSec(Max))]),
        ("StartGameForm:Content/Title/Text", d => Words(d.Get("HomeForm.BottomTab4"), "100 balls", "Classic")),
        ("StartGameForm:Content/PlayBtn/Text", d => Words(d.Get("StartGameForm.PlayText"))),
        ("StartGameForm:Content/ClassicNode/BestText", d => Numbers(n => d.Get("StartGameForm.Best", n))),
        ("StartGameForm:Content/ClassicNode/LastText", d => Numbers(n => d.Get("StartGameForm.Last", n))),
        ("StartGameForm:Content/AdBtn/Text", d => Numbers(n => d.Get("StartGameForm.AdText", n))),
        ("StartGameForm:Content/(HundredBallNode/Reward\\d/Text)", _ => Numbers(n => QZString.Format("X{0}", n))),
        ("StartGameForm:Content/HundredBallNode/BarBg/BarText", _ => Numbers(ChallangesTabNode.HundredBallBarText)),
        ("CannonStartForm:Content/Title/Text", d => Words(d.Get("CannonStartForm.Title"))),
        ("CannonStartForm:Content/DescText", d => Numbers(n => d.Get("CannonStartForm.Desc", n, n))),
        ("CannonStartForm:Content/BoxBtn/BoxCount/Text", _ => Numbers(n => n.ToString(CultureInfo.InvariantCulture))),
        ("CannonStartForm:Content/BarBg/BarText", _ => Numbers(n => QZString.Format("{0}/{1}", n, n))),

        // The daily forms.
        ("SignForm:Content/Days/Day\\d/Title", d => Words(d.Get("SignDayItem.Title", 7))), // a week of days
        ("SignForm:Content/Days/.*/Count", _ => Numbers(n => "X" + n)),
        ("SignForm:Content/GetBtn/Text", d => Words(d.Get("SignForm.GetBtn"))),
        ("SignForm:Content/AdBtn/Label", _ => Numbers(n => "+" + n)),
        ("SpinForm:Content/Wheel/SpinBg/Cells/Cell\\d/CountText", _ => Numbers(NumberTexts.Of)),
        ("SpinForm:Content/TipsNode/CoolDownTimeText", d => Countdowns().Select(c => c with { Text = d.Get("SpinForm.Times", c.Text) })),
        ("FreeDiamondsForm:.*FreeItemNode_\\d/Value", _ => Numbers(NumberTexts.Of)),
        ("FreeDiamondsForm:.*FreeItemNode_\\d/Button/TimeNode/BaseText", _ => Countdowns()),
        ("FreeDiamondsForm:.*FreeItemNode_\\d/Button/ReceivedNode/BaseText", d => Words(d.Get("FreeItemNode.Collected"))),

        // The shop's popups.
        ("ShopBuyForm:Conent/Bg/TitleBg/Title", _ => Words("Gift bag", "New skin")),
        ("ShopBuyForm:Conent/Bg/Btns1?/OkBtn1?/BuyText1?", d => Numbers(n => n.ToString(CultureInfo.InvariantCulture)).Append(Word(d.Get("ShopItem.Free")))),
        ("ShopBuyForm:Conent/Bg/Btns1/TryBtn/TryTimeText", _ => [Word(QZString.GetMinAndSec(59 * 60 + 59)), Extreme(QZString.GetMinAndSec(Max))]),
        (Item("ShopBuyForm", "ShopGiftItemNode", "CountText"), _ => Numbers(n => "x" + n.ToString(CultureInfo.InvariantCulture))),

        // Labels the shared button part makes that these forms leave empty: their buttons say it with pictures and other labels.
        ("(StaminaForm:Content/(AdBtn|GemBtn)|GetRewardForm:Content/Btns/AdBtn|WatchAdForm:Content/Bg/WatchAdBtn|ReviveForm:Content/ContinueBtn"
            + "|ShopBuyForm:Conent/Bg/Btns1?/(OkBtn1?|TryBtn)|(SignForm|SpinForm):Content/AdBtn)/(Base)?Text", _ => []),
    ];

    /// <summary>Texts a player reads: they are shown at a readable size.</summary>
    public static IEnumerable<LabelText> Words(params string[] texts) => texts.Select(Word);

    public static LabelText Word(string text) => new(text, Extreme: false);

    /// <summary>A text that only the most a value can be gives: it must fit, at any size.</summary>
    public static LabelText Extreme(string text) => new(text, Extreme: true);

    /// <summary>A number as a label shows it: a usual one (readable, three digits unless given), and the largest the value can be (fitted).</summary>
    public static IEnumerable<LabelText> Numbers(Func<int, string> format, int usual = 999) => [Word(format(usual)), Extreme(format(Max))];

    /// <summary>A countdown of the daily forms: a long wait, and the longest a clock can read.</summary>
    public static IEnumerable<LabelText> Countdowns() => [Word(CountdownText.Format((11 * 3600) + (59 * 60) + 59)), Extreme(CountdownText.Format(Max))];

    /// <summary>A label of a list's item, as its own item sample names it and as the form holds the list's first item.</summary>
    private static string Item(string form, string item, string path) => form + "(>" + item + ":|:.*/" + item + "/)" + path;

    /// <summary>
    /// The texts of the entries whose pattern matches the whole of <paramref name="label"/>, or null when none does;
    /// <paramref name="used"/> gets the indices of those entries.
    /// </summary>
    public static List<LabelText>? For(string label, DictionaryTexts dictionary, ISet<int> used)
    {
        List<LabelText>? texts = null;
        for (int i = 0; i < Entries.Count; i++)
        {
            if (!Regex.IsMatch(label, "^(" + Entries[i].Labels + ")$")) continue;
            used.Add(i);
            (texts ??= []).AddRange(Entries[i].Texts(dictionary));
        }
        return texts;
    }
}
