namespace Numbrick.Desktop.WindowScenes;

/// <summary>The scenes by the name a test gives on the command line.</summary>
internal static class SceneCatalogue
{
    public const string Names = SampleScene.Name + ", " + BoardScene.Name + ", " + MatchScene.Name + ", " + EffectsScene.Name + ", "
        + CannonScene.Name + ", " + ClassicScene.Name;

    public static WindowScene? Find(string name) => name switch
    {
        SampleScene.Name => new SampleScene(),
        BoardScene.Name => new BoardScene(),
        MatchScene.Name => new MatchScene(),
        EffectsScene.Name => new EffectsScene(),
        CannonScene.Name => new CannonScene(),
        ClassicScene.Name => new ClassicScene(),
        _ => null,
    };
}
