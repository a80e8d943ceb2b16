using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.Screens.Tasks;
using Numbrick.UI;

namespace Numbrick.Screens.Meta;

/// <summary>The object tree of <see cref="TaskForm"/>: the tasks panel with the home screen's task tabs and lists, scaled into it, and a close cross.</summary>
public static class TaskFormTemplate
{
    public static readonly string AssetPath = AssetUtility.GetUIFormAsset("TaskForm", "Home", "Modules");

    private static readonly Vector2 s_Panel = new(940f, 1400f);

    // The page is laid out for the home screen's full-height slot; this scale and shift fit its tabs and lists
    // between the title ribbon and the panel's bottom edge.
    private const float PageScale = 0.8f;
    private const float PageShift = -40f;

    public static SceneObject Build()
    {
        SceneObject root = TemplateNodes.Root("TaskForm");
        root.AddComponent(new Canvas());
        SceneObject content = PopupFrame.Build(root, s_Panel, Vector2.Zero, "Tasks");
        SceneObject page = TemplateNodes.Node("TaskPage", content, new Vector2(1080f, 1920f), new Vector2(0f, PageShift));
        page.Transform.LocalScale = new Vector3(PageScale, PageScale, 1f);
        TaskPageTemplate.Build(page);
        // The ribbon and the close cross stay over the lists.
        content.Find("Title")?.SetAsLastSibling();
        PopupFrame.CloseButton(content, s_Panel);
        root.AddComponent(new TaskForm());
        return root;
    }
}
