namespace Numbrick.StartupRecorder;

/// <summary>What one recorded start showed and held.</summary>
internal sealed record StartResult(StartTimeline Timeline, ProcessMemory Memory, int Reads, double RecordedMilliseconds);
