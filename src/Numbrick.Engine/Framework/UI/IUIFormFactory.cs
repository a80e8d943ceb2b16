using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Framework.UI;

/// <summary>
/// Builds the object tree of a form from its template asset name. The UI component asks for a fresh tree only when
/// no closed instance of the asset is free for reuse. Runs on the main thread, from the UI component's update.
/// </summary>
public interface IUIFormFactory
{
    /// <summary>
    /// A fresh, detached tree whose root carries a <see cref="UIFormLogic"/>, or null with the reason (an unknown
    /// asset, a template that failed to build).
    /// </summary>
    SceneObject? Create(string uiFormAssetName, out string errorMessage);
}
