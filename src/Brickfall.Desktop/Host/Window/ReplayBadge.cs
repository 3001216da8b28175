using System.Globalization;
using System.Numerics;
using Brickfall.Engine.Hosting;
using Brickfall.Hosting.Replays;
using Raylib_cs;

namespace Brickfall.Desktop.Host.Window;

/// <summary>
/// The layer a replayed level shows over the game, in the top left of the play area under the level's bar and its
/// balls: "Replay", the recorded outcome, and once the level is over whether the replay matched it.
/// </summary>
internal sealed class ReplayBadge(ReplayPlayer player, string? fontFile) : IFrameRenderer
{
    private const int FontSize = 48;
    private static readonly Color _panel = new(16, 18, 24, 200);
    private static readonly Color _title = new(255, 196, 64, 255);
    private static readonly Color _text = new(235, 235, 235, 255);
    private static readonly Color _matched = new(110, 220, 120, 255);
    private static readonly Color _differed = new(255, 120, 110, 255);

    private readonly string _recorded = Describe(player.Recorded.Outcome);
    private Font _font;
    private bool _ownFont;

    public void Initialize()
    {
        _ownFont = fontFile is not null;
        _font = _ownFont ? Raylib.LoadFontEx(fontFile!, FontSize, null, 0) : Raylib.GetFontDefault();
        if (_ownFont) Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
    }

    public void Draw(EngineRuntime runtime, in WindowFrame frame)
    {
        var area = frame.PlayArea;
        var size = MathF.Max(14f, area.Height / 40f);
        var title = size * 1.3f;
        var padding = size * 0.6f;
        var verdict = player.Verdict;
        var result = verdict is null ? null : verdict.Matched ? "Matched" : "Differed";
        var width = MathF.Max(Measure("Replay", title), Measure(_recorded, size));
        var height = padding * 2f + title + (size + padding * 0.4f) * (result is null ? 1 : 2);
        var x = area.X + padding;
        // The level's bar and the balls left take about the top sixth of the play area.
        var y = area.Y + area.Height * 0.16f;
        Raylib.DrawRectangleRounded(new Rectangle(x, y, width + padding * 2f, height), 0.2f, 8, _panel);
        var line = new Vector2(x + padding, y + padding);
        Raylib.DrawTextEx(_font, "Replay", line, title, 1f, _title);
        line.Y += title + padding * 0.4f;
        Raylib.DrawTextEx(_font, _recorded, line, size, 1f, _text);
        if (result is null) return;
        line.Y += size + padding * 0.4f;
        Raylib.DrawTextEx(_font, result, line, size, 1f, verdict!.Matched ? _matched : _differed);
    }

    public void Unload()
    {
        if (_ownFont) Raylib.UnloadFont(_font);
        _ownFont = false;
    }

    private float Measure(string text, float size) => Raylib.MeasureTextEx(_font, text, size, 1f).X;

    private static string Describe(ReplayOutcome outcome) => string.Create(CultureInfo.InvariantCulture,
        $"Recorded: {(outcome.Won ? "won" : "lost")}, {outcome.Knocked} bricks, {outcome.ShotPoses.Count} shot{(outcome.ShotPoses.Count == 1 ? "" : "s")}");
}
