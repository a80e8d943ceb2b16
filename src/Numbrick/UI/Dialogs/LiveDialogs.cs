namespace Numbrick.UI;

/// <summary>The confirm box and the wait overlay <see cref="MainUIManger"/> shows for one game; held by its context.</summary>
public sealed class LiveDialogs
{
    public ConfirmForm? ConfirmForm { get; set; }

    public LoadWaitForm? LoadWaitForm { get; set; }
}
