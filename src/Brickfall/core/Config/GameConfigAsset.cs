/*
 * Serves the level loop's settings read-only, each property returning its authored field as it
 * stands, without clamping.
 */
using System.Numerics;
using Brickfall.Engine.Templates;

namespace Brickfall.Core.Config;

/// <summary>The authored game configuration.</summary>
public sealed class GameConfigAsset : ConfigAsset, IGameConfig
{
    [Authored] private Vector2 _referenceResolution = new(1080f, 1920f);
    /// <summary>
    /// The knocked share must exceed this: at 0.7, 8 of 10 bricks down win and 6 do not.
    /// </summary>
    [Authored] private float _levelCompletePercentage = 0.7f;
    [Authored] private float _perfectHitPercentage = 0.9f;
    [Authored] private int _minLevelForSkip = 2;

    public Vector2 ReferenceResolution => _referenceResolution;

    public float LevelCompletePercentage => _levelCompletePercentage;

    public float PerfectHitPercentage => _perfectHitPercentage;

    public int MinLevelForSkip => _minLevelForSkip;
}
