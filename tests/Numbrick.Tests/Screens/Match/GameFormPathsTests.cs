/*
 * Checks the path constants of the match form against the object tree its template builds, using
 * reflection so that a newly added string constant is tested without editing the test. AllPaths
 * turns each constant into full paths, adding a parent or filling in numbers where needed, and the
 * test looks each one up from the root. A second test compares the label mask's edges with the top
 * bar's.
 */
using Numbrick.Tests.Core;
using System.Reflection;
using Numbrick.Engine.Scenes;
using Numbrick.Screens.Match;
using Numbrick.Tests.UI;

namespace Numbrick.Tests.Screens.Match;

public sealed class GameFormPathsTests
{
    // The module sprites the template looks up are cached on the game context: this test's own.
    public GameFormPathsTests() => OwnContext.Ensure();

    /// <summary>
    /// These constants hold names below the animation node, not full paths. An animation constant
    /// left out of this list would be looked up from the root instead.
    /// </summary>
    private static readonly string[] s_AnimNames =
    {
        GameFormPaths.GameStartAnim, GameFormPaths.LightningAnim, GameFormPaths.TurnBackAnim,
        GameFormPaths.ClockAnim, GameFormPaths.IceAnim, GameFormPaths.SpeedUpAnim,
    };

    [Fact]
    public void EveryPathTheFormLooksUpExistsInTheBuiltTemplate()
    {
        SceneObject root = GameFormTemplate.Build();
        // Failures are collected so that one run reports them together.
        var missing = new List<string>();
        foreach (string path in AllPaths())
        {
            if (root.Find(path) == null) missing.Add(path);
        }
        Assert.True(missing.Count == 0, "missing under the template root: " + string.Join(", ", missing));
    }

    [Fact]
    public void BrickLabelsAreCutAtTheTopBarsLowerEdgeAsTheBricksUnderItAre()
    {
        var screen = new SceneObject("Screen", isRect: true);
        // The form needs a sized parent to stretch against. A height of 1920 centred on zero puts
        // the bottom edge at -960, the value expected below.
        screen.RectTransform!.SizeDelta = new System.Numerics.Vector2(1080f, 1920f);
        SceneObject root = GameFormTemplate.Build();
        root.SetParent(screen);
        SceneObject labels = root.Find(GameFormPaths.HPTextMask)!;
        Span<System.Numerics.Vector3> mask = stackalloc System.Numerics.Vector3[4];
        Span<System.Numerics.Vector3> bar = stackalloc System.Numerics.Vector3[4];
        labels.RectTransform!.GetWorldCorners(mask);
        root.Find("Content/GameMain/TopNode/TopBg")!.RectTransform!.GetWorldCorners(bar);

        Assert.NotNull(labels.GetComponent<Numbrick.Engine.UI.RectMask>());
        Assert.Equal(bar[0].Y, mask[1].Y, 3); // the mask's top is the bar's bottom
        Assert.Equal(-960f, mask[0].Y, 3);
    }

    private static IEnumerable<string> AllPaths()
    {
        foreach (FieldInfo field in typeof(GameFormPaths).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.FieldType != typeof(string)) continue;
            string value = (string)field.GetValue(null)!;
            // Values are matched for animations, but field names for the two numbered formats.
            if (Array.IndexOf(s_AnimNames, value) >= 0) yield return GameFormPaths.AnimNode + "/" + value;
            else if (field.Name == nameof(GameFormPaths.PosFormat)) foreach (string p in Expand(value, GameFormPaths.PosCount)) yield return p;
            else if (field.Name == nameof(GameFormPaths.PropButtonFormat)) foreach (string p in Expand(value, GameFormPaths.PropButtonCount)) yield return p;
            else
            {
                // A further format constant needs its own branch with a count; this stops it from
                // being looked up with its placeholder unfilled.
                Assert.DoesNotContain("{0}", value);
                yield return value;
            }
        }
        // The string filter above skips this array, so its entries are added here.
        foreach (string button in GameFormPaths.CannonButtons) yield return button;
    }

    private static IEnumerable<string> Expand(string format, int count)
    {
        // Numbering starts at 1 and includes count: a count of 3 yields 1, 2 and 3.
        for (int i = 1; i <= count; i++) yield return string.Format(format, i);
    }
}
