using Numbrick.Core;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>
/// Marks a text whose content is a dictionary key; its form sets the text at init, on an open after a language
/// change and when a dictionary arrives. It has no per-frame work, so it switches itself off when created.
/// </summary>
public sealed class UILocalization : Component
{
    private Text? m_Text;
    private string? m_Key;

    public UILocalization()
    {
    }

    public UILocalization(string key) => m_Key = key;

    public string? Key => m_Key;

    /// <summary>The text on the same object, or null.</summary>
    public Text? Text => m_Text ??= SceneObject.GetComponent<Text>();

    /// <summary>Stores the key and applies it.</summary>
    public void SetKey(string key)
    {
        m_Key = key;
        SetText();
    }

    /// <summary>Sets the text to the current language's string of the key; an empty key is logged and changes nothing.</summary>
    public void SetText()
    {
        if (string.IsNullOrEmpty(m_Key))
        {
            QZDebug.Error("Key is null or empty!");
            return;
        }
        Text? text = Text;
        if (text is null || GameEntryBase.Context.Localization is null) return;
        text.Content = GameEntryBase.Context.Localization.GetString(m_Key);
    }

    protected override void Awake()
    {
        m_Text ??= SceneObject.GetComponent<Text>();
        Enabled = false;
    }
}
