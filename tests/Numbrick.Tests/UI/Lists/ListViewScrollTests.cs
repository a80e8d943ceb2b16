using System.Numerics;
using Numbrick.App.Headless;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Meta.Home;
using Numbrick.Tests.Content;
using Numbrick.UI;

namespace Numbrick.Tests.UI.Lists;

/// <summary>
/// Every list of every form the form table names, built from its registered template: filled until it is three
/// views long, it is scrolled by the host's wheel and by held drags at the middle of its view until its last entry
/// shows whole. A list nested in another list's row is tried inside that row; a list on a page of the home pager
/// is tried on its page.
/// </summary>
public sealed class ListViewScrollTests : IDisposable
{
    private const int BootFrames = 60 * 60;
    private const int MaxGestures = 80;
    private readonly HeadlessGame m_Game = new(Path.Combine(RepoPaths.Root, "assets"), seed: 3);

    public ListViewScrollTests() => Assert.True(m_Game.RunUntil(() => m_Game.WaitsForAim, BootFrames), "stage 1 never waited for aim");

    public void Dispose() => m_Game.Dispose();

    private enum Gesture
    {
        Wheel,
        Drag,
    }

    [Fact]
    public void EveryListTallerThanItsViewScrollsToItsLastEntryByWheelAndByDrag()
    {
        var tried = new List<string>();
        var faults = new List<string>();
        foreach (string path in FormTemplatePaths())
        {
            int lists = CountLists(path);
            for (int k = 0; k < lists; k++)
            {
                foreach (Gesture gesture in new[] { Gesture.Wheel, Gesture.Drag })
                {
                    string? fault = TryList(path, k, gesture, out string name);
                    if (gesture == Gesture.Wheel) tried.Add(name);
                    if (fault != null) faults.Add($"{name} by {gesture}: {fault}");
                }
            }
        }

        // The help dialog's two tabs, the tasks (home page and the result's form), the shop, the skins, the stage map and the gift strips.
        Assert.Contains(tried, n => n.Contains("HelpForm", StringComparison.Ordinal) && n.EndsWith("PropScrollNode", StringComparison.Ordinal));
        Assert.True(tried.Count >= 12, "only these lists were found: " + string.Join(", ", tried));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private IEnumerable<string> FormTemplatePaths()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in UIExtension.FormTable!.GetAllDataRows())
        {
            string path = UIExtension.GetAssetPath(row);
            if (m_Game.App.Entry!.Templates.Contains(path) && seen.Add(path)) yield return path;
        }
    }

    private int CountLists(string path)
    {
        SceneObject root = Build(path);
        List<ScrollRect> views = ScrollViews(root);
        int lists = 0;
        foreach (ScrollRect view in views)
        {
            // A scroll view is a list or the home screen's pager; a new kind must be tried here too.
            if (view.GetComponent<ScrollList>() != null) lists++;
            else Assert.True(view.GetComponent<SwipePageView>() != null || view.GetComponent<PageView>() != null, $"{view.SceneObject.GetPath()} is a scroll view with no list this test knows how to fill");
        }
        root.Destroy();
        m_Game.Frame();
        return lists;
    }

    /// <returns>Null when the last entry came into full view; otherwise what went wrong.</returns>
    private string? TryList(string path, int index, Gesture gesture, out string name)
    {
        SceneObject root = Build(path);
        try
        {
            ScrollRect scroll = ScrollViews(root).Where(v => v.GetComponent<ScrollList>() != null).ElementAt(index);
            name = scroll.SceneObject.GetPath();
            ShowAlone(root, scroll);
            ScrollList list = scroll.GetComponent<ScrollList>()!;
            bool vertical = list.arrangement == Arrangement.Vertical;
            Rect view = HostGestures.WorldRect(ViewOf(scroll));
            float viewLength = Fill(list, scroll);
            m_Game.Frames(2);
            float contentLength = vertical ? list.ContentSize.Y : list.ContentSize.X;
            if (contentLength <= viewLength) return $"the filled content ({contentLength}) is not longer than the view ({viewLength})";

            Vector2 centre = HostGestures.HostPoint(m_Game, view.Center);
            // Toward the far end: the wheel turned toward the player, the finger dragged up (or to the left).
            Vector2 pull = vertical ? new Vector2(0f, -0.6f * HostGestures.HostLength(m_Game, view.Height)) : new Vector2(-0.6f * HostGestures.HostLength(m_Game, view.Width), 0f);
            if (gesture == Gesture.Wheel && !vertical && VerticalViewAbove(scroll) is { } outer)
            {
                // The wheel turns up and down: over a sideways strip in a vertical list it scrolls that list.
                Vector2 before = outer.Content!.AnchoredPosition;
                m_Game.App.OnWheel(-1f, centre);
                m_Game.Frames(20);
                return outer.Content.AnchoredPosition.Y > before.Y ? null : $"the wheel moved neither the strip nor {outer.SceneObject.Name} it sits in";
            }
            for (int g = 0; g < MaxGestures && !LastEntryShowsWhole(list, scroll); g++)
            {
                if (gesture == Gesture.Wheel) m_Game.App.OnWheel(-1f, centre);
                else HostGestures.Drag(m_Game, centre, pull);
                m_Game.Frames(20);
            }
            return LastEntryShowsWhole(list, scroll) ? null : $"after {MaxGestures} gestures entries {list.StartIndex}..{list.EndIndex - 1} of {list.ChildCount} show, content at {list.ScrollRect!.Content!.AnchoredPosition}";
        }
        finally
        {
            root.Destroy();
            m_Game.Frame();
        }
    }

    private SceneObject Build(string path)
    {
        SceneObject top = m_Game.App.Entry!.UI.GetUIGroup(UIGroupNames.Top)!.SceneObject;
        SceneObject root = m_Game.App.Entry.Templates.Instantiate(path, top)!;
        Assert.NotNull(root);
        m_Game.Frames(2);
        return root;
    }

    /// <summary>
    /// Shows the list as its form shows it: every object above it active, a row of an outer list rendered at that
    /// list's top, its page alone on the pager and in view, and no other list of the form over it.
    /// </summary>
    private void ShowAlone(SceneObject root, ScrollRect scroll)
    {
        foreach (ScrollRect other in ScrollViews(root))
        {
            if (other.GetComponent<ScrollList>() != null && !IsAbove(other.SceneObject, scroll.SceneObject) && !IsAbove(scroll.SceneObject, other.SceneObject))
                other.SceneObject.SetActive(false);
        }
        for (SceneObject? o = scroll.SceneObject; o != null && o != root.Parent; o = o.Parent)
        {
            o.SetActive(true);
            SceneObject? parent = o.Parent;
            if (parent?.Parent?.GetComponent<ScrollRect>() is not { } outer || outer.Content?.SceneObject != parent) continue;
            if (outer.GetComponent<ScrollList>() is { } outerList)
            {
                Fill(outerList, outer);
                continue;
            }
            // A page of the pager: the other pages go, and the pager's content moves this page into its view.
            foreach (SceneObject page in parent.Children)
                if (page != o) page.SetActive(false);
            Rect pageRect = HostGestures.WorldRect(o.RectTransform!);
            Rect pagerView = HostGestures.WorldRect(ViewOf(outer));
            Transform space = outer.Content!.SceneObject.Parent!.Transform;
            Vector3 local = space.InverseTransformPoint(new Vector3(pagerView.Center, 0f)) - space.InverseTransformPoint(new Vector3(pageRect.Center, 0f));
            outer.Content.AnchoredPosition += new Vector2(local.X, local.Y);
        }
        m_Game.Frames(2);
    }

    /// <summary>Fills the list to three views long, as the forms refill theirs (the count, then a fresh layout); answers the view's length.</summary>
    private static float Fill(ScrollList list, ScrollRect scroll)
    {
        bool vertical = list.arrangement == Arrangement.Vertical;
        Vector2 viewSize = ViewOf(scroll).Rect.Size; // in the list's own units, as its entries are
        float viewLength = vertical ? viewSize.Y : viewSize.X;
        float step = vertical ? list.ItemSize.Y + list.rowSpace : list.ItemSize.X + list.columuSpace;
        list.ChildCount = (int)MathF.Ceiling(3f * viewLength / step) + 1;
        list.ReBuild();
        return viewLength;
    }

    private static ScrollRect? VerticalViewAbove(ScrollRect scroll)
    {
        for (SceneObject? o = scroll.SceneObject.Parent; o != null; o = o.Parent)
            if (o.GetComponent<ScrollRect>() is { Vertical: true } outer) return outer;
        return null;
    }

    private static bool IsAbove(SceneObject ancestor, SceneObject obj)
    {
        for (SceneObject? o = obj; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    private static bool LastEntryShowsWhole(ScrollList list, ScrollRect scroll) => HostGestures.EntryShowsWhole(list, ViewOf(scroll), list.ChildCount - 1);

    private static RectTransform ViewOf(ScrollRect scroll) => scroll.Viewport ?? scroll.SceneObject.RectTransform!;

    private static List<ScrollRect> ScrollViews(SceneObject root)
    {
        var found = new List<ScrollRect>();
        Collect(root, found);
        return found;
    }

    private static void Collect(SceneObject obj, List<ScrollRect> found)
    {
        if (obj.GetComponent<ScrollRect>() is { } scroll) found.Add(scroll);
        foreach (SceneObject child in obj.Children) Collect(child, found);
    }
}
