using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Data.DataTables;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Scenes;
using Numbrick.Meta;
using Numbrick.Platform;
using Numbrick.UI;

namespace Numbrick.Screens.Daily;

/// <summary>
/// The online-time gem slots as three cells: the gems of each and its collect button, countdown or collected mark.
/// A tap on a ready cell collects it; the gems fly to the gem icon the opener names.
/// </summary>
public sealed class FreeDiamondsForm : MyQZHCanvasForm
{
    public const string CollectedKey = "FreeItemNode.Collected";

    private readonly FreeItemNode?[] m_Cells = new FreeItemNode?[3];
#pragma warning disable IDE1006 // Names as the design documents give them
    private FreeDiamondsFormData? mFreeDiamondsFormData;
#pragma warning restore IDE1006

    public Engine.UI.Button? CloseButton { get; private set; }

    public Engine.UI.Text? TipsText { get; private set; }

    public FreeItemNode? FreeItemNode_1 => m_Cells[0];

    public FreeItemNode? FreeItemNode_2 => m_Cells[1];

    public FreeItemNode? FreeItemNode_3 => m_Cells[2];

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = FindTransform<Transform>("Content");
        CloseButton = FindTransformToBtn("Content/Bg/TitleBg/CloseButton", OnCloseClick);
        TipsText = FindTransform<Engine.UI.Text>("Content/Bg/TipsText");
        for (int i = 0; i < m_Cells.Length; i++)
        {
            FreeItemNode? cell = FindTransform<FreeItemNode>("Content/Bg/ItemNodes/FreeItemNode_" + (i + 1));
            m_Cells[i] = cell;
            cell?.FindChildren();
            cell?.Button?.OnClick.AddListener(() => OnItemClick(cell));
        }
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mFreeDiamondsFormData = userData as FreeDiamondsFormData;
        ReloadView();
        MetaGameLinks.Instance.Game?.NewPlayerStep("C");
        StatManager.OnStatLine("line_onlinereward_show");
    }

    public override void OnUIChange()
    {
        if (UIChangeEventArgs?.EventType == UIChangeEventType.FreeDiamondsReloadView) ReloadView();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // Test aid of debug configurations only (not of a log switch): every slot ready at once.
        if (!Context.Keys.WasDown(HostKey.A) || Context.QZConfig?.IsDebug != true) return;
        FreeDiamondsManager.Instance.TestData();
        ReloadView();
    }

    /// <summary>Cells 1 to 3 show the first three rows of the free-gems table.</summary>
    public void ReloadView()
    {
        IReadOnlyList<QZFreeDiamondsInfo> infos = FreeDiamondsManager.Instance.Infos;
        string collected = Context.Localization?.GetString(CollectedKey) ?? CollectedKey;
        for (int i = 0; i < m_Cells.Length; i++)
        {
            if (i < infos.Count) m_Cells[i]?.ReloadInfo(infos[i], collected);
            else m_Cells[i]?.SceneObject.SetActive(false);
        }
    }

    private void OnItemClick(FreeItemNode? cell)
    {
        FreeDiamondsData? slot = cell?.Data;
        if (slot is null || !FreeDiamondsManager.IsCollectable(slot)) return;
        if (!FreeDiamondsManager.Instance.CollectReward(slot, mFreeDiamondsFormData?.GemTransform)) return;
        StatManager.OnEvent(QZString.Format("Sys_Online{0}_Click", slot.Id));
    }
}
