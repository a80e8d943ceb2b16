namespace Numbrick.Bench.Play;

/// <summary>What the frames of a played stretch allocated, by kind of frame (see <see cref="PlayAllocationProbe"/>).</summary>
internal sealed class PlayAllocation
{
    public int FlightFrames { get; private set; }

    public long FlightBytes { get; private set; }

    /// <summary>Frames in flight that allocated anything at all.</summary>
    public int AllocatingFlightFrames { get; private set; }

    public long LargestFlightFrame { get; private set; }

    public int TurnEnds { get; private set; }

    public long TurnEndBytes { get; private set; }

    public long LargestTurnEnd { get; private set; }

    /// <summary>Matches that ended and were started again.</summary>
    public int Matches { get; set; }

    /// <summary>Volleys called back with the recall button after a minute in flight.</summary>
    public int Recalls { get; set; }

    /// <summary>The frames of the matches' ends and fresh starts.</summary>
    public long EndBytes { get; set; }

    /// <summary>Adds the figures of a later stretch to these.</summary>
    public void Add(PlayAllocation other)
    {
        FlightFrames += other.FlightFrames;
        FlightBytes += other.FlightBytes;
        AllocatingFlightFrames += other.AllocatingFlightFrames;
        LargestFlightFrame = Math.Max(LargestFlightFrame, other.LargestFlightFrame);
        TurnEnds += other.TurnEnds;
        TurnEndBytes += other.TurnEndBytes;
        LargestTurnEnd = Math.Max(LargestTurnEnd, other.LargestTurnEnd);
        Matches += other.Matches;
        EndBytes += other.EndBytes;
        Recalls += other.Recalls;
    }

    public void AddFlightFrame(long bytes)
    {
        FlightFrames++;
        FlightBytes += bytes;
        if (bytes > 0) AllocatingFlightFrames++;
        LargestFlightFrame = Math.Max(LargestFlightFrame, bytes);
    }

    public void AddTurnEnd(long bytes)
    {
        TurnEnds++;
        TurnEndBytes += bytes;
        LargestTurnEnd = Math.Max(LargestTurnEnd, bytes);
    }

    public override string ToString() =>
        $"{FlightFrames} frames in flight: {Per(FlightBytes, FlightFrames)} B a frame ({AllocatingFlightFrames} allocated, largest {LargestFlightFrame} B); "
        + $"{TurnEnds} turn ends: {Per(TurnEndBytes, TurnEnds)} B a turn end (largest {LargestTurnEnd} B); "
        + $"{Matches} match ends and restarts: {EndBytes} B; {Recalls} volleys recalled";

    private static string Per(long bytes, int count) => count == 0 ? "-" : (bytes / (double)count).ToString("0.#");
}
