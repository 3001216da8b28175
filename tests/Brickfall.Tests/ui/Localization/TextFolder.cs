using Brickfall.Engine.Resources;

namespace Brickfall.Tests.Ui.Localization;

/// <summary>A temporary content folder holding only the text resources a test writes.</summary>
internal sealed class TextFolder : IDisposable
{
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "brickfall-texts-" + Guid.NewGuid().ToString("N"));

    public TextFolder With(string resource, string text)
    {
        Directory.CreateDirectory(Root);
        File.WriteAllText(Path.Combine(Root, resource + ".txt"), text);
        return this;
    }

    /// <summary>The folder as resources, indexed now: write every text first.</summary>
    public ResourceTree Resources()
    {
        Directory.CreateDirectory(Root);
        return new ResourceTree(Root);
    }

    public void Dispose()
    {
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }
}
