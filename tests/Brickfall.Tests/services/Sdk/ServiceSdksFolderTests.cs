/*
 * Checks where the service records go: into a subfolder of the data folder when the settings are
 * an ordinary file, and nowhere on disk when the settings path is a device or missing.
 */
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform;
using Brickfall.Services.Sdk;

namespace Brickfall.Tests.Services.Sdk;

public sealed class ServiceSdksFolderTests
{
    [Fact]
    public void TheRecordsLieInTheDataFolderBesideASettingsFileOfOurs()
    {
        var folder = Directory.CreateTempSubdirectory("brickfall-sdks-").FullName;
        try
        {
            // The using declaration disposes the platform before the finally block deletes the
            // folder it works in.
            using var platform = PlatformFor(Path.Combine(folder, "prefs.json"));

            Assert.Equal(folder, platform.DataFolder);
            Assert.Equal(Path.Combine(folder, ServiceSdks.FolderName), ServiceSdks.FolderIn(platform.DataFolder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ASettingsPathNamingADeviceKeepsTheRecordsInMemoryRatherThanBesideTheDevice()
    {
        // The device path below is a Unix one, so on Windows the test ends here and counts as
        // passed.
        if (OperatingSystem.IsWindows()) return;

        using var device = PlatformFor("/dev/null");
        using var inMemory = PlatformFor(null);

        Assert.Null(device.DataFolder);
        Assert.Null(ServiceSdks.FolderIn(device.DataFolder));
        Assert.Null(inMemory.DataFolder);
    }

    /// <summary>
    /// The data folder is derived from the preferences path, so the path alone decides the outcome.
    /// </summary>
    private static HeadlessPlatformServices PlatformFor(string? preferencesPath) => new(new PlatformOptions
    {
        PreferencesPath = preferencesPath,
        DataFolder = PlatformOptions.FolderBeside(preferencesPath),
    }, new LogFacility());
}
