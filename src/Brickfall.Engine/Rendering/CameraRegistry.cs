namespace Brickfall.Engine.Rendering;

/// <summary>The cameras of one engine that are active and enabled, in the order they became so.</summary>
public sealed class CameraRegistry
{
    private readonly List<Camera> _active = [];

    public IReadOnlyList<Camera> AllActive => _active;

    /// <summary>Makes every active camera's output as large as the screen.</summary>
    public void MatchScreen(int width, int height)
    {
        foreach (var camera in _active)
        {
            camera.PixelWidth = width;
            camera.PixelHeight = height;
        }
    }

    internal void Add(Camera camera) => _active.Add(camera);

    internal void Remove(Camera camera) => _active.Remove(camera);
}
