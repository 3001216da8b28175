namespace Brickfall.Engine.Rendering.Frame;

/// <summary>
/// Everything one frame draws, gathered from the stage by <see cref="RenderListBuilder"/>: instanced meshes
/// by kind, merged box chunks, sprites, texts and particles. Cleared and refilled every frame without allocating.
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
    public Camera? Camera { get; set; }

    public RenderLight Light { get; set; } = RenderLight.Fallback;

    public RenderBuffer<ChunkDraw> Chunks { get; } = new(32);

    public RenderBuffer<SpriteDraw> Sprites { get; } = new();

    public RenderBuffer<TextDraw> Texts { get; } = new();

    public RenderBuffer<ParticleDraw> Particles { get; } = new(256);

    /// <summary>The unit meshes of one kind; a backend draws each kind with one instanced call.</summary>
    public RenderBuffer<MeshDraw> Meshes(MeshKind kind) => _meshes[(int)kind];

    public int MeshKindCount => _meshes.Length;

    public void Clear()
    {
        Camera = null;
        Light = RenderLight.Fallback;
        foreach (var meshes in _meshes) meshes.Clear();
        Chunks.Clear();
        Sprites.Clear();
        Texts.Clear();
        Particles.Clear();
    }
}
