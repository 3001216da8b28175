using Brickfall.Hosting;
using Brickfall.Hosting.Autoplay;

namespace Brickfall.Tests.Hosting.Autoplay;

/// <summary>A headless game played by the bot as a hook of its frames, as the desktop's fronts play it.</summary>
internal static class AutoplayRunner
{
    public static (AutoplayBot Bot, List<string> Lines) Play(this HeadlessGame game, AutoplayOptions options, int maxFrames = 20_000)
    {
        var lines = new List<string>();
        var bot = new AutoplayBot(options, new InputStateFinger(game.Platform.Input), lines.Add);
        game.AddHook(bot);
        for (var frame = 0; frame < maxFrames && !bot.IsFinished; frame++)
            game.RunFrames(1);
        return (bot, lines);
    }

}
