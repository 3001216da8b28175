namespace Brickfall.Engine.Rendering.Frame;

/// <summary>
/// Everything one frame draws, gathered from the stage by <see cref="RenderListBuilder"/>: instanced meshes
/// by kind, merged brick chunks, sprites, texts and particles. Cleared and refilled every frame without allocating.
/// </summary>
public sealed class RenderList
{
    private readonly RenderBuffer<MeshDraw>[] _meshes;

    public RenderList()
    {
        var kinds = Enum.GetValues<MeshKind>();
        _meshes = new RenderBuffer<MeshDraw>[kinds.Length];
        for (var i = 0; i < _meshes.Length; i++) _meshes[i] = new RenderBuffer<MeshDraw>(64);
    }

    /// <summary>The first active camera found, if any.</summary>
    public Camera? camera { get; set; }

    public RenderLight light { get; set; } = RenderLight.fallback;

    public RenderBuffer<ChunkDraw> chunks { get; } = new(32);

    public RenderBuffer<SpriteDraw> sprites { get; } = new();

    public RenderBuffer<TextDraw> texts { get; } = new();

    public RenderBuffer<ParticleDraw> particles { get; } = new(256);

    /// <summary>The unit meshes of one kind; a backend draws each kind with one instanced call.</summary>
    public RenderBuffer<MeshDraw> Meshes(MeshKind kind) => _meshes[(int)kind];

    public int meshKindCount => _meshes.Length;

    public void Clear()
    {
        camera = null;
        light = RenderLight.fallback;
        foreach (var meshes in _meshes) meshes.Clear();
        chunks.Clear();
        sprites.Clear();
        texts.Clear();
        particles.Clear();
    }
}
