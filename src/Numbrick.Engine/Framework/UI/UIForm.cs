using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Framework.UI;

/// <summary>
/// One form instance as the UI component manages it: its object tree and logic, and, while open, its serial id,
/// group and place in the group. A closed instance keeps its tree (inactive) and is reused by a later open of the
/// same asset, which gives it a new serial id.
/// </summary>
public sealed class UIForm
{
    internal UIForm(string uiFormAssetName, SceneObject root, UIFormLogic logic)
    {
        UIFormAssetName = uiFormAssetName;
        SceneObject = root;
        Logic = logic;
    }

    /// <summary>Serial id of the current (or last) open.</summary>
    public int SerialId { get; internal set; }

    public string UIFormAssetName { get; }

    /// <summary>The root of the form's object tree.</summary>
    public SceneObject SceneObject { get; }

    public UIFormLogic Logic { get; }

    /// <summary>The group the form is (or was last) open in.</summary>
    public UIGroup? UIGroup { get; internal set; }

    /// <summary>Place in the group counted from the bottom: 0 is the lowest form.</summary>
    public int DepthInUIGroup { get; internal set; }

    /// <summary>Whether forms below this one in its group are paused while it is open.</summary>
    public bool PauseCoveredUIForm { get; internal set; }

    /// <summary>True from the open until the close.</summary>
    public bool IsOpen { get; internal set; }

    public bool IsPaused { get; internal set; }

    public bool IsCovered { get; internal set; }

    internal bool IsInitialised { get; set; }

    public override string ToString() => $"{UIFormAssetName}#{SerialId}";
}
