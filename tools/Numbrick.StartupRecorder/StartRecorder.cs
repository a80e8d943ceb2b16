using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Numbrick.StartupRecorder;

/// <summary>
/// Starts one program on the display, copies its window's pixels as fast as the X server hands them over, keeps
/// each picture that differs from the one before, reads the process's resident memory at the end and closes it
/// with a terminate signal, as a player's close would (so the game writes what it writes on closing).
/// </summary>
internal sealed partial class StartRecorder(X11Screen screen, TimeSpan length)
{
    private const int Sigterm = 15;
    private static readonly TimeSpan s_CloseWait = TimeSpan.FromSeconds(15);

    public StartResult Record(string executable, IReadOnlyList<string> arguments, string display)
    {
        var info = new ProcessStartInfo(executable)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        info.Environment["DISPLAY"] = display;

        var pictures = new List<Picture>();
        byte[]? previous = null;
        ScreenRect rect = default;
        bool mapped = false;
        int reads = 0;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{executable} did not start.");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        while (clock.Elapsed < length && !process.HasExited)
        {
            if (!mapped)
            {
                mapped = screen.TryFindWindow(out rect);
                if (!mapped) continue;
            }
            if (!screen.TryRead(rect, out var pixels))
            {
                mapped = false;
                continue;
            }
            double now = clock.Elapsed.TotalMilliseconds;
            reads++;
            if (previous is not null && previous.Length == pixels.Length && pixels.SequenceEqual(previous)) continue;
            // A window that is up but shows nothing yet reads all black (the virtual display's empty screen is black).
            bool blank = previous is null && IsBlank(pixels);
            previous = pixels.ToArray();
            if (!blank) pictures.Add(Picture.FromScreen(now, pixels, rect.Width, rect.Height));
            // A resized or moved window is looked for again.
            if (screen.TryFindWindow(out var moved) && moved != rect) rect = moved;
        }
        var memory = ProcessMemory.Read(process.Id);
        if (!process.HasExited)
        {
            _ = Kill(process.Id, Sigterm);
            if (!process.WaitForExit(s_CloseWait)) process.Kill(entireProcessTree: true);
        }
        process.WaitForExit();
        return new StartResult(new StartTimeline(pictures), memory, reads, clock.Elapsed.TotalMilliseconds);
    }

    private static bool IsBlank(ReadOnlySpan<byte> bgrx)
    {
        byte first = bgrx[0];
        for (int i = 0; i < bgrx.Length; i += 4)
            if (bgrx[i] != first || bgrx[i + 1] != first || bgrx[i + 2] != first) return false;
        return first == 0;
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
