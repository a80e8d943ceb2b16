using System.Runtime.InteropServices;

namespace Numbrick.Desktop.Tests.RealPointer;

/// <summary>What an X window shows right now, read from the X server (so it can be taken while a button is held).</summary>
internal sealed class XWindowPicture
{
    private const int ZPixmap = 2;
    private const string X11 = "libX11.so.6";

    private readonly uint[] m_Pixels;

    private XWindowPicture(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        m_Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            var p = m_Pixels[(y * Width) + x];
            return ((byte)(p >> 16), (byte)(p >> 8), (byte)p);
        }
    }

    /// <summary>Reads the window's content; a 24-bit TrueColor display (Xvfb's default) is assumed.</summary>
    public static XWindowPicture Take(ulong window, int width, int height)
    {
        var display = XOpenDisplay(null);
        Assert.True(display != IntPtr.Zero, "cannot open the X display");
        try
        {
            var image = XGetImage(display, window, 0, 0, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
            Assert.True(image != IntPtr.Zero, $"XGetImage failed for window {window}");
            try
            {
                // XImage: width, height, xoffset, format, data, byte_order, bitmap_unit, bitmap_bit_order,
                // bitmap_pad, depth, bytes_per_line, bits_per_pixel.
                var data = Marshal.ReadIntPtr(image, 16);
                var bytesPerLine = Marshal.ReadInt32(image, 44);
                var bitsPerPixel = Marshal.ReadInt32(image, 48);
                Assert.Equal(32, bitsPerPixel);
                var pixels = new uint[width * height];
                var row = new int[width];
                for (var y = 0; y < height; y++)
                {
                    Marshal.Copy(data + (y * bytesPerLine), row, 0, width);
                    for (var x = 0; x < width; x++) pixels[(y * width) + x] = (uint)row[x];
                }
                return new XWindowPicture(width, height, pixels);
            }
            finally
            {
                XDestroyImage(image);
            }
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>Keeps the picture as PNG, for a person to look at.</summary>
    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Test runs side by side write the same picture names: each writes a file of its own and moves it into place.
        string part = path + "." + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".part";
        Numbrick.Desktop.WindowScenes.PngFile.Write(part, Width, Height, (x, y) =>
        {
            var (r, g, b) = this[x, y];
            return (r, g, b, (byte)255);
        });
        File.Move(part, path, overwrite: true);
    }

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern IntPtr XGetImage(IntPtr display, ulong drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [DllImport(X11)]
    private static extern int XDestroyImage(IntPtr image);
}
