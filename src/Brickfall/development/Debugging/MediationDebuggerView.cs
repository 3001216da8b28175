/*
 * Shows the state of a simulated ad network in a fixed list of text rows, with one button per fill
 * mode. Build lays out the shade, card, rows and buttons once, then subscribes to the debugger's
 * Changed event. From there OnChanged switches visibility and OnUpdate polls while the view runs;
 * both end in Refresh, which rewrites the rows from top to bottom. Refresh and Build must agree on
 * the number of rows, since rows are addressed by position alone.
 */
using System.Globalization;
using System.Numerics;
using Brickfall.Ads.Sdk;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Text;

namespace Brickfall.Development.Debugging;

/// <summary>
/// The simulated ad network's own debugging view, a modal card over the debug panel: whether the network is
/// initialised and what it was told, its fill mode, the rewarded video's state, the last errors and rewards; it
/// switches the fill mode and closes itself.
/// </summary>
public sealed class MediationDebuggerView : Behaviour
{
    private const float RefreshSeconds = 0.25f;
    private const float RowHeight = 44f;

    private readonly List<Label> _rows = [];
    private readonly List<(AdNetworkFill Fill, DebugButton Button)> _fillButtons = [];
    private MediationDebugger _debugger = null!;
    private SceneObject? _shade;
    private float _sinceRefresh;

    /// <summary>The rows' texts as shown, top to bottom.</summary>
    public IEnumerable<string> Lines => _rows.Select(row => row.Text);

