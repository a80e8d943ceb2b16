using Numbrick.Play.Board;

namespace Numbrick.Play.Previews;

/// <summary>The home background form's labels over the previews: one points label per entity and the ball count.</summary>
public interface IHomePreviewLabels
{
    /// <summary>The points label of <paramref name="entityId"/>, created on first use; never null.</summary>
    IBrickHpLabel ShowHPText(int entityId);

    /// <summary>Removes the label of <paramref name="entityId"/>; nothing when there is none.</summary>
    void HideHPText(int entityId);

    /// <summary>The preview launcher's ball-count label, or null when the form has none.</summary>
    IPreviewCountLabel? BallCountText { get; }
}
