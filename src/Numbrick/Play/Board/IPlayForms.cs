namespace Numbrick.Play.Board;

/// <summary>The screens a match end opens; the form system implements it. Unset (headless play), nothing opens.</summary>
public interface IPlayForms
{
    /// <summary>The revive popup, at once.</summary>
    void OpenReviveForm();

    /// <summary>The result screen, at once; <paramref name="isWin"/> true for a win.</summary>
    void OpenResultForm(bool isWin);

    /// <summary>The reward popup with the stage's clear rewards, through the popup queue.</summary>
    void QueueStageRewardForm(int stageId);

    /// <summary>The match screen resets its cannon prop display and closes.</summary>
    void CloseGameForm();

    /// <summary>The home screen, at once.</summary>
    void OpenHomeForm();
}
