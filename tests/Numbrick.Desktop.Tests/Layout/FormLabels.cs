using System.Numerics;
using Numbrick.App.Headless;
using Numbrick.Desktop.Rendering;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;
using Numbrick.Engine.UI;
using Numbrick.Play.Headless;
using Numbrick.UI;

namespace Numbrick.Desktop.Tests.Layout;

/// <summary>
/// Every form of the game as its template builds it, measured with the desktop's fonts: the game boots headless so
/// that every template it registers is there, each template on the UI layer is built into a design-sized window,
/// and each list in it builds one of its items. The trees stay inactive, so no form logic runs.
/// </summary>
public sealed class FormLabels : IDisposable
{
    /// <summary>The window in design units, centred on the origin as the form roots are.</summary>
    public static readonly Rect Window = new(-DesignSpace.Width / 2f, -DesignSpace.Height / 2f, DesignSpace.Width, DesignSpace.Height);

    private readonly FontLibrary m_Fonts;
    private readonly HeadlessGame m_Game;

    public FormLabels()
    {
        string assets = HeadlessMatch.FindAssetsRoot();
        m_Fonts = FontLibrary.Load(Path.Combine(AppContext.BaseDirectory, "assets"));
        m_Game = new HeadlessGame(assets);
        if (!m_Game.RunUntil(() => m_Game.Game != null, 60 * 60)) throw new InvalidOperationException("The game never built its rules engine, so the match's forms are not registered.");
        Dictionary = DictionaryTexts.Load(assets);
        Pictures = new PictureAlpha(assets);

        Scene scene = new FrameLoop(new ManualClock(new DateTime(2026, 3, 1)), new SeededRandom(1)).Scene;
        scene.SetService<ITextMeasurer>(new FontStashTextMeasurer(m_Fonts));
        SceneObject window = scene.Create("Window", isRect: true);
        window.SetActive(false);
        window.RectTransform!.SizeDelta = Window.Size;

        var templates = m_Game.App.Entry!.Templates;
        var samples = new List<FormSample>();
        foreach (string path in templates.Paths.Order(StringComparer.Ordinal))
        {
            SceneObject? root = templates.Instantiate(path, window);
            if (root == null) throw new InvalidOperationException($"The template at \"{path}\" did not build.");
            if (root.Layer != SceneLayers.UI)
            {
                root.Destroy();
                continue;
            }
            string form = root.Name[..^Engine.Scenes.Templates.TemplateRegistry.CloneSuffix.Length];
            samples.Add(new FormSample(form, root, InWindow: true));
            var lists = new List<ScrollList>();
            root.GetComponentsInChildren(lists, includeInactive: true);
            foreach (ScrollList list in lists)
            {
                if (list.item is null) continue;
                SceneObject item = list.item();
                item.SetParent(list.SceneObject);
                samples.Add(new FormSample(form + ">" + item.Name, item, InWindow: false));
            }
        }
        // The forms' layout groups place their children as they do on their first frame.
        foreach (FormSample sample in samples) ApplyLayouts(sample.Root);
        Forms = samples;
        // Pictures of an atlas the game has not loaded yet arrive when it has.
        if (!m_Game.RunUntil(() => UIUtils.OnLoadTask.Count == 0, 600)) throw new InvalidOperationException("The forms' atlases never loaded.");
    }

    /// <summary>The forms and list items, each a tree of its own; items are not placed in their lists, so only forms are held to the window.</summary>
    public IReadOnlyList<FormSample> Forms { get; }

    public DictionaryTexts Dictionary { get; }

    public PictureAlpha Pictures { get; }

    // Inner groups first: an outer group sizes by what its children hold.
    private static void ApplyLayouts(SceneObject node)
    {
        for (int i = 0; i < node.ChildCount; i++) ApplyLayouts(node.GetChild(i));
        node.GetComponent<LayoutGroup>()?.ApplyLayout();
    }

    public void Dispose()
    {
        m_Game.Dispose();
        m_Fonts.Dispose();
    }
}
