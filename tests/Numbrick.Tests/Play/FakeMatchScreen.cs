/*
 * Keeps what the rules engine sends to the screen so that a test can read it back. Scores, gems
 * and count texts pile up in call order, while the ball text's position, its alignment and the
 * warning flag hold only the latest value. Brick labels live in a dictionary by entity id.
 */
using System.Numerics;
using Numbrick.Play.Board;

namespace Numbrick.Tests.Play;

/// <summary>Records what the rules engine asks of the match screen.</summary>
internal sealed class FakeMatchScreen : IMatchScreen
{
    public List<string> CountTexts { get; } = new();

    public Vector3 BallTextPos { get; private set; }

    /// <summary>
    /// Null until an alignment is first set, which keeps "never asked" apart from false.
    /// </summary>
    public bool? RightAligned { get; private set; }

    public List<(int Score, Vector3 At)> Scores { get; } = new();

    public List<(int Gems, Vector3 At)> Gems { get; } = new();

    public Dictionary<int, Label> Labels { get; } = new();

    public bool TipsWarning { get; private set; }

    public IBrickHpLabel? GetBrickHPText(int entityId)
    {
        // The label is made on the first request and shared by later ones, until RemoveBrickHPText
        // drops it.
        if (!Labels.TryGetValue(entityId, out Label? label)) Labels[entityId] = label = new Label();
        return label;
    }

    public void RemoveBrickHPText(int entityId) => Labels.Remove(entityId);

    public void ShowAddScore(int score, Vector3 worldPosition) => Scores.Add((score, worldPosition));

    public void ShowAddGem(int gem, Vector3 worldPosition) => Gems.Add((gem, worldPosition));

    public void SetBallCountText(string text) => CountTexts.Add(text);

    public void SetBallTextPos(Vector3 worldPosition) => BallTextPos = worldPosition;

    public void SetBallTextAlignment(bool rightAligned) => RightAligned = rightAligned;

    /// <summary>World width of one character of the count text; the screen's right edge stands at x 5.4.</summary>
    public float CharacterWidth { get; set; }

    /// <summary>
    /// Measures the latest count text only; with CharacterWidth 0.5, "x12" at x 3 ends at 4.5 and
    /// fits, at x 4 it ends at 5.5 and does not.
    /// </summary>
    public bool BallTextFitsRightOf(Vector3 worldPosition) =>
        worldPosition.X + ((CountTexts.Count == 0 ? 0 : CountTexts[^1].Length) * CharacterWidth) <= 5.4f;

    public void ShowTipsWarning(bool show) => TipsWarning = show;

    internal sealed class Label : IBrickHpLabel
    {
        public int Text { get; private set; }

        public bool Active { get; private set; }

        public Vector3 Position { get; private set; }

        public float Alpha { get; private set; } = 1f;

        public void SetText(int hp) => Text = hp;

        public void SetWorldPosition(Vector3 position) => Position = position;

        public void SetActive(bool active) => Active = active;

        public void SetAlpha(float alpha) => Alpha = alpha;
    }
}
