namespace Numbrick.UI;

/// <summary>The screen's rendering resolution as the device reports it and lets it be changed.</summary>
public interface IScreenResolution
{
    int Width { get; }

    int Height { get; }

    /// <summary>Renders at <paramref name="width"/> × <paramref name="height"/> from now on.</summary>
    void SetResolution(int width, int height, bool fullScreen);
}
