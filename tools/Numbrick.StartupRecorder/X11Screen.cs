/*
 * Holds one connection to an X display from the constructor to Dispose. TryFindWindow picks a
 * rectangle from the root window's children, and TryRead copies that rectangle out of the root
 * window, so whatever overlaps the window is copied too. Reads share one native buffer and image,
 * which EnsureImage rebuilds when the size changes. The error handler lets a failed X request come
 * back as a zero result, which both methods turn into false or a skipped window.
 */
using System.Runtime.InteropServices;

namespace Numbrick.StartupRecorder;

/// <summary>
/// Reads what an X display shows: finds the largest window on it and copies that window's pixels as the screen
/// shows them (BGRX, four bytes a pixel). Errors of the X server (a window gone between finding and reading it)
/// are swallowed, so a vanishing window only makes a read fail.
/// </summary>
internal sealed unsafe class X11Screen : IDisposable
{
    private const int ZPixmap = 2;
    private const int IsViewable = 2;
    /// <summary>
    /// Clipped area in pixels that a window has to exceed: 100 by 101 passes, 100 by 100 does not.
    /// </summary>
    private const int MinWindowArea = 10_000;

    private readonly nint m_Display;
    private readonly nint m_Root;
    private readonly int m_ScreenWidth;
    private readonly int m_ScreenHeight;
    private nint m_Image;
    private byte* m_Buffer;
    private int m_ImageWidth;
    private int m_ImageHeight;

    static X11Screen()
    {
        // Xlib's default handler ends the process on an error, so this one is installed before any
        // instance opens its display.
        XSetErrorHandler(&IgnoreError);
    }

    public X11Screen(string display)
    {
        m_Display = XOpenDisplay(display);
        if (m_Display == 0) throw new InvalidOperationException($"The X display {display} cannot be opened.");
        m_Root = XDefaultRootWindow(m_Display);
        int screen = XDefaultScreen(m_Display);
        m_ScreenWidth = XDisplayWidth(m_Display, screen);
        m_ScreenHeight = XDisplayHeight(m_Display, screen);
    }

    /// <summary>The viewable top-level window of the largest area, clipped to the screen; false when none is up.</summary>
    public bool TryFindWindow(out ScreenRect rect)
    {
        rect = default;
        if (XQueryTree(m_Display, m_Root, out _, out _, out nint children, out uint count) == 0) return false;
        long best = MinWindowArea;
        for (int i = 0; i < count; i++)
        {
            nint window = ((nint*)children)[i];
            // A window can vanish after XQueryTree listed it; the call then returns 0 and the
            // window is skipped.
            if (XGetWindowAttributes(m_Display, window, out XWindowAttributes a) == 0 || a.MapState != IsViewable) continue;
            var clipped = ScreenRect.Clip(a.X, a.Y, a.Width, a.Height, m_ScreenWidth, m_ScreenHeight);
            long area = (long)clipped.Width * clipped.Height;
            // Children are listed from bottom to top, so of two equal areas the higher window
            // wins.
            if (area < best) continue;
            best = area;
            rect = clipped;
        }
        // Xlib allocated the list; it is null when the root has no children.
        if (children != 0) XFree(children);
        return best > MinWindowArea;
    }

    /// <summary>Copies the screen's pixels in <paramref name="rect"/>; the span stays valid until the next read.</summary>
    public bool TryRead(ScreenRect rect, out ReadOnlySpan<byte> pixels)
    {
        pixels = default;
        EnsureImage(rect.Width, rect.Height);
        // The request fails if the rectangle leaves the root window, which is why TryFindWindow
        // clips. ~0UL asks for all planes, and the final zeros place the pixels at the buffer's
        // start.
        if (XGetSubImage(m_Display, m_Root, rect.X, rect.Y, (uint)rect.Width, (uint)rect.Height, ~0UL, ZPixmap, m_Image, 0, 0) == 0) return false;
        pixels = new ReadOnlySpan<byte>(m_Buffer, rect.Width * rect.Height * 4);
        return true;
    }

    public void Dispose()
    {
        FreeImage();
        XCloseDisplay(m_Display);
    }

    /// <summary>
    /// Repeated reads of one size reuse the buffer. A new size frees it, so spans from earlier
    /// reads must not be used afterwards.
    /// </summary>
    private void EnsureImage(int width, int height)
    {
        if (m_Image != 0 && width == m_ImageWidth && height == m_ImageHeight) return;
        FreeImage();
        m_Buffer = (byte*)NativeMemory.AllocZeroed((nuint)(width * height * 4));
        int screen = XDefaultScreen(m_Display);
        // Rows of width * 4 bytes leave no gaps, so pixel (x, y) starts at (y * width + x) * 4: at
        // width 100, pixel (1, 2) is byte 804.
        m_Image = XCreateImage(m_Display, XDefaultVisual(m_Display, screen), (uint)XDefaultDepth(m_Display, screen), ZPixmap, 0, m_Buffer, (uint)width, (uint)height, 32, width * 4);
        if (m_Image == 0) throw new InvalidOperationException("XCreateImage failed.");
        m_ImageWidth = width;
        m_ImageHeight = height;
    }

    private void FreeImage()
    {
        // XFree releases the image structure but not the pixels it points to, so the buffer is
        // freed separately.
        if (m_Image != 0) XFree(m_Image);
        if (m_Buffer is not null) NativeMemory.Free(m_Buffer);
        m_Image = 0;
        m_Buffer = null;
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    /// <summary>
    /// Xlib fills this whole structure, so the order and sizes of the fields must match its own,
    /// including fields not read here; nint stands for C's long, pointers and window ids.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XWindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public nint Visual, Root;
        public int Class, BitGravity, WinGravity, BackingStore;
        public nuint BackingPlanes, BackingPixel;
        public int SaveUnder;
        public nint Colormap;
        public int MapInstalled, MapState;
        public nint AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public nint Screen;
    }

    private const string Lib = "libX11.so.6";

    [DllImport(Lib)] private static extern nint XOpenDisplay(string name);
    [DllImport(Lib)] private static extern int XCloseDisplay(nint display);
    [DllImport(Lib)] private static extern nint XDefaultRootWindow(nint display);
    [DllImport(Lib)] private static extern int XDefaultScreen(nint display);
    [DllImport(Lib)] private static extern int XDisplayWidth(nint display, int screen);
    [DllImport(Lib)] private static extern int XDisplayHeight(nint display, int screen);
    [DllImport(Lib)] private static extern nint XDefaultVisual(nint display, int screen);
    [DllImport(Lib)] private static extern int XDefaultDepth(nint display, int screen);
    [DllImport(Lib)] private static extern int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out uint count);
    [DllImport(Lib)] private static extern int XGetWindowAttributes(nint display, nint window, out XWindowAttributes attributes);
    [DllImport(Lib)] private static extern int XFree(nint data);
    [DllImport(Lib)] private static extern nint XCreateImage(nint display, nint visual, uint depth, int format, int offset, byte* data, uint width, uint height, int bitmapPad, int bytesPerLine);
    [DllImport(Lib)] private static extern nint XGetSubImage(nint display, nint drawable, int x, int y, uint width, uint height, ulong planeMask, int format, nint image, int destX, int destY);
    [DllImport(Lib)] private static extern nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);
}
