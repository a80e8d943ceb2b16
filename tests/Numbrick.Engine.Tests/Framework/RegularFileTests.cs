/*
 * Puts a pipe, a device or a folder at an asset's path and checks that the bytes loader refuses it
 * promptly, with the text that belongs to that kind.
 */
using Numbrick.Engine.Files;
using Numbrick.Engine.Framework.Resources;

namespace Numbrick.Engine.Tests.Framework;

/// <summary>A level, table or dictionary that is no regular file is refused at once, named, instead of hanging the load.</summary>
public sealed class RegularFileTests : IDisposable
{
    private readonly TempFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    [Theory]
    [InlineData("pipe", FileKind.NamedPipe, "a named pipe")]
    [InlineData("device", FileKind.Device, "a device")]
    [InlineData("folder", FileKind.Directory, "a folder")]
    public async Task AnAssetThatIsNoRegularFileIsRefusedAtOnceNamingWhatItIs(string make, FileKind kind, string described)
    {
        if (OperatingSystem.IsWindows()) return; // no pipes or devices in the file system there
        string path = Path.Combine(m_Folder.Path, "Tables", "StageInfo.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The link to /dev/null is expected to be reported as a device, so the kind is that of the
        // link's target.
        if (make == "pipe") Assert.True(NamedPipes.TryMakePipe(path));
        else if (make == "device") File.CreateSymbolicLink(path, "/dev/null");
        else Directory.CreateDirectory(path);

        // Opening a pipe that has no writer can block for good, so the load runs on another thread
        // and the test can still end.
        Task<(bool Loaded, string Error)> load = Task.Run(() => (new BytesAssetLoader().TryLoad("StageInfo", path, out _, out string error), error));
        // WhenAny gives back whichever task ends first; getting the delay means the load hung.
        Assert.True(await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(10))) == load, "the load waited on the " + make);

        Assert.Equal((false, RegularFiles.RefusalText(path, kind)), await load);
        Assert.Contains(described, RegularFiles.RefusalText(path, kind));
        Assert.Equal(kind, FileKinds.Of(path));
    }
}
