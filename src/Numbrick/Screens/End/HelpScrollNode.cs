using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Play.Props;
using Numbrick.UI;

namespace Numbrick.Screens.End;

/// <summary>
/// One tab's list of the help dialog over the prop inventory's help entries. An entry whose prop row is missing
/// is left out (with a log line), so one bad table row never breaks the list.
/// </summary>
public sealed class HelpScrollNode : Component
{
    private readonly List<HelpPropUIData> m_Entries = new();
    private Action<int, SceneObject>? m_OnItemRender;
    private LocalizationComponent? m_Localization;

    public ScrollRect? ScrollRect { get; set; }

    public ScrollList? ScrollList { get; set; }

    public HelpFormType FormType { get; set; }

    /// <summary>The entries the list shows, after the last reload.</summary>
    public IReadOnlyList<HelpPropUIData> Entries => m_Entries;

    public void OnOpen(HelpFormType type) => FormType = type;

    public void OnClose()
    {
    }

    /// <summary>Shows the entries of <see cref="FormType"/> from <paramref name="props"/> (none without an inventory).</summary>
    public void ReloadView(PropDataManager? props, LocalizationComponent? localization)
    {
        m_Localization = localization;
        m_Entries.Clear();
        if (props != null)
        {
            IReadOnlyList<HelpPropUIData> source = FormType == HelpFormType.Prop ? props.PropHelpInfos : props.GameHelpInfos;
            for (int i = 0; i < source.Count; i++)
            {
                if (source[i].PropUIData == null)
                {
                    Log.Warning($"Help row {source[i].Info.Id} names prop {source[i].Info.PropId}, which has no prop row; it is not shown.");
                    continue;
                }
                m_Entries.Add(source[i]);
            }
        }
        if (ScrollList == null) return;
        m_OnItemRender ??= OnItemRender;
        ScrollList.onItemRender = m_OnItemRender;
        ScrollList.ChildCount = m_Entries.Count;
    }

    public void OnItemRender(int index, SceneObject item)
    {
        if (index < 0 || index >= m_Entries.Count) return;
        item.GetComponent<HelpItemNode>()?.ReloadUI(m_Entries[index], m_Localization);
    }
}
