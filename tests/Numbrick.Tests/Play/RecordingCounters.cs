/*
 * Keeps each counter report as its own entry, unsummed and in order.
 */
using Numbrick.Play.Stats;

namespace Numbrick.Tests.Play;

internal sealed class RecordingCounters : IPlayCounters
{
    public List<(int DataType, int Value)> Reports { get; } = new();

    public void AddValue(int dataType, int value) => Reports.Add((dataType, value));
}
