using Numbrick.Engine.Framework.UI;
using Numbrick.Engine.Scenes;

namespace Numbrick.Core;

/// <summary>Makes forms through another factory and hands each new form's logic the game's context before the form is initialised.</summary>
public sealed class ContextFormFactory : IUIFormFactory
{
    private readonly IUIFormFactory m_Inner;
    private readonly GameContext m_Context;

    public ContextFormFactory(IUIFormFactory inner, GameContext context)
    {
        m_Inner = inner ?? throw new ArgumentNullException(nameof(inner));
        m_Context = context ?? throw new ArgumentNullException(nameof(context));
    }

    public SceneObject? Create(string uiFormAssetName, out string errorMessage)
    {
        SceneObject? root = m_Inner.Create(uiFormAssetName, out errorMessage);
        if (root?.GetComponent<UIFormLogic>() is IGameContextUser user) user.Context = m_Context;
        return root;
    }
}
