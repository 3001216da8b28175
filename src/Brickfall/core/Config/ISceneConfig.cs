namespace Brickfall.Core.Config;

/// <summary>The scene configuration: which scenes load in the background at start-up.</summary>
public interface ISceneConfig
{
    /// <summary>Build index of the first scene loaded at start-up (the game scene, made active when the game starts).</summary>
    int StartIndex { get; }

    /// <summary>Build index one past the last scene loaded at start-up.</summary>
    int EndIndex { get; }
}
