using Numbrick.Core;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Data;
using Numbrick.UI;

namespace Numbrick.Meta;

/// <summary>The stamina counter "stamina/maximum", kept current from the UI-change event; flying stamina icons land on its icon.</summary>
public sealed class StaminaNode : UIChangeWidget
{
    public const string IconPath = "StaminaBtn/Icon";
    public const string NumPath = "StaminaBtn/StaminaNum";
    public const string ButtonPath = "StaminaBtn";

    public SceneObject? Icon;
    public Text? NumText;
    public Button? Button;

    public void InitUI()
    {
        Icon = SceneObject.Find(IconPath);
        NumText = SceneObject.Find(NumPath)?.GetComponent<Text>();
        Button = SceneObject.Find(ButtonPath)?.GetComponent<Button>();
        Subscribe();
    }

    public void RefreshAsset()
    {
        StaminaManager stamina = StaminaManager.Instance;
        if (NumText != null) NumText.Content = QZString.Format("{0}/{1}", stamina.StaminaNum, stamina.MaxValue);
    }

    protected override void OnUIChange(UIChangeEventArgs change)
    {
        if (change.EventType == UIChangeEventType.RefreshStamina) RefreshAsset();
    }
}
