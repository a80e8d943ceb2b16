namespace Numbrick.Core;

/// <summary>The one-time initialisation hook of a lazily created manager.</summary>
public interface QZInstanceInterface
{
    void InitData();
}