    /// <summary>
    /// Builds the view under <paramref name="canvas"/>, hidden: a card <paramref name="top"/> below the canvas's top edge,
    /// at least <paramref name="minHeight"/> tall, over a shade across the whole canvas that takes every press beside it.
    /// </summary>
    internal static MediationDebuggerView Build(SceneObject canvas, MediationDebugger debugger, Font? font, Font? boldFont, Sprite? rounded, float top, float minHeight)
    {
        const float inset = 30f;
        const float buttonHeight = 84f;
        // Five state rows, two headings and two histories of HistoryLength rows each, just what
        // Refresh writes. A row added there without raising this count would index past the end of
        // _rows.
        var lineCount = 5 + 2 + 2 * MediationDebugger.HistoryLength;
        // The 96 is where the first row starts, below the title. Were HistoryLength 3, the 13 rows
        // would give 96 + 572 + 16 + 84 + 30 = 798, unless minHeight is larger.
        var height = Math.Max(96f + lineCount * RowHeight + 16f + buttonHeight + inset, minHeight);
        var shadeRect = DebugCanvas.Rect(canvas, "MediationDebuggerShade", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        shadeRect.SceneObject.AddBehaviour(new Image { Color = DebugCanvas.ShadeColor });
        var cardRect = DebugCanvas.Row(canvas, "MediationDebugger", top, height, inset);
        DebugCanvas.Card(cardRect, rounded);
        var card = cardRect.SceneObject;
        DebugCanvas.Text(DebugCanvas.Row(card, "Title", 20f, 64f, 36f), boldFont ?? font, 40f, DebugCanvas.TitleColor, text: "Ad network debugger");
        var view = card.AddBehaviour(new MediationDebuggerView());
        view._debugger = debugger;
        view._shade = shadeRect.SceneObject;
        var close = DebugCanvas.Rect(card, "Close", Vector2.One, Vector2.One, Vector2.One, new Vector2(-24f, -20f), new Vector2(170f, 64f));
        DebugCanvas.Button(close, rounded, font, 30f, "Close", debugger.Hide);
        for (var i = 0; i < lineCount; i++)
            view._rows.Add(DebugCanvas.Text(DebugCanvas.Row(card, "Line" + i, 96f + i * RowHeight, RowHeight, 36f), font, 28f, DebugCanvas.ValueColor));

        AdNetworkFill[] fills = [AdNetworkFill.Fill, AdNetworkFill.NoFill, AdNetworkFill.Fail];
        for (var i = 0; i < fills.Length; i++)
        {
            // A local per pass, so each click handler keeps its own mode; capturing i instead
            // would leave all handlers reading its final value, 3, which is outside the array.
            var fill = fills[i];
            var rect = DebugCanvas.Rect(card, fill.ToString(), new Vector2(i / 3f, 0f), new Vector2((i + 1) / 3f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, inset), new Vector2(-40f, buttonHeight));
            view._fillButtons.Add((fill, DebugCanvas.Button(rect, rounded, font, 30f, fill.ToString(), () => debugger.SetFill(fill))));
        }
        // Comes after the rows and buttons exist, because OnChanged may go straight into Refresh.
        // The direct call then brings the visibility in line with IsShown without waiting for an
        // event.
        debugger.Changed += view.OnChanged;
        view.OnChanged();
        return view;
    }

    protected override void OnUpdate()
    {
        // Unscaled time keeps the rows updating even when game time is slowed or stopped.
        _sinceRefresh += Runtime.Platform.FrameTime.UnscaledDeltaTime;
        if (_sinceRefresh >= RefreshSeconds)
            Refresh();
    }

    protected override void OnDestroyed()
    {
        // The field is assigned only after AddBehaviour in Build, so it can still be null here.
        if (_debugger is not null)
            _debugger.Changed -= OnChanged;
    }

    private void OnChanged()
    {
        SceneObject.SetActive(_debugger.IsShown);
        // The shade is created under the canvas beside the card, not inside it, so hiding the card
        // would not hide it.
        _shade?.SetActive(_debugger.IsShown);
        if (_debugger.IsShown)
            Refresh();
    }

    private void Refresh()
    {
        // Reset here rather than in OnUpdate, so a refresh caused by Changed also puts off the
        // next poll by a full interval.
        _sinceRefresh = 0f;
        var sdk = _debugger.Sdk;
        var row = 0;
        Set(ref row, "Network: " + (sdk.IsInitialized ? "initialised" : "not initialised") + ", consent flag " + Flag(sdk.HasUserConsent) + ", age-restricted flag " + Flag(sdk.IsAgeRestrictedUser));
        Set(ref row, "Fill mode: " + sdk.Fill);
        foreach (var (fill, button) in _fillButtons)
        {
            // Written only on a difference, so an unchanged mode does not touch the button four
            // times a second.
            if (button.Selected != (fill == sdk.Fill))
                button.Selected = fill == sdk.Fill;
        }
        Set(ref row, "Rewarded ad unit: " + _debugger.RewardedAdUnitId);
        Set(ref row, "Rewarded video: " + (_debugger.IsRewardedAdLoaded ? "loaded" : "not loaded") + (sdk.ShowingAdUnit is null ? "" : ", showing"));
        Set(ref row, "Loads requested: " + sdk.LoadRequests.ToString(CultureInfo.InvariantCulture));
        Set(ref row, "Last errors");
        History(ref row, _debugger.LastErrors);
        Set(ref row, "Rewards");
        History(ref row, _debugger.RewardEvents);
    }

    private void History(ref int row, IReadOnlyList<string> lines)
    {
        // Uses up HistoryLength rows however few lines there are, which keeps the following rows
        // in place and clears old text. With no lines the first row reads "none" and the rest are
        // blank.
        for (var i = 0; i < MediationDebugger.HistoryLength; i++)
            Set(ref row, i < lines.Count ? "  " + lines[i] : i == 0 ? "  none" : "");
    }

    private void Set(ref int row, string text)
    {
        var label = _rows[row++];
        if (!string.Equals(label.Text, text, StringComparison.Ordinal))
            label.Text = text;
        // Headings are told by how their text starts. The two-space indent from History keeps an
        // entry that itself begins with "Rewards" from being coloured as one, and "Rewarded" does
        // not match.
        label.Color = text.StartsWith("Last errors", StringComparison.Ordinal) || text.StartsWith("Rewards", StringComparison.Ordinal) ? DebugCanvas.NameColor : DebugCanvas.ValueColor;
    }

    private static string Flag(bool? flag) => flag is null ? "not set" : flag.Value ? "true" : "false";
}
