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

    private static readonly string[] s_AnimNames =
    {
        GameFormPaths.GameStartAnim, GameFormPaths.LightningAnim, GameFormPaths.TurnBackAnim,
        GameFormPaths.ClockAnim, GameFormPaths.IceAnim, GameFormPaths.SpeedUpAnim,
    };

    [Fact]
    public void EveryPathTheFormLooksUpExistsInTheBuiltTemplate()
    {
        SceneObject root = GameFormTemplate.Build();
        var missing = new List<string>();
        foreach (string path in AllPaths())
        {
            if (root.Find(path) == null) missing.Add(path);
        }
        Assert.True(missing.Count == 0, "missing under the template root: " + string.Join(", ", missing));
    }

    private static IEnumerable<string> AllPaths()
    {
        foreach (FieldInfo field in typeof(GameFormPaths).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.FieldType != typeof(string)) continue;
            string value = (string)field.GetValue(null)!;
            if (Array.IndexOf(s_AnimNames, value) >= 0) yield return GameFormPaths.AnimNode + "/" + value;
            else if (field.Name == nameof(GameFormPaths.PosFormat)) foreach (string p in Expand(value, GameFormPaths.PosCount)) yield return p;
            else if (field.Name == nameof(GameFormPaths.PropButtonFormat)) foreach (string p in Expand(value, GameFormPaths.PropButtonCount)) yield return p;
            else
            {
                Assert.DoesNotContain("{0}", value);
                yield return value;
            }
        }
        foreach (string button in GameFormPaths.CannonButtons) yield return button;
    }

    private static IEnumerable<string> Expand(string format, int count)
    {
        for (int i = 1; i <= count; i++) yield return string.Format(format, i);
    }
}
