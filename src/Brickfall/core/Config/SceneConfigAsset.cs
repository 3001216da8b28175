/*
 * Holds the start-up scenes as a half-open range: the defaults 1 and 2 cover scene 1 alone.
 */
using Brickfall.Engine.Templates;

namespace Brickfall.Core.Config;

/// <summary>The authored scene configuration.</summary>
public sealed class SceneConfigAsset : ConfigAsset, ISceneConfig
{
    [Authored] private int _startIndex = 1;
    [Authored] private int _endIndex = 2;

    public int StartIndex => _startIndex;

    public int EndIndex => _endIndex;
}
