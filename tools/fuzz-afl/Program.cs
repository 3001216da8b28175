using Brickfall.Engine.Hosting;
using SharpFuzz;

namespace Brickfall.Fuzz.Afl;

/// <summary>
/// One reader under afl++'s coverage-guided fuzzing, through SharpFuzz: afl-fuzz starts this program and hands it
/// inputs; an exception other than the reader's documented error is a crash that afl keeps. See run.sh beside it.
/// </summary>
/// <remarks>
/// Brickfall.Fuzz.Afl READER           read inputs from afl (the program must run under afl-fuzz)
/// Brickfall.Fuzz.Afl --seeds READER DIR  write the reader's seeds into DIR, one file each
/// </remarks>
public static class Program
{
    public static int Main(string[] args)
    {
        switch (args)
        {
            case ["--seeds", var name, var folder]:
                {
                    var target = Find(name);
                    Directory.CreateDirectory(folder);
                    for (var i = 0; i < target.Seeds.Count; i++)
                        File.WriteAllBytes(Path.Combine(folder, $"seed-{i}"), target.Seeds[i]);
                    return 0;
                }
            case [var name] when !name.StartsWith('-'):
                {
                    // Instrumented code may run only once afl's shared memory is set up, inside the fuzzer's loop.
                    var target = new Lazy<ReaderTarget>(() => Find(name));
                    Fuzzer.OutOfProcess.Run(stream =>
                    {
                        using var buffer = new MemoryStream();
                        stream.CopyTo(buffer);
                        target.Value.Read(buffer.ToArray());
                    });
                    return 0;
                }
            default:
                Console.Error.WriteLine("usage: Brickfall.Fuzz.Afl READER | --seeds READER DIR (readers: templates, shapes, level-list, texts, preferences, wav, ogg, fonts, command-line)");
                return 2;
        }
    }

    private static ReaderTarget Find(string name)
    {
        var contentRoot = ContentLocator.Find() ?? throw new DirectoryNotFoundException("No content folder was found.");
        return ReaderTargets.All(contentRoot).SingleOrDefault(target => target.Name == name)
            ?? throw new ArgumentException("There is no reader named " + name + ".", nameof(name));
    }
}
