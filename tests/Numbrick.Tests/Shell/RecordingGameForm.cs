/*
 * Stands in for the match screen so that tests can check which calls were made and in what order.
 * Most methods just append a line to Calls; the two HP text methods also create and destroy the
 * labels, and the position getters return what the test has set. Vector arguments are left out of
 * the recorded lines.
 */
using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Screens;

namespace Numbrick.Tests.Shell;

/// <summary>
/// A match screen for tests: it records every call the rules engine and the launcher make, as "Name(args)" lines,
/// and keeps one label object per entity id as the real screen does.
/// </summary>
public sealed class RecordingGameForm : IGameForm
{
    /// <summary>
    /// Holds the labels now shown, keyed by entity id; an entry leaves when its label is hidden.
    /// </summary>
    private readonly Dictionary<int, SceneObject> m_Labels = new();

    public List<string> Calls { get; } = new();

    public IReadOnlyDictionary<int, SceneObject> Labels => m_Labels;

    public Vector3 ScoreBarPos { get; set; }

    public Vector3 ScorePos { get; set; }

    public SceneObject ShowHPText(int entityId)
    {
        Calls.Add($"ShowHPText({entityId})");
        // A repeated show returns the label already there, so callers can compare by reference.
        if (!m_Labels.TryGetValue(entityId, out SceneObject? label))
        {
            label = new SceneObject("HP" + entityId);
            m_Labels.Add(entityId, label);
        }

        return label;
    }

    public void HideHPText(int entityId)
    {
        Calls.Add($"HideHPText({entityId})");
        // Hiding an id without a label is recorded but does nothing else.
        if (m_Labels.Remove(entityId, out SceneObject? label)) label.Destroy();
    }

    public void ShowAddGem(int gem, Vector3 position) => Calls.Add($"ShowAddGem({gem})");

    public void ShowAddScore(int score, Vector3 position) => Calls.Add($"ShowAddScore({score})");

    public Vector3 GetScoreBarPos() => ScoreBarPos;

    public Vector3 GetScorePos() => ScorePos;

    public void ReloadClassicCountDown(int count) => Calls.Add($"ReloadClassicCountDown({count})");

    public void ShowBallCount(int count, Vector3 worldPosition, TextAlignment alignment) => Calls.Add($"ShowBallCount({count},{alignment})");

    public void ShowTipsWarning() => Calls.Add(nameof(ShowTipsWarning) + "()");

    public void HideTipsWarning() => Calls.Add(nameof(HideTipsWarning) + "()");

    public void QuitGame() => Calls.Add(nameof(QuitGame) + "()");
}
