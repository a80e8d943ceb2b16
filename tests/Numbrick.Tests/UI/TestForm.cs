/*
 * Keeps every open payload in order, null included, and counts closes, each recorded after the
 * base class has handled the event.
 */
using Numbrick.UI;

namespace Numbrick.Tests.UI;

/// <summary>A game form that records its open payloads.</summary>
internal sealed class TestForm : MyQZHCanvasForm
{
    public List<object?> Opens { get; } = new();

    public int Closes { get; private set; }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Opens.Add(userData);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        Closes++;
    }
}
