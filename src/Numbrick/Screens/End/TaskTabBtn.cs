/*
 * Keeps a tab button's title, selection and red dot, and passes each on to the parts when it is
 * set. A setter reaches only the parts assigned by then, so the parts have to be assigned before
 * the state, or the state set again afterwards.
 */
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.Screens.End;

/// <summary>A two-state tab button with a red dot: its labels and backgrounds for not selected (1) and selected (2).</summary>
public sealed class TaskTabBtn : Component
{
    private string m_Title = "";
    private bool m_IsSelect;
    private bool m_HadRedDot;

    public Text? Title1 { get; set; }

    public Text? Title2 { get; set; }

    public SceneObject? Bg1 { get; set; }

    public SceneObject? Bg2 { get; set; }

    public SceneObject? RedDot { get; set; }

    public Button? Button { get; set; }

    /// <summary>The label of both states.</summary>
    public string Title
    {
        get => m_Title;
        set
        {
            // Null is stored as an empty string, so the getter never returns null.
            m_Title = value ?? "";
            if (Title1 != null) Title1.Content = m_Title;
            if (Title2 != null) Title2.Content = m_Title;
        }
    }

    public bool IsSelect
    {
        get => m_IsSelect;
        set
        {
            // Applied even when the value is unchanged, so setting the same state again brings the
            // parts back into line.
            m_IsSelect = value;
            Title2?.SceneObject.SetShown(value);
            Bg2.SetShown(value);
            Title1?.SceneObject.SetShown(!value);
            Bg1.SetShown(!value);
        }
    }

    public bool HadRedDot
    {
        get => m_HadRedDot;
        set
        {
            m_HadRedDot = value;
            RedDot.SetShown(value);
        }
    }
}
