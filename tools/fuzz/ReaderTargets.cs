using Brickfall.Fuzz.Targets;

namespace Brickfall.Fuzz;

/// <summary>Every reader of outside input the game has, seeded from the content folder.</summary>
public static class ReaderTargets
{
    public static IReadOnlyList<ReaderTarget> All(string contentRoot) =>
    [
        new TemplateTarget(contentRoot),
        new ShapeTarget(contentRoot),
        new LevelListTarget(contentRoot),
        new TextsTarget(contentRoot),
        new PreferencesTarget(),
        new WindowPlacementTarget(),
        SoundHeaderTarget.Wav(contentRoot),
        SoundHeaderTarget.Ogg(),
        new FontTarget(contentRoot),
        new CommandLineTarget(),
    ];
}
