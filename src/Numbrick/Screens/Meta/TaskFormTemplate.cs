using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.UI;

namespace Numbrick.Screens.Meta;

/// <summary>The object tree of <see cref="TaskForm"/>: the tasks panel frame with its close button.</summary>
public static class TaskFormTemplate
{
    public static readonly string AssetPath = AssetUtility.GetUIFormAsset("TaskForm", "Home", "Modules");

    public static SceneObject Build()
    {
        SceneObject root = TemplateNodes.Root("TaskForm");
        root.AddComponent(new Canvas());
        SceneObject content = PopupFrame.Build(root, new Vector2(940f, 1400f), Vector2.Zero, "Tasks");
        PopupFrame.CloseButton(content, new Vector2(940f, 1400f));
        root.AddComponent(new TaskForm());
        return root;
    }
}
