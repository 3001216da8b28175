using System.Reflection;

namespace Brickfall.Desktop.Host.Launch;

/// <summary>The version the program was built as, from its project file.</summary>
internal static class ProgramVersion
{
    public static string Text
    {
        get
        {
            var version = typeof(ProgramVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
            // The build appends "+" and the source revision; a player only needs the release number.
            var plus = version.IndexOf('+', StringComparison.Ordinal);
            return plus < 0 ? version : version[..plus];
        }
    }
}
