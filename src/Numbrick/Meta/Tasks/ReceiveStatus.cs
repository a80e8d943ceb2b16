namespace Numbrick.Meta;

/// <summary>The claim state of a task.</summary>
public enum ReceiveStatus
{
    NoReceive = 0,
    Received = 1,
}
