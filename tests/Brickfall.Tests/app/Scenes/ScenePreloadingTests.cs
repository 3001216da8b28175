/*
 * Runs SceneFeature against a SceneManager that reads a small scene tree from a temporary folder,
 * and checks the preloading of a configured range of build indices. The constructor writes the
 * files and loads scene 0; each test then sets the range and the consent value and steps the
 * frames by hand. In each frame SceneManager.Update comes before SceneFeature.Execute, so the
 * feature works on the load state of that same frame.
 */
using Brickfall.App.Scenes;
using Brickfall.Core.Config;
using Brickfall.Engine.Resources;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Scenes;
using Brickfall.Engine.Templates;

namespace Brickfall.Tests.App.Scenes;

public sealed class ScenePreloadingTests : IDisposable
{
    /// <summary>
    /// The new Guid gives each test instance its own folder, so deleting it in Dispose cannot
    /// remove the files of another running test.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "brickfall-scenes-" + Guid.NewGuid().ToString("N"));
    private readonly Contexts _contexts = new();
    private readonly SceneManager _scenes;

    public ScenePreloadingTests()
    {
        // Build index 1 loads in a few frames, build index 2 (three roots) in more.
        Write("Scenes/_build.yaml", "- Scenes/App\n- Scenes/Quick\n- Scenes/Slow\n");
        Write("Scenes/App.yaml", "roots:\n  - name: App\n");
        Write("Scenes/Quick.yaml", "roots:\n  - name: Quick\n");
        Write("Scenes/Slow.yaml", "roots:\n  - name: One\n  - name: Two\n  - name: Three\n");
        var resources = new ResourceTree(_root);
        _scenes = new SceneManager(new Stage(), new TemplateLibrary(resources, new TypeRegistry()), BuildList.Load(resources));
        // Scene 0 stays loaded throughout, which is why two preloaded scenes later make a
        // SceneCount of 3.
        _scenes.LoadScene(0);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void EveryConfiguredSceneIsPreloadedAndTheFlagComesInTheFrameTheLastOneFinishes()
    {
        var frame = new SceneFeature(_contexts, _scenes);
        // The end index is exclusive: 1 to 3 preloads build indices 1 and 2.
        _contexts.config.SetSceneConfig(new SceneRange(1, 3));
        _contexts.app.SetContinueWithGdprConsent(true);

        var quickDone = -1;
        var allDone = -1;
        // Both markers stay at -1 until their event is seen, so if loading does not finish within
        // 20 frames the assertion below fails with the frame numbers in its message.
        for (var i = 0; i < 20 && allDone < 0; i++)
        {
            _scenes.Update();
            frame.Execute();
            // SceneEntity throws when there is no match, so the entity for scene 1 must already
            // exist after the first Execute.
            if (quickDone < 0 && SceneEntity(1).hasScene)
                quickDone = i;
            if (_contexts.app.areAllScenesPreloaded)
                allDone = i;
        }

        Assert.True(quickDone >= 0 && allDone > quickDone, $"the quick scene finished in frame {quickDone}, all in frame {allDone}");
        // The loop stops in the frame the flag appears, so a flag raised ahead of the slow scene
        // would be caught here.
        Assert.True(SceneEntity(2).hasScene, "the flag comes with the last scene");
        foreach (var buildIndex in new[] { 1, 2 })
        {
            var entity = SceneEntity(buildIndex);
            Assert.False(entity.isPreloading || entity.hasProgress || entity.hasAsyncOperation, $"scene {buildIndex} is left loaded only");
            Assert.Same(_scenes.GetSceneByBuildIndex(buildIndex), entity.scene!.Value);
        }
        Assert.Equal(3, _scenes.SceneCount);
    }

    /// <summary>
    /// With an exclusive end, 1 to 1 holds nothing, and the reversed range 2 to 1 is treated as
    /// empty too.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    public void AnEmptyRangeLoadsNoSceneAndNeverReportsPreloaded(int start, int end)
    {
        var frame = new SceneFeature(_contexts, _scenes);
        _contexts.config.SetSceneConfig(new SceneRange(start, end));
        _contexts.app.SetContinueWithGdprConsent(true);

        for (var i = 0; i < 20; i++)
        {
            _scenes.Update();
            frame.Execute();
        }

        Assert.Equal(0, _contexts.app.GetGroup(AppMatcher.SceneBuildIndex).count);
        Assert.False(_contexts.app.areAllScenesPreloaded);
    }

    private AppEntity SceneEntity(int buildIndex)
    {
        foreach (var entity in _contexts.app.GetGroup(AppMatcher.SceneBuildIndex))
        {
            if (entity.sceneBuildIndex!.Value == buildIndex)
                return entity;
        }
        throw new InvalidOperationException("No entity loads scene " + buildIndex + ".");
    }

    private void Write(string relativePath, string text)
    {
        var path = Path.Combine(_root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private sealed record SceneRange(int StartIndex, int EndIndex) : ISceneConfig;
}
