using Numbrick.Engine.Scenes;

namespace Numbrick.Core;

/// <summary>A scene behaviour reserved for scripts of a hot-fix runtime; the game has none, so it does nothing.</summary>
public class QZHBehaviour : Component
{
    protected string hotfixScriptFullName = string.Empty;

    public string HotfixScriptName { get; protected set; } = string.Empty;

    protected override void Start() { }

    public virtual void SetHotfixScript(string name) { }

    public virtual void OnHotfixScriptInit() { }
}
