using Brickfall.Engine.Logging;

namespace Brickfall.Engine.Platform.Preferences;

/// <summary>
/// Keeps a settings file to one run at a time: an empty file beside the settings ("prefs.json.lock"), held open
/// exclusively for the whole run, so that no other process, and no other run in this one, can take it.
/// </summary>
/// <remarks>
/// The system lets go of the lock when its holder ends, however it ends, so a lock file a crash left behind stands in
/// no one's way; the file is never removed, since a run opening it just before its removal and a run creating it anew
/// just after would each hold a lock of their own. A lock that cannot be taken for another reason (a folder that cannot
/// be written, a link planted at its name, which is never followed) does not stop the run: it goes on unlocked and
/// says so. A settings link shares the lock of the file it leads to.
/// </remarks>
internal sealed class PreferenceFileLock : IDisposable
{
    public const string Suffix = ".lock";

    // What the system's error for a lock held elsewhere comes out as: EWOULDBLOCK on Linux and on macOS, a sharing or lock violation on Windows.
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);

    private readonly FileStream _file;

    private PreferenceFileLock(FileStream file) => _file = file;

    /// <summary>Takes the lock of the settings at <paramref name="settingsPath"/>; null when the run goes on unlocked (told through <paramref name="logger"/>).</summary>
    /// <exception cref="PreferencesInUseException">Another run holds the lock.</exception>
    public static PreferenceFileLock? Take(string settingsPath, Logger logger)
    {
        var path = PreferenceFile.WriteTargetOrPath(settingsPath) + Suffix;
        try
        {
            if (new FileInfo(path).LinkTarget is not null)
            {
                logger.Warn("The settings lock \"" + path + "\" is a link, which is not followed; this run does not keep other runs off its settings.");
                return null;
            }
            return new PreferenceFileLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new PreferencesInUseException(settingsPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            logger.Warn("The settings lock \"" + path + "\" cannot be taken (" + e.Message + "); this run does not keep other runs off its settings.");
            return null;
        }
    }

    public void Dispose() => _file.Dispose();

    private static bool IsHeldElsewhere(IOException e) =>
        e.GetType() == typeof(IOException) && (OperatingSystem.IsWindows()
            ? e.HResult is WindowsSharingViolation or WindowsLockViolation
            : e.HResult == (OperatingSystem.IsMacOS() ? MacWouldBlock : LinuxWouldBlock));
}
