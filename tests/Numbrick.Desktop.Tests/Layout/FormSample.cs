using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Desktop.Tests.Layout;

/// <summary>
/// A built form (or one item of a list in it) and its labels, named "Form:Node/Path" ("Form>Item:Node/Path" for an
/// item). The items a list keeps in a form are left to the list's own item sample.
/// </summary>
public sealed record FormSample(string Name, SceneObject Root, bool InWindow)
{
    public IEnumerable<(string Name, Text Label)> Labels()
    {
        var texts = new List<Text>();
        Root.GetComponentsInChildren(texts, includeInactive: true);
        foreach (Text text in texts)
            if (!InList(text.SceneObject)) yield return (Name + ":" + PathOf(text.SceneObject), text);
    }

    private bool InList(SceneObject node)
    {
        for (SceneObject? at = node.Parent; at != null && at != Root; at = at.Parent)
            if (at.GetComponent<ScrollList>() != null) return true;
        return false;
    }

    /// <summary>The path from the sample's root, as the forms find their parts.</summary>
    public string PathOf(SceneObject node)
    {
        var parts = new List<string>();
        for (SceneObject? at = node; at != null && at != Root; at = at.Parent) parts.Add(at.Name);
        parts.Reverse();
        return string.Join('/', parts);
    }
}
