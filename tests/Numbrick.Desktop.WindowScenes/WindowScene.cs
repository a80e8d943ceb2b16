using Numbrick.Engine.Hosting;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>One window test's picture: the application the host runs, its assets, and what it reports after.</summary>
internal abstract class WindowScene
{
    /// <summary>Makes ready the asset folder the host loads from and returns its path.</summary>
    public abstract string PrepareAssets(string dataDirectory);

    /// <summary>The application to run; called once, after <see cref="PrepareAssets"/>.</summary>
    public abstract IGameApplication CreateApplication();

    /// <summary>Adds what the picture cannot show; called once the window has closed.</summary>
    public virtual void Report(SceneResult result)
    {
    }
}
