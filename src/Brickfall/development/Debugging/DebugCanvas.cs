using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Text;

namespace Brickfall.Development.Debugging;

/// <summary>Builds the pieces of the developer views: rectangles, cards, text rows and buttons in one dark look of their own, apart from the game's themes.</summary>
internal static class DebugCanvas
{
    // Opaque: nothing of the screen below shows through the figures.
    public static readonly Color CardColor = new(0.06f, 0.08f, 0.12f, 1f);
    public static readonly Color ShadeColor = new(0.02f, 0.03f, 0.05f, 0.7f);
    public static readonly Color ButtonColor = new(0.18f, 0.24f, 0.36f);
    public static readonly Color ButtonPressedColor = new(0.29f, 0.43f, 0.98f);
    public static readonly Color TitleColor = new(1f, 1f, 1f);
    public static readonly Color NameColor = new(0.55f, 0.64f, 0.8f);
    public static readonly Color ValueColor = new(0.93f, 0.95f, 1f);
    public static readonly Color HintColor = new(0.55f, 0.6f, 0.7f);

    /// <summary>An object with a rectangle under <paramref name="parent"/>.</summary>
    public static RectTransform Rect(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var sceneObject = new SceneObject(name) { Layer = parent.Layer };
        sceneObject.SetParent(parent, worldPositionStays: false);
        var rect = sceneObject.AddBehaviour(new RectTransform());
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle across the top of its parent, <paramref name="top"/> below the parent's top edge, inset by <paramref name="inset"/> on both sides.</summary>
    public static RectTransform Row(SceneObject parent, string name, float top, float height, float inset = 0f) =>
        Rect(parent, name, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -top), new Vector2(-2f * inset, height));

    /// <summary>A rounded panel that takes the pointer, so that presses on it do not reach the game below.</summary>
    public static Image Card(RectTransform rect, Sprite? rounded)
    {
        var image = rect.SceneObject.AddBehaviour(new Image());
        image.Sprite = rounded;
        image.Type = rounded is null ? ImageType.Simple : ImageType.Sliced;
        image.Color = CardColor;
        return image;
    }

    public static Label Text(RectTransform rect, Font? font, float size, Color color, HorizontalAlignment alignment = HorizontalAlignment.Left, string text = "")
    {
        var label = rect.SceneObject.AddBehaviour(new Label());
        label.Font = font;
        label.FontSize = size;
        label.Color = color;
        label.HorizontalAlignment = alignment;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.WordWrap = false;
        label.RichText = false;
        label.RaycastTarget = false;
        label.Text = text;
        return label;
    }

    /// <summary>A button of the developer views: a rounded plate with a centred caption that calls <paramref name="onClick"/>.</summary>
    public static DebugButton Button(RectTransform rect, Sprite? rounded, Font? font, float fontSize, string caption, Action onClick)
    {
        var plate = rect.SceneObject.AddBehaviour(new Image());
        plate.Sprite = rounded;
        plate.Type = rounded is null ? ImageType.Simple : ImageType.Sliced;
        plate.Color = ButtonColor;
        // A margin on either side; a long caption shrinks rather than touching the plate's edges.
        var captionRect = Rect(rect.SceneObject, "Caption", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-48f, 0f));
        var label = Text(captionRect, font, fontSize, TitleColor, HorizontalAlignment.Center, caption);
        label.EnableAutoSizing = true;
        label.FontSizeMin = fontSize * 0.5f;
        label.FontSizeMax = fontSize;
        var button = rect.SceneObject.AddBehaviour(new DebugButton());
        button.Bind(plate, onClick);
        return button;
    }
}
