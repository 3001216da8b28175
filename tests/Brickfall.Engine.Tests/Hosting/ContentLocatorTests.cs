/*
 * Checks which content folder ContentLocator.FindFrom picks for a program folder. Each case lays
 * out empty files and folders under a temporary root of its own, creates the program folder, and
 * compares the answer with the expected path, or with null where nothing should be found.
 */
using Brickfall.Engine.Hosting;

namespace Brickfall.Engine.Tests.Hosting;

public sealed class ContentLocatorTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("brickfall-locate-");

    public void Dispose() => _root.Delete(recursive: true);

    [Theory]
    [InlineData("app/content", "app", "app/content")]
    [InlineData("checkout/Game.slnx checkout/content", "checkout/src/Game/bin/Debug/net10.0", "checkout/content")]
    [InlineData("checkout/Game.sln checkout/content checkout/src/Game/bin/Debug/content", "checkout/src/Game/bin/Debug", "checkout/src/Game/bin/Debug/content")]
    [InlineData("content", "somewhere/bin", null)]
    [InlineData("work/content work/tools/app/notes.txt", "work/tools/app", null)]
    [InlineData("checkout/Game.slnx", "checkout/src/Game/bin", null)]
    public void ContentIsTakenFromBesideTheProgramOrFromTheCheckoutItRunsFromAndFromNoOtherFolderAbove(string layout, string program, string? found)
    {
        foreach (var entry in layout.Split(' '))
        {
            var path = Path.Combine(_root.FullName, entry);
            // An entry with an extension becomes an empty file and any other a folder.
            // EnsureFolder makes the parent first, because WriteAllText does not.
            if (Path.HasExtension(entry)) File.WriteAllText(path.EnsureFolder(), "");
            else Directory.CreateDirectory(path);
        }
        // Made apart from the layout, where a name such as net10.0 would count as a file.
        var programFolder = Directory.CreateDirectory(Path.Combine(_root.FullName, program)).FullName;

        var content = ContentLocator.FindFrom(programFolder);

        Assert.Equal(found is null ? null : Path.Combine(_root.FullName, found), content);
    }
}

internal static class PathFolders
{
    public static string EnsureFolder(this string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }
}
