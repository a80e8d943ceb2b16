/*
 * Stands in for the home preview's labels: brick labels are kept by entity id beside one ball
 * count label, and tests read back what was last set on them.
 */
using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Play.Board;
using Numbrick.Play.Previews;

namespace Numbrick.Tests.Play;

/// <summary>The home background form's labels as plain records.</summary>
internal sealed class RecordingPreviewLabels : IHomePreviewLabels
{
    public Dictionary<int, Label> Labels { get; } = new();

    public CountLabel Count { get; } = new();

    public IPreviewCountLabel? BallCountText => Count;

    public IBrickHpLabel ShowHPText(int entityId)
    {
        // Asking again for a shown entity returns the same label with its state kept.
        if (!Labels.TryGetValue(entityId, out Label? label)) Labels[entityId] = label = new Label();
        return label;
    }

    /// <summary>
    /// Drops the record, so showing the entity again starts a new label with Hp 0 and Active true;
    /// a reference held from before no longer appears in Labels.
    /// </summary>
    public void HideHPText(int entityId) => Labels.Remove(entityId);

    internal sealed class Label : IBrickHpLabel
    {
        public int Hp;
        public bool Active = true;

        public void SetText(int hp) => Hp = hp;

        /// <summary>
        /// Position and alpha of brick labels are accepted but not recorded.
        /// </summary>
        public void SetWorldPosition(Vector3 position)
        {
        }

        public void SetActive(bool active) => Active = active;

        public void SetAlpha(float alpha)
        {
        }
    }

    internal sealed class CountLabel : IPreviewCountLabel
    {
        public string Text = "";
        public TextAlignment Alignment;
        public Vector3 Position;

        public void SetText(string text) => Text = text;

        public void SetAlignment(TextAlignment alignment) => Alignment = alignment;

        public void SetWorldPosition(Vector3 position) => Position = position;
    }
}
