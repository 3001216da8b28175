/*
 * Checks how FileKinds.Of sorts a path into regular file, directory, special file, absent or
 * unknown. The tests use real files in a folder of their own, which Dispose deletes, and device
 * paths that exist on Unix-like systems only. Those tests return early on Windows and so pass
 * there without checking anything.
 */
using Brickfall.Engine.Platform.Files;

namespace Brickfall.Engine.Tests.Platform.Files;

public sealed class FileKindsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brickfall-kinds-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void AFileAFolderAndNothingAreToldApart()
    {
        var file = Path.Combine(_folder, "a.json");
        File.WriteAllText(file, "{}");

        Assert.Equal(FileKind.Regular, FileKinds.Of(file));
        Assert.Equal(FileKind.Directory, FileKinds.Of(_folder));
        Assert.Equal(FileKind.Absent, FileKinds.Of(Path.Combine(_folder, "none.json")));
        // An empty path names nothing that could be looked up, so it gives Unknown and neither
        // Absent nor an exception.
        Assert.Equal(FileKind.Unknown, FileKinds.Of(""));
    }

    [Theory]
    [InlineData("/dev/null")]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    public void ADeviceIsNoOrdinaryFileThoughDotNetCallsItNormal(string device)
    {
        if (OperatingSystem.IsWindows()) return;

        // Shows why file attributes are not enough to decide: .NET reports a device as Normal,
        // just as it may a plain file.
        Assert.Equal(FileAttributes.Normal, File.GetAttributes(device));
        Assert.Equal(FileKind.Special, FileKinds.Of(device));
    }

    [Fact]
    public void ALinkIsFollowedToWhatItNames()
    {
        if (OperatingSystem.IsWindows()) return;
        var target = Path.Combine(_folder, "target.json");
        File.WriteAllText(target, "{}");
        var toFile = Path.Combine(_folder, "to-file");
        var toDevice = Path.Combine(_folder, "to-device");
        File.CreateSymbolicLink(toFile, target);
        File.CreateSymbolicLink(toDevice, "/dev/null");

        // The kind is that of the link's target, so a link to a device counts as Special even
        // though the link itself lies in an ordinary folder.
        Assert.Equal(FileKind.Regular, FileKinds.Of(toFile));
        Assert.Equal(FileKind.Special, FileKinds.Of(toDevice));
    }
}
