using Raylib_cs;

namespace Brickfall.Desktop.Host.Window;

/// <summary>Writes the picture drawn so far in this frame to an image file (PNG for a ".png" path).</summary>
internal static class Screenshot
{
    /// <summary>Call before the frame is shown: afterwards the buffer read back holds nothing defined. On failure, <paramref name="error"/> says why in a sentence.</summary>
    public static bool TryWrite(string path, out string error)
    {
        Rlgl.DrawRenderBatchActive();
        var fullPath = Path.GetFullPath(path);
        try
        {
            if (Path.GetDirectoryName(fullPath) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            error = $"The folder of {fullPath} could not be made: {exception.Message}";
            return false;
        }
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, fullPath))
            {
                error = "";
                return true;
            }
            error = $"The picture could not be written to {fullPath}.";
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
