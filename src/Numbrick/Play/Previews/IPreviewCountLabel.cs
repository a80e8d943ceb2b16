using System.Numerics;
using Numbrick.Engine.Rendering;

namespace Numbrick.Play.Previews;

/// <summary>The ball-count label beside the preview launcher.</summary>
public interface IPreviewCountLabel
{
    void SetText(string text);

    void SetAlignment(TextAlignment alignment);

    void SetWorldPosition(Vector3 position);
}
