using Brickfall.Engine.Mathematics;

namespace Brickfall.Engine.Rendering;

/// <summary>
/// A reusable set of per-object colour properties ("_Color", "_EmissionColor", …) that is copied onto a
/// renderer with <see cref="MeshRenderer.SetPropertyBlock"/>; property names are interned to ids.
/// </summary>
public sealed class MaterialPropertyBlock
{
    private static readonly Lock _idLock = new();
    private static readonly Dictionary<string, int> _idsByName = new(StringComparer.Ordinal);
    private static readonly List<string> _namesById = [];

    /// <summary>The id of "_Color", the base colour lit by the scene's light.</summary>
    public static readonly int ColorId = PropertyToId("_Color");

    /// <summary>The id of "_EmissionColor", added unlit on top of the base colour.</summary>
    public static readonly int EmissionColorId = PropertyToId("_EmissionColor");

    private int[] _ids = new int[2];
    private Color[] _colors = new Color[2];
    private int _count;

    /// <summary>The id of a property name; the same name always gives the same id.</summary>
    public static int PropertyToId(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (_idLock)
        {
            if (_idsByName.TryGetValue(name, out var id)) return id;
            id = _namesById.Count;
            _namesById.Add(name);
            _idsByName.Add(name, id);
            return id;
        }
    }

    /// <summary>The name an id was made from.</summary>
    public static string PropertyName(int id)
    {
        lock (_idLock) return id >= 0 && id < _namesById.Count ? _namesById[id] : $"#{id}";
    }

    public bool IsEmpty => _count == 0;

    public void SetColor(string name, Color color) => SetColor(PropertyToId(name), color);

    public void SetColor(int id, Color color)
    {
        for (var i = 0; i < _count; i++)
        {
            if (_ids[i] != id) continue;
            _colors[i] = color;
            return;
        }
        if (_count == _ids.Length)
        {
            Array.Resize(ref _ids, _count * 2);
            Array.Resize(ref _colors, _count * 2);
        }
        _ids[_count] = id;
        _colors[_count] = color;
        _count++;
    }

    /// <summary>The colour set for the property, or transparent black when it has none.</summary>
    public Color GetColor(string name) => GetColor(PropertyToId(name));

    /// <summary>The colour set for the property, or transparent black when it has none.</summary>
    public Color GetColor(int id) => TryGetColor(id, out var color) ? color : Color.Clear;

    public bool HasColor(int id) => TryGetColor(id, out _);

    public bool TryGetColor(int id, out Color color)
    {
        for (var i = 0; i < _count; i++)
        {
            if (_ids[i] != id) continue;
            color = _colors[i];
            return true;
        }
        color = default;
        return false;
    }

    /// <summary>Removes every property.</summary>
    public void Clear() => _count = 0;

    /// <summary>Makes this block hold exactly the properties of <paramref name="other"/>.</summary>
    public void CopyFrom(MaterialPropertyBlock other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (ReferenceEquals(this, other)) return;
        _count = 0;
        for (var i = 0; i < other._count; i++) SetColor(other._ids[i], other._colors[i]);
    }
}
