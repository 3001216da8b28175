using System.Globalization;

namespace Brickfall.Engine.Platform.Device;

/// <summary>Reads the operating system's locale name: the POSIX locale variables first, then the process's culture.</summary>
public static class SystemLocale
{
    private static readonly string[] _variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The locale of the process's environment; empty when none is set.</summary>
    public static string Read() => Read(Environment.GetEnvironmentVariable);

    /// <summary>The locale found through <paramref name="getVariable"/>, as <see cref="Read()"/> does with the real environment.</summary>
    public static string Read(Func<string, string?> getVariable)
    {
        foreach (var variable in _variables)
        {
            var value = getVariable(variable);
            if (!string.IsNullOrWhiteSpace(value))
                return value;
        }
        // With invariant globalisation the culture has no name; it serves where cultures are enabled.
        return CultureInfo.CurrentUICulture.Name;
    }
}
