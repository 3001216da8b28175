using Brickfall.Desktop.Platform;
using Brickfall.Engine.Audio;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Engine.Resources;
using Brickfall.Hosting;
using Brickfall.Hosting.Autoplay;

namespace Brickfall.Desktop.Host;

/// <summary>
/// Runs the game without a window: the same frame order as the window with a fixed frame time, nothing
/// drawn, and the log on standard error.
/// </summary>
internal static class HeadlessHost
{
    /// <summary>Frames run when --frames is not given: ten seconds of game time.</summary>
    public const int DefaultFrames = 600;

    public static int Run(LaunchOptions options, string contentRoot, LogFacility? logging = null)
    {
        logging ??= LogFacility.Shared;
        // Attached before the platform is built, so that what building it finds (a settings file set aside, an
        // unknown language) reaches the console too, not only the platform's own recorder.
        var console = new StandardErrorLogSink();
        logging.AddSink(console);
        HeadlessPlatformServices platform;
        try
        {
            platform = new HeadlessPlatformServices(new PlatformOptions
            {
                PreferencesPath = options.PreferencesPath,
                Device = options.ToDeviceOptions(GameWindow.DefaultWidth, GameWindow.DefaultHeight),
            }, logging);
        }
        catch (PreferencesInUseException inUse)
        {
            logging.RemoveSink(console);
            return CommandLine.Fail(inUse);
        }
        catch
        {
            logging.RemoveSink(console);
            throw;
        }
        try
        {
            using var runtime = GameRuntime.Create(platform, contentRoot, options.ToGameLaunch());
            var scene = FirstScene.Choose(options, runtime.Resources, out var error);
            if (scene is null) return CommandLine.Refuse(error!);
            if (!scene.TryOpen(runtime)) return ExitCode.Failure;

            var bot = options.Autoplay ? AutoplayRun.CreateBot(options, new ScriptedFinger(platform.Script)) : null;
            var frames = options.Frames ?? (bot is null ? DefaultFrames : int.MaxValue);
            var lifecycle = platform.Lifecycle;
            // Nothing here reads what played: the silent output's record is emptied every frame, so that a long run
            // keeps no history of its sounds.
            var silentOutput = runtime.Audio as RecordingAudioBackend;
            using var signals = CloseSignals.Listen();
            try
            {
                for (var i = 0; i < frames && bot is not { IsFinished: true } && !lifecycle.IsQuitRequested && !signals.Received; i++)
                {
                    // The bot's touches are scripted for the coming frame, which plays them when it begins.
                    bot?.BeforeFrame(runtime);
                    runtime.BeginFrame();
                    runtime.RunFrame();
                    silentOutput?.ClearRecords();
                }
            }
            catch (ContentException exception)
            {
                // The last guard: content found broken in the middle of a frame, which nothing nearer could work around.
                platform.Logging.GetLogger(typeof(HeadlessHost)).Fatal("The game's content is broken and the game cannot go on: " + exception.Message);
                return ExitCode.Failure;
            }
            if (lifecycle.HasFailed) return ExitCode.Failure;
            if (signals.Received)
            {
                if (bot is not null) AutoplayRun.End(bot, options);
                return signals.ExitCode;
            }
            return bot is null ? ExitCode.Success : AutoplayRun.End(bot, options);
        }
        finally
        {
            platform.Logging.RemoveSink(console);
        }
    }
}
