/*
 * Stacks the card from the top down: offsets are summed from the number of values and actions that
 * reflection finds, so a new property or method gets its row or button without a change here.
 * Toggle and ToggleCompact both call Build first and then use the fields it fills; value changes
 * later reach the rows through the label table, and button presses go to Run.
 */
using System.Numerics;
using Brickfall.Engine.Ui;

namespace Brickfall.Development.Debugging;

// The panel's layout, built the first time it opens: a card below the level bar with the title, the compact
// switch, a row per value and two columns of action buttons.
public sealed partial class DebugPanel
{
    private void Build()
    {
        if (_card is not null)
            return;
        var properties = ValueProperties();
        var actions = Actions();
        // Rounds up, so an odd last action gets a row of its own: 9 actions make 5 rows.
        var buttonRows = (actions.Count + 1) / 2;
        var valuesTop = 104f;
        var buttonsTop = valuesTop + properties.Count * RowHeight + 24f;
        _fullHeight = buttonsTop + buttonRows * ButtonHeight + (buttonRows - 1) * ButtonSpacing + Inset;
        // Ends below the last value row, with the gap before the buttons replaced by the bottom
        // inset.
        _compactHeight = buttonsTop - 24f + Inset;

        _cardRect = DebugCanvas.Row(SceneObject, "Card", CardTop, _fullHeight, Inset);
        DebugCanvas.Card(_cardRect, Rounded);
        var card = _cardRect.SceneObject;
        DebugCanvas.Text(DebugCanvas.Row(card, "Title", 24f, 64f, 36f), BoldFont ?? Font, 44f, DebugCanvas.TitleColor, text: "Debug panel");
        var hintRect = DebugCanvas.Row(card, "Hint", 24f, 64f, 36f);
        // Narrowing by 230 and shifting left by half of that keeps the left edge at 36 and clears
        // the compact button, which reaches 230 in from the right.
        hintRect.SizeDelta = new Vector2(-72f - 230f, 64f);
        hintRect.AnchoredPosition = new Vector2(-115f, -24f);
        DebugCanvas.Text(hintRect, Font, 28f, DebugCanvas.HintColor, HorizontalAlignment.Right, "F1 closes");
        var compactRect = DebugCanvas.Rect(card, "Compact", Vector2.One, Vector2.One, Vector2.One, new Vector2(-30f, -22f), new Vector2(200f, 64f));
        _compactButton = DebugCanvas.Button(compactRect, Rounded, Font, 28f, CompactCaption, ToggleCompact);

        for (var i = 0; i < properties.Count; i++)
        {
            var row = DebugCanvas.Row(card, properties[i].Name, valuesTop + i * RowHeight, RowHeight, 36f).SceneObject;
            var nameRect = DebugCanvas.Rect(row, "Name", Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(200f, 0f));
            DebugCanvas.Text(nameRect, Font, 28f, DebugCanvas.NameColor, text: properties[i].Name);
            var valueRect = DebugCanvas.Rect(row, "Value", Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(105f, 0f), new Vector2(-210f, 0f));
            var label = DebugCanvas.Text(valueRect, Font, 30f, DebugCanvas.ValueColor);
            label.EnableAutoSizing = true;
            label.FontSizeMin = 18f;
            label.FontSizeMax = 30f;
            // Bound to the values page once, so later reads need no reflection.
            var read = properties[i].GetMethod!.CreateDelegate<Func<string>>(_values);
            // Values set before the row existed raised their change without a label to update.
            label.Text = read();
            _valueLabels[properties[i].Name] = (label, read);
        }

        var actionsObject = _actions = DebugCanvas.Rect(card, "Actions", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero).SceneObject;
        for (var i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            var column = i % 2;
            var top = buttonsTop + (i / 2) * (ButtonHeight + ButtonSpacing);
            // Each button is 60 narrower than its half and moved 12 inwards, leaving 42 outside
            // and 36 between the columns.
            var rect = DebugCanvas.Rect(actionsObject, action.Name, new Vector2(column * 0.5f, 1f), new Vector2((column + 1) * 0.5f, 1f), new Vector2(0.5f, 1f),
                new Vector2(column == 0 ? 12f : -12f, -top), new Vector2(-60f, ButtonHeight));
            DebugCanvas.Button(rect, Rounded, Font, 30f, action.Name, () => Run(action));
        }
        _card = card;
        // Starts hidden, because Toggle shows the card itself after building.
        _card.SetActive(false);

        if (!DebugOptions.HasCurrent)
            return;
        _options = DebugOptions.Current;
        _options.PropertyChanged += OnOptionChanged;
        _mediationView = MediationDebuggerView.Build(SceneObject, _options.MediationDebugger, Font, BoldFont, Rounded, CardTop, _fullHeight);
    }
}
