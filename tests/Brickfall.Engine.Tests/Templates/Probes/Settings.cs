/*
 * Offers authored data through a private field, a privately set array and a reference to another
 * asset.
 */
using Brickfall.Engine.Templates;

namespace Brickfall.Engine.Tests.Templates.Probes;

public sealed class Settings : DataAsset
{
    [Authored] private float _volume = 0f;

    [Authored] public string[] names { get; private set; } = [];

    [Authored] public Settings? fallback { get; private set; }

    public float volume => _volume;
}
