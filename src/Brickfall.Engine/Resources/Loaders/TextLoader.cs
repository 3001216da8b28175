using System.Text;

namespace Brickfall.Engine.Resources.Loaders;

/// <summary>Reads text files as <see cref="TextAsset"/>s (UTF-8, or as the file's byte-order mark says).</summary>
/// <remarks>Bytes that are not valid in the file's encoding become replacement characters, and the asset says so.</remarks>
internal sealed class TextLoader : IResourceLoader
{
    private static readonly UTF8Encoding _strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public IReadOnlyList<string> Extensions { get; } = [".txt", ".json", ".yaml", ".yml"];

    public bool CanLoad(Type type) => type == typeof(TextAsset);

    public object Load(ResourceFile file, Type type)
    {
        var bytes = File.ReadAllBytes(file.FullPath);
        return Decode(file, bytes);
    }

    public static TextAsset Decode(ResourceFile file, byte[] bytes)
    {
        try
        {
            using var reader = new StreamReader(new MemoryStream(bytes), _strictUtf8, detectEncodingFromByteOrderMarks: true);
            return new TextAsset(file, reader.ReadToEnd());
        }
        catch (DecoderFallbackException exception)
        {
            using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            var at = exception.Index >= 0 ? " at byte " + exception.Index : "";
            return new TextAsset(file, reader.ReadToEnd()) { DecodingProblem = "it is not valid UTF-8" + at + "; what could not be read shows as \uFFFD" };
        }
    }
}
