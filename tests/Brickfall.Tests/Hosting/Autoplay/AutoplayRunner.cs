using Brickfall.Hosting;
using Brickfall.Hosting.Autoplay;

namespace Brickfall.Tests.Hosting.Autoplay;

/// <summary>A headless game played by the bot, frame by frame, as the desktop's headless host plays it.</summary>
internal static class AutoplayRunner
{
    public static (AutoplayBot Bot, List<string> Lines) Play(this HeadlessGame game, AutoplayOptions options, int maxFrames = 20_000)
    {
        var lines = new List<string>();
        var bot = new AutoplayBot(options, new ScriptedFinger(game.Platform.Script), lines.Add);
        for (var frame = 0; frame < maxFrames && !bot.IsFinished; frame++)
        {
            bot.BeforeFrame(game.Engine);
            game.RunFrames(1);
        }
        return (bot, lines);
    }
}
