using System.Globalization;
using Brickfall.Hosting.Replays;
using Raylib_cs;

namespace Brickfall.Desktop.Host;

/// <summary>
/// The badge a replayed level shows in the top left corner of the play area, under the level's bar: "Replay", the
/// recorded outcome, and once the level is over whether the replay matched it.
/// </summary>
internal static class ReplayBadge
{
    private static readonly Color _panel = new(16, 18, 24, 200);
    private static readonly Color _title = new(255, 196, 64, 255);
    private static readonly Color _text = new(235, 235, 235, 255);
    private static readonly Color _matched = new(110, 220, 120, 255);
    private static readonly Color _differed = new(255, 110, 100, 255);

    public static void Draw(Replay replay, ReplayVerdict? verdict, WindowFrame frame)
    {
        var area = frame.PlayArea;
        var size = Math.Max(14, area.Height / 42);
        var padding = size / 2;
        var recorded = replay.Outcome;
        var outcome = string.Create(CultureInfo.InvariantCulture, $"Recorded: {(recorded.Won ? "won" : "lost")}, {recorded.Knocked} bricks, {recorded.ShotPoses.Count} shot{(recorded.ShotPoses.Count == 1 ? "" : "s")}");
        var result = verdict is null ? null : verdict.Matched ? "Matched" : "Differed";
        var width = Math.Max(Raylib.MeasureText("Replay", size + size / 3), Raylib.MeasureText(outcome, size));
        var lines = result is null ? 2 : 3;
        var x = area.X + padding;
        // Below the level's bar, which takes about the top tenth of the play area.
        var y = area.Y + area.Height / 9;
        var height = padding * 2 + size + size / 3 + (lines - 1) * (size + padding / 2);
        Raylib.DrawRectangleRounded(new Rectangle(x, y, width + padding * 2, height), 0.25f, 6, _panel);
        Raylib.DrawText("Replay", x + padding, y + padding, size + size / 3, _title);
        var line = y + padding + size + size / 3 + padding / 2;
        Raylib.DrawText(outcome, x + padding, line, size, _text);
        if (result is not null)
            Raylib.DrawText(result, x + padding, line + size + padding / 2, size, verdict!.Matched ? _matched : _differed);
    }
}
