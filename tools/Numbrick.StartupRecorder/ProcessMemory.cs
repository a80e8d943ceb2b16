/*
 * Reads the kernel's status text for a process and turns its kilobyte figures into bytes.
 */
namespace Numbrick.StartupRecorder;

/// <summary>A process's resident memory now and at its peak, in bytes, from /proc.</summary>
internal readonly record struct ProcessMemory(long Resident, long PeakResident)
{
    public static ProcessMemory Read(int pid)
    {
        long resident = 0, peak = 0;
        // A process that has already exited has no status file; the figures then stay 0 instead of
        // stopping the recorder.
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) resident = Kilobytes(line) * 1024;
                else if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) peak = Kilobytes(line) * 1024;
            }
        }
        catch (IOException)
        {
        }
        return new ProcessMemory(resident, peak);
    }

    /// <summary>
    /// Takes the second space-separated part, so "VmRSS: 1234 kB" gives 1234; anything unreadable
    /// gives 0.
    /// </summary>
    private static long Kilobytes(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length >= 2 && long.TryParse(parts[1], out long value) ? value : 0;
    }
}
