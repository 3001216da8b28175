/*
 * Registers the loaders that turn font files and PNG images into the Font and Sprite objects a
 * resource tree hands out. AddTo adds two private loaders, each tied to its file extensions and to
 * exactly one type. Content that cannot be read leaves either loader as a ContentException, so
 * callers handle one kind of error. A sprite also draws on an optional text file next to its image
 * for its border.
 */
using System.Numerics;
using Brickfall.Engine.Resources;
using Brickfall.Engine.Ui.Text;

namespace Brickfall.Engine.Ui;

/// <summary>Lets templates name fonts and sprites as assets: "!asset Fonts/DejaVuSans", "!asset Sprites/Circle".</summary>
public static class UiAssetLoaders
{
    public static void AddTo(ResourceTree resources)
    {
        resources.AddLoader(new FontResourceLoader());
        resources.AddLoader(new SpriteResourceLoader());
    }

    private sealed class FontResourceLoader : IResourceLoader
    {
        public IReadOnlyList<string> Extensions { get; } = [".ttf", ".otf"];

        public bool CanLoad(Type type) => type == typeof(Font);

        public object Load(ResourceFile file, Type type)
        {
            try
            {
                // Only a FontFormatException is translated below, to add the file's relative path;
                // other failures, such as a missing file, pass through unchanged.
                return Font.Load(file.FullPath, file.Path);
            }
            catch (FontFormatException exception)
            {
                throw new ContentException(file.RelativePath, 0, 0, exception.Message);
            }
        }
    }

    /// <summary>A sprite is a PNG; its nine-slice border, when it has one, is "left,bottom,right,top" in a ".border" text file beside it.</summary>
    private sealed class SpriteResourceLoader : IResourceLoader
    {
        public IReadOnlyList<string> Extensions { get; } = [".png"];

        public string StandInKind => "a plain colour";

        public bool CanLoad(Type type) => type == typeof(Sprite);

        // No size of its own, so an image keeping its sprite's aspect fills its whole rectangle.
        public object MakeStandIn(string path, Type type, string problem) => new Sprite(path, 0f, 0f) { IsStandIn = true };

        public object Load(ResourceFile file, Type type)
        {
            // Width and height are all that is taken from the bytes; the sprite receives the path
            // and size, not pixels.
            if (!PngHeader.TryRead(File.ReadAllBytes(file.FullPath), out var width, out var height))
                throw new ContentException(file.RelativePath, 0, 0, "is not a PNG image");
            // For Circle.png this looks for Circle.border in the same folder; without one the
            // border is zero on all sides.
            var borderFile = Path.ChangeExtension(file.FullPath, ".border");
            var border = File.Exists(borderFile) ? ParseBorder(File.ReadAllText(borderFile), borderFile) : Vector4.Zero;
            return new Sprite(file.Path, width, height, border);
        }

        private static Vector4 ParseBorder(string text, string fileName)
        {
            // "4, 4, 8, 8.5" gives four trimmed parts. The invariant culture keeps the dot as
            // decimal separator on every machine, while "4,4,8" or an empty part falls through to
            // the exception.
            var parts = text.Split(',', StringSplitOptions.TrimEntries);
            if (parts.Length == 4
                && float.TryParse(parts[0], System.Globalization.CultureInfo.InvariantCulture, out var left)
                && float.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out var bottom)
                && float.TryParse(parts[2], System.Globalization.CultureInfo.InvariantCulture, out var right)
                && float.TryParse(parts[3], System.Globalization.CultureInfo.InvariantCulture, out var top))
            {
                return new Vector4(left, bottom, right, top);
            }
            throw new ContentException(fileName, 1, 1, "a sprite border is four numbers \"left,bottom,right,top\"");
        }
    }
}
