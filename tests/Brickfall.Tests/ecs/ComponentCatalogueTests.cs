/*
 * Pins the component numbering of every context against a catalogue written out by hand. One
 * theory case per context reads the lookup class by reflection and compares its total, names,
 * types and index constants with the catalogue; a further test compares the contexts' order and
 * sizes. Adding, removing or renaming a component fails these tests until the catalogue is changed
 * to match.
 */
using System.Reflection;

namespace Brickfall.Tests.Ecs;

public sealed class ComponentCatalogueTests
{
    /// <summary>
    /// A name's position in its array is the index the component must have, so a name inserted in
    /// the middle shifts all that follow. The names are sorted as if they ended in Component, which
    /// is why SceneBuildIndex precedes Scene and LevelComplete precedes Level. The order of the
    /// keys counts as well: it must be that of Contexts.allContexts.
    /// </summary>
    private static readonly Dictionary<string, string[]> _catalogue = new()
    {
        ["App"] = new[]
        {
            "AllScenesPreloaded", "AllServicesInitialized", "AnyAllScenesPreloadedListener", "AnyAllServicesInitializedListener",
            "AnyAppInitializedListener", "AnyAppPausedListener", "AnyAppPausedRemovedListener", "AnyAsyncLoadingListener",
            "AnyAsyncLoadingRemovedListener", "AnyColorBlindPaletteListener", "AnyColorBlindPaletteRemovedListener", "AnyContinueWithGdprConsentListener",
            "AnyGameInitializedListener", "AnyGameReadyListener", "AnyLocalizationListener", "AnyModalStackListener",
            "AnyProgressListener", "AnyReduceMotionListener", "AnyReduceMotionRemovedListener", "AnyRewardedVideoAvailableListener",
            "AnyRewardedVideoAvailableRemovedListener", "AnySafeAreaListener", "AnyTextSizeListener", "AnyVibrationEnabledListener",
            "AnyVibrationEnabledRemovedListener", "AppDestroyedListener", "AppInitialized", "AppPaused",
            "AppRated", "AppSystemsAfterEventsBarrier", "AppSystemsViewBarrier", "AsyncLoading",
            "AsyncLoadingFadeIn", "AsyncOperation", "ColorBlindPalette", "ContinueWithGdprConsent",
            "Destroyed", "FirebaseMessagingMessage", "FirebaseMessagingToken", "GameInitialized",
            "GameReady", "Gdpr", "Language", "Localization",
            "MainCamera", "MainThreadDispatcher", "ModalStack", "PendingInitialization",
            "Preloading", "Progress", "ReduceMotion", "RewardedVideoAvailable",
            "SafeArea", "SafeAreaFactor", "SceneBuildIndex", "Scene",
            "SessionStart", "ShowingAd", "TapticImpactFeedback", "TapticNotificationFeedback",
            "TapticSelectionFeedback", "TextSize", "Theme", "UndoActions",
            "UserAffectedByGdpr", "VibrationEnabled",
        },
        ["Audio"] = new[]
        {
            "AnyBeatPatternListener", "AnyDownBeatListener", "AnyMutedListener", "AnyMutedRemovedListener",
            "AnyOffBeatListener", "AnyOnBeatListener", "AnyUpBeatListener", "AppAudioSource",
            "Audio", "BeatCounter", "BeatPattern", "DownBeat",
            "GameAudioSource", "Music", "Muted", "OffBeat",
            "OnBeat", "PatternCounter", "Pitch", "UpBeat",
            "Volume",
        },
        ["Config"] = new[]
        {
            "AnyThemeConfigListener", "AppConfig", "GameConfig", "SceneConfig",
            "ServiceConfig", "ThemeConfig", "ViewConfig",
        },
        ["Game"] = new[]
        {
            "AnyBallCountDisplayListener", "AnyBallCountListener", "AnyCurrentLevelListener", "AnyCurrentLevelRemovedListener",
            "AnyHitCountListener", "AnyLevelCompleteListener", "AnyLevelCompleteRemovedListener", "AnyLevelFailedListener",
            "AnyLevelFailedRemovedListener", "AnyLevelProgressListener", "AnyShowHintListener", "AnyShowHintRemovedListener",
            "AnyStartLevelListener", "AnyTargetListener", "AppCanvas", "Asset",
            "BallCount", "BallCountDisplay", "CameraFit", "CubeCount",
            "CurrentLevel", "Destroyed", "GameCanvas", "GameDestroyedListener",
            "HitCount", "LevelComplete", "Level", "LevelFailed",
            "LevelListener", "LevelNames", "LevelProgress", "ModalCategory",
            "Modal", "ModalState", "ObjectPool", "Parent",
            "Pooled", "Position3", "Position3Listener", "ShowHint",
            "ShowHintListener", "StartLevel", "Target", "Timer",
            "TopModal", "TopModalListener", "TopModalRemovedListener", "View",
        },
        ["GameState"] = new[]
        {
            "AimPress",
            "AnyHighScoreListener", "AnyPauseListener", "AnyPauseRemovedListener", "AnyRoundStartedListener",
            "AnyScoreListener", "AnyStartRoundListener", "HighScore", "Pause",
            "RoundStarted", "Score", "StartRound",
        },
        ["Input"] = Array.Empty<string>(),
    };

