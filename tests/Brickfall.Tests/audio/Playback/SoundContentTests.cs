/*
 * Loads the sounds of the real content folder and checks their names and lengths, and checks what
 * a broken sound file turns into. The content tree is built once for the class and both lists the
 * theory's cases and loads them, so a sound added to the folder is tested without a change here.
 * The broken file lives in a temporary folder with a tree of its own.
 */
using Brickfall.Engine.Audio;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Resources;

namespace Brickfall.Tests.Audio.Playback;

public sealed class SoundContentTests
{
    /// <summary>
    /// A missing content folder throws while this field is initialised, which fails the tests of
    /// this class, including the one that needs no content.
    /// </summary>
    private static readonly ResourceTree _content = CreateContent();

    public static TheoryData<string> Sounds()
    {
        var sounds = new TheoryData<string>();
        foreach (var file in _content.Files)
        {
            if (file.Path.StartsWith("Sounds/", StringComparison.Ordinal))
                sounds.Add(file.Path);
        }
        return sounds;
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void EverySoundLoadsAsAShortClipNamedByItsPath(string path)
    {
        var clip = _content.Load<AudioClip>(path);

        Assert.NotNull(clip);
        Assert.Equal(path, clip.Name);
        // Music loops run for a few bars; everything else is a short effect.
        Assert.InRange(clip.Length, 0.02f, path.StartsWith("Sounds/Music/", StringComparison.Ordinal) ? 8f : 2f);
    }

    [Fact]
    public void AFileThatIsNoSoundIsReplacedByASilentClipThatNamesTheFileAndWhy()
    {
        // The unique name keeps test runs on one machine from sharing the folder.
        var folder = Path.Combine(Path.GetTempPath(), "brickfall-sounds-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Sounds"));
        try
        {
            File.WriteAllText(Path.Combine(folder, "Sounds", "Broken.wav"), "not a sound at all");
            var resources = new ResourceTree(folder);
            resources.AddLoader(new AudioClipResourceLoader());

            var clip = resources.LoadOrStandIn(typeof(AudioClip), "Sounds/Broken", "Menu.yaml", 3, 7) as AudioClip;

            Assert.NotNull(clip);
            Assert.Equal(0, clip.Samples);
            Assert.Null(clip.FilePath);
            Assert.Contains("Sounds/Broken.wav", clip.Problem, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static ResourceTree CreateContent()
    {
        var resources = new ResourceTree(ContentLocator.Find() ?? throw new DirectoryNotFoundException("No content folder was found."));
        resources.AddLoader(new AudioClipResourceLoader());
        return resources;
    }
}
