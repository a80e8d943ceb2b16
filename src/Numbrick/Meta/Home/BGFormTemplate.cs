using Numbrick.Engine.Scenes;
using Numbrick.Play.Board;
using Numbrick.UI;

namespace Numbrick.Meta.Home;

/// <summary>The background form draws nothing of its own: its labels live on the scene's preview canvas.</summary>
public static class BGFormTemplate
{
    public static SceneObject Build(Func<BrickGameManager?> game)
    {
        SceneObject root = TemplateNodes.Root("BGForm");
        root.AddComponent(new BGForm(game));
        return root;
    }
}
