using System.Globalization;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Preferences;

namespace Brickfall.CrashSafety;

/// <summary>
/// The process that is killed: the game's own preferences store writing changes as fast as it can, each one a
/// whole-file atomic write, as every settings change in the game is. It carries on from what the file holds.
/// </summary>
internal static class SettingsWriter
{
    public const string CounterKey = "Test.Counter";
    public const string EchoKey = "Test.Echo";
    public const string ReadyLine = "ready";

    public static int Run(string path)
    {
        var store = PreferenceStore.Open(path, new LogFacility());
        var counter = store.GetInt(CounterKey);
        // A kill between the two writes of the last run left the echo one behind; it is brought level before the kills count.
        store.SetString(EchoKey, Echo(counter));
        Console.Out.WriteLine(ReadyLine);
        Console.Out.Flush();
        while (true)
        {
            counter++;
            store.SetInt(CounterKey, counter);
            // A second key written after the first, so that a file from between the two shows up as one behind.
            store.SetString(EchoKey, Echo(counter));
        }
    }

    public static string Echo(int counter) => "value-" + counter.ToString(CultureInfo.InvariantCulture);
}