    /// <summary>
    /// Taken from the catalogue's keys, so a context added there gets its theory case without
    /// further change.
    /// </summary>
    public static TheoryData<string> ContextNames => new(_catalogue.Keys);

    [Theory]
    [MemberData(nameof(ContextNames))]
    public void EveryContextNumbersItsComponentsAsTheCatalogueDoes(string context)
    {
        var expected = _catalogue[context];
        // For App this finds Brickfall.AppComponentsLookup. GetType returns null for an unknown
        // name, so a renamed lookup class ends in a NullReferenceException on the next line and
        // not in a failed assertion.
        var lookup = typeof(Contexts).Assembly.GetType($"Brickfall.{context}ComponentsLookup")!;

        Assert.Equal(expected.Length, (int)lookup.GetField("TotalComponents")!.GetValue(null)!);
        Assert.Equal(expected, (string[])lookup.GetField("componentNames")!.GetValue(null)!);
        // Types are compared by short name with the suffix added, so Scene at an index expects a
        // type called SceneComponent there; the namespace isn't checked.
        Assert.Equal(
            expected.Select(name => name + "Component"),
            ((Type[])lookup.GetField("componentTypes")!.GetValue(null)!).Select(type => type.Name));
        // IsLiteral keeps the const fields and so leaves out the static arrays; TotalComponents is
        // excluded by name because it is a size and not an index.
        var constants = lookup.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.Name != "TotalComponents")
            .ToDictionary(field => field.Name, field => (int)field.GetRawConstantValue()!);
        // Finds constants the catalogue doesn't know, which the loop below would miss as it looks
        // up only the expected names.
        Assert.Equal(expected.Length, constants.Count);
        for (var index = 0; index < expected.Length; index++)
        {
            // In App, for example, AllScenesPreloaded must be 0 and AllServicesInitialized 1. A
            // name without a constant throws a KeyNotFoundException. For Input, whose list is
            // empty, the loop doesn't run.
            Assert.True(constants[expected[index]] == index, $"{context}ComponentsLookup.{expected[index]} should be {index}");
        }
    }

    [Fact]
    public void ContextsHoldTheSixContextsInOrderWithTheirCatalogueSizes()
    {
        var contexts = new Contexts();

        // Compares in sequence, so the same six names in another order fail.
        Assert.Equal(_catalogue.Keys, contexts.allContexts.Select(context => context.contextName));
        Assert.Equal(_catalogue.Values.Select(names => names.Length), contexts.allContexts.Select(context => context.totalComponents));
        // Counting from 0, index 4 is GameState, after App, Audio, Config and Game; the property
        // and the array must give the same instance and not two contexts with equal names.
        Assert.Same(contexts.gameState, contexts.allContexts[4]);
    }
}
