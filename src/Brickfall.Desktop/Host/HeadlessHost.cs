using Brickfall.Desktop.Host.Launch;
using Brickfall.Desktop.Host.Window;
using Brickfall.Desktop.Platform;
using Brickfall.Engine.Audio;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Engine.Resources;
using Brickfall.Hosting;
using Brickfall.Hosting.Autoplay;
using Brickfall.Hosting.Replays;

namespace Brickfall.Desktop.Host;

/// <summary>
/// The --headless front over the game's host: the same frames as the window with a fixed frame time, nothing
/// drawn, and the log on standard error.
/// </summary>
internal static class HeadlessHost
{
    /// <summary>Frames run when --frames is not given: ten seconds of game time.</summary>
    public const int DefaultFrames = 600;

    public static int Run(LaunchOptions options, string contentRoot, LogFacility? logging = null, ReplayRequest? replay = null)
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
                DataFolder = PlatformOptions.FolderBeside(options.PreferencesPath),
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
            using var host = GameHost.Start(platform, contentRoot, options.ToGameLaunch());
            var runtime = host.Engine;
            var scene = FirstScene.Choose(options, runtime.Resources, out var error);
            if (scene is null) return CommandLine.Refuse(error!);
            if (!scene.TryOpen(runtime)) return ExitCode.Failure;

            var autoplay = options.Autoplay ? new AutoplayRun(options, new InputStateFinger(platform.Input)) : null;
            if (autoplay is not null) host.AddHook(autoplay);
            var player = replay is null ? null : new ReplayPlayer(replay.Replay, new InputStateFinger(platform.Input));
            if (player is not null) host.AddHook(player);
            // A replay's own run is no level played anew: it leaves no replay of itself.
            else if (ReplayRecording.For(platform.DataFolder, platform.Logging) is { } recorder) host.AddHook(recorder);
            if ((options.Frames ?? (autoplay is null && player is null ? DefaultFrames : null)) is { } frames) host.AddHook(new FrameLimit(frames));
            var lifecycle = platform.Lifecycle;
            // Nothing here reads what played: the silent output's record is emptied every frame, so that a long run
            // keeps no history of its sounds.
            var silentOutput = runtime.Audio as RecordingAudioBackend;
            using var signals = CloseSignals.Listen();
            try
            {
                while (!host.IsFinished && !lifecycle.IsQuitRequested && !signals.Received)
                {
                    host.Step();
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
            // Ended by a signal: the bot's summary is written, the exit code is the signal's.
            if (signals.Received)
            {
                if (player is not null) ReplayRun.End(player, replay!.Name);
                return autoplay is null ? signals.ExitCode : autoplay.End(signals.ExitCode);
            }
            if (player is not null) return ReplayRun.End(player, replay!.Name);
            return autoplay is null ? ExitCode.Success : autoplay.End(ExitCode.Success);
        }
        finally
        {
            platform.Logging.RemoveSink(console);
        }
    }
}
