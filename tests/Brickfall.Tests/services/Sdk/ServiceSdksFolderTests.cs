/*
 * Checks where ServiceSdks.FolderFor places the service records for a given preference store:
 * beside a settings file, or nowhere (null) when the store has no ordinary file.
 */
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Services.Sdk;

namespace Brickfall.Tests.Services.Sdk;

public sealed class ServiceSdksFolderTests
{
    [Fact]
    public void TheRecordsLieBesideASettingsFileOfOurs()
    {
        var folder = Directory.CreateTempSubdirectory("brickfall-sdks-").FullName;
        try
        {
            var store = PreferenceStore.Open(Path.Combine(folder, "prefs.json"), new LogFacility());

            Assert.Equal(Path.Combine(folder, ServiceSdks.FolderName), ServiceSdks.FolderFor(store));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ASettingsPathNamingADeviceKeepsTheRecordsInMemoryRatherThanBesideTheDevice()
    {
        // The path below names a device only on Unix-like systems, so on Windows the test ends
        // here without asserting.
        if (OperatingSystem.IsWindows()) return;

        var store = PreferenceStore.Open("/dev/null", new LogFacility());

        Assert.Null(ServiceSdks.FolderFor(store));
        // A store without a file has no place to put records beside, so it gives null as well.
        Assert.Null(ServiceSdks.FolderFor(PreferenceStore.InMemory()));
    }
}
