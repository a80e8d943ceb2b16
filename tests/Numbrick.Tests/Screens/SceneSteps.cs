namespace Numbrick.Tests.Screens;

/// <summary>
/// A screen test written as a script: do this, wait until that holds (within a frame limit), check this. The steps
/// run in order when <see cref="Run"/> is called, each advancing the world only through the given frame action; a
/// failing step names itself, its place in the script and, for a wait, the frames it waited.
/// </summary>
internal sealed class SceneSteps
{
    private readonly Action m_Frame;
    private readonly List<(string Name, Func<string?> Run)> m_Steps = new();

    /// <param name="frame">Advances the world by one frame.</param>
    public SceneSteps(Action frame) => m_Frame = frame ?? throw new ArgumentNullException(nameof(frame));

    /// <summary>Frames the script has run so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Does something to the world (a tap, a drag, an open).</summary>
    public SceneSteps Step(string name, Action action)
    {
        m_Steps.Add((name, () =>
        {
            action();
            return null;
        }));
        return this;
    }

    /// <summary>Runs exactly <paramref name="count"/> frames.</summary>
    public SceneSteps Frames(int count) => Step($"{count} frames", () =>
    {
        for (int i = 0; i < count; i++) Frame();
    });

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails when it still does not after <paramref name="maxFrames"/>.</summary>
    public SceneSteps WaitUntil(string name, Func<bool> condition, int maxFrames = 600)
    {
        m_Steps.Add((name, () =>
        {
            for (int i = 0; i < maxFrames; i++)
            {
                if (condition()) return null;
                Frame();
            }
            return condition() ? null : $"still false after {maxFrames} frames";
        }));
        return this;
    }

    /// <summary>Checks the world; the assertion's own message is kept.</summary>
    public SceneSteps Check(string name, Action assertion) => Step(name, assertion);

    /// <summary>Runs every step in order and stops at the first that fails.</summary>
    public void Run()
    {
        for (int i = 0; i < m_Steps.Count; i++)
        {
            (string name, Func<string?> run) = m_Steps[i];
            string? failure;
            try
            {
                failure = run();
            }
            catch (Exception exception)
            {
                throw new SceneStepException($"Step {i + 1} of {m_Steps.Count}, \"{name}\", failed after {FramesRun} frames: {exception.Message}", exception);
            }

            if (failure is not null) throw new SceneStepException($"Step {i + 1} of {m_Steps.Count}, \"{name}\": {failure}.", null);
        }
    }

    private void Frame()
    {
        m_Frame();
        FramesRun++;
    }
}

/// <summary>A step of a <see cref="SceneSteps"/> script failed.</summary>
internal sealed class SceneStepException(string message, Exception? inner) : Exception(message, inner);
