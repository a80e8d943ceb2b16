namespace Numbrick.UI;

/// <summary>
/// A model's mesh as an asset that renderers share by reference. It keeps no vertices: nothing here draws a
/// skinned body, so a mesh only travels between renderers when a model's part is exchanged.
/// </summary>
public sealed class Mesh(string name)
{
    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    public override string ToString() => Name;
}
