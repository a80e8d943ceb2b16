using System.Reflection;
using System.Runtime.InteropServices;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Desktop.Input;

/// <summary>
/// Hears every pointer and key event the SDL window library produces, in order, as it produces them, and puts
/// the ones the game needs into a <see cref="HostInputQueue"/>. Reading the framework's mouse state once per
/// frame is not enough: it loses a click whose press and release fall between two frames, and under X11 its
/// position stands still while the button is held.
/// </summary>
internal sealed class SdlEventWatch : IDisposable
{
    private const string Library = "SDL2";

    // Event types and fields of the SDL 2 event union (the layout is part of its stable ABI).
    private const uint KeyDown = 0x300;
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const uint MouseWheel = 0x403;
    private const byte LeftButton = 1;
    private const int EscapeKey = 27;
    private const int LetterAKey = 97;
    private const uint WheelFlipped = 1;

    private static readonly EventFilter s_Callback = OnEvent;
    private static bool s_ResolverSet;

    private readonly HostInputQueue m_Queue;
    private GCHandle m_Self;

    private SdlEventWatch(HostInputQueue queue)
    {
        m_Queue = queue;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    /// <summary>Starts watching, or logs why it cannot and returns null (the caller then falls back to polling).</summary>
    public static SdlEventWatch? TryStart(HostInputQueue queue)
    {
        var watch = new SdlEventWatch(queue);
        try
        {
            SetResolver();
            watch.m_Self = GCHandle.Alloc(watch);
            SDL_AddEventWatch(s_Callback, GCHandle.ToIntPtr(watch.m_Self));
            return watch;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            if (watch.m_Self.IsAllocated) watch.m_Self.Free();
            Log.Error($"Window input events cannot be watched ({e.Message}); reading the mouse once per frame instead");
            return null;
        }
    }

    public void Dispose()
    {
        if (!m_Self.IsAllocated) return;
        SDL_DelEventWatch(s_Callback, GCHandle.ToIntPtr(m_Self));
        m_Self.Free();
    }

    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        if (GCHandle.FromIntPtr(userData).Target is SdlEventWatch watch) watch.Take(sdlEvent);
        return 1;
    }

    private void Take(IntPtr e)
    {
        switch ((uint)Marshal.ReadInt32(e, 0))
        {
            case MouseMotion:
                m_Queue.Add(new HostInputEvent(HostInputKind.Move, Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24)));
                break;
            case MouseButtonDown when Marshal.ReadByte(e, 16) == LeftButton:
                m_Queue.Add(new HostInputEvent(HostInputKind.Press, Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24)));
                break;
            case MouseButtonUp when Marshal.ReadByte(e, 16) == LeftButton:
                m_Queue.Add(new HostInputEvent(HostInputKind.Release, Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24)));
                break;
            case MouseWheel:
                var notches = Marshal.ReadInt32(e, 20);
                if ((uint)Marshal.ReadInt32(e, 24) == WheelFlipped) notches = -notches;
                if (notches != 0) m_Queue.Add(new HostInputEvent(HostInputKind.Wheel, float.NaN, float.NaN, notches));
                break;
            // A held key repeats; only its first press counts.
            case KeyDown when Marshal.ReadByte(e, 13) == 0 && Marshal.ReadInt32(e, 20) == EscapeKey:
                m_Queue.Add(new HostInputEvent(HostInputKind.Back, float.NaN, float.NaN));
                break;
            case KeyDown when Marshal.ReadByte(e, 13) == 0 && Marshal.ReadInt32(e, 20) == LetterAKey:
                m_Queue.Add(new HostInputEvent(HostInputKind.KeyA, float.NaN, float.NaN));
                break;
        }
    }

    /// <summary>Points our imports at the SDL build the framework ships for this system.</summary>
    private static void SetResolver()
    {
        if (s_ResolverSet) return;
        s_ResolverSet = true;
        NativeLibrary.SetDllImportResolver(typeof(SdlEventWatch).Assembly, Resolve);
    }

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != Library) return IntPtr.Zero;
        string[] candidates = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2.so"];
        foreach (var candidate in candidates)
        {
            if (NativeLibrary.TryLoad(candidate, assembly, searchPath, out var handle)) return handle;
        }
        return IntPtr.Zero;
    }

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_AddEventWatch(EventFilter filter, IntPtr userData);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_DelEventWatch(EventFilter filter, IntPtr userData);
}
