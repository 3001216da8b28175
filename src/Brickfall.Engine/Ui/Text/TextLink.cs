namespace Brickfall.Engine.Ui.Text;

/// <summary>A link in a text: the id written in its markup and the text it shows.</summary>
public readonly record struct TextLink(string Id, string Text);
