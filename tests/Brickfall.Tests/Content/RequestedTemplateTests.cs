using System.Reflection;
using System.Text.RegularExpressions;
using Brickfall.Engine.Resources;

namespace Brickfall.Tests.Content;

/// <summary>
/// Every template and scene the code asks for by resource name exists in the content folder. The requests are read from
/// the source of the game, the desktop host and the benchmarks: the first argument of every call that builds a view,
/// screen or popup by name, copies a template or loads a scene by path, as a string literal or a named constant.
/// </summary>
public sealed partial class RequestedTemplateTests
{
    /// <summary>Requested names whose templates are not built yet. A name leaves the list when its template is added.</summary>
    private static readonly string[] _notBuiltYet = [];

    /// <summary>Arguments that pass a name on from a caller (a parameter, or a name read from data); their callers are scanned instead.</summary>
    private static readonly (string File, string Argument)[] _forwarded =
    [
        ("ViewGameContextExtension.cs", "assetName"),
        ("AddViewFromResourcesSystem.cs", "assetName"),
        ("LevelView.cs", "ShapesFolder + name"),
        ("FirstScene.cs", "_showcasePath"),
    ];

    private static readonly string _repositoryRoot =
        Path.GetDirectoryName(EngineWorld.GameContentRoot)!;

    private static readonly Lazy<IReadOnlyList<Request>> _requests = new(FindRequests);

    [Fact]
    public void TheScanFindsTheRequestsOfEveryKind()
    {
        var names = _requests.Value.Select(request => request.Name).ToHashSet(StringComparer.Ordinal);

        // One of each: a scene root's view, a popup by constant, a copied template, the template of a system's constant.
        Assert.Contains("MainMenu", names);
        Assert.Contains("NoAdsPopup", names);
        Assert.Contains("Level/WreckingBall", names);
        Assert.Contains("AsyncLoading", names);
    }

    [Fact]
    public void EveryRequestedTemplateExistsUnlessItIsListedAsNotBuiltYet()
    {
        var content = new ResourceTree(Path.Combine(_repositoryRoot, "content"));

        var missing = _requests.Value
            .Where(request => !content.Exists(request.Name) && !_notBuiltYet.Contains(request.Name, StringComparer.Ordinal))
            .Select(request => request.ToString())
            .ToList();

        Assert.True(missing.Count == 0, "requested but missing from content/: " + string.Join("; ", missing));
    }

    [Fact]
    public void EveryNameListedAsNotBuiltYetIsStillRequestedAndStillMissing()
    {
        var content = new ResourceTree(Path.Combine(_repositoryRoot, "content"));
        var requested = _requests.Value.Select(request => request.Name).ToHashSet(StringComparer.Ordinal);

        Assert.All(_notBuiltYet, name =>
        {
            Assert.False(content.Exists(name), name + " exists now: take it off the list of templates not built yet");
            Assert.True(requested.Contains(name), name + " is no longer requested: take it off the list of templates not built yet");
        });
    }

    [Fact]
    public void EveryRequestArgumentIsANameTheScanCanReadOrAKnownPassThrough()
    {
        var unread = _requests.Value.Where(request => request.Name.Length == 0).Select(request => request.ToString()).ToList();

        Assert.True(unread.Count == 0, "request arguments that are neither a literal, a constant nor a listed pass-through: " + string.Join("; ", unread));
    }

    private static List<Request> FindRequests()
    {
        var constants = GameConstants();
        var requests = new List<Request>();
        foreach (var folder in new[] { "src/Brickfall", "src/Brickfall.Desktop", "bench/Brickfall.Bench" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(_repositoryRoot, folder), "*.cs", SearchOption.AllDirectories))
            {
                if (file.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                    || file.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                    continue;
                var fileName = Path.GetFileName(file);
                foreach (Match match in RequestCall().Matches(File.ReadAllText(file)))
                {
                    var argument = match.Groups["argument"].Value.Trim();
                    // A declaration of one of the request methods is no request.
                    if (_forwarded.Contains((fileName, argument)) || argument.StartsWith("this ", StringComparison.Ordinal))
                        continue;
                    requests.Add(new Request(fileName, match.Groups["method"].Value, argument, Resolve(argument, fileName, constants)));
                }
            }
        }
        return requests;
    }

    /// <summary>The name a literal or a constant ("Type.Name", or "Name" of the file's own type) stands for; empty when it is neither.</summary>
    private static string Resolve(string argument, string fileName, IReadOnlyDictionary<string, string> constants)
    {
        if (argument.Length >= 2 && argument[0] == '"' && argument[^1] == '"')
            return argument[1..^1];
        var qualified = argument.Contains('.', StringComparison.Ordinal) ? argument : Path.GetFileNameWithoutExtension(fileName) + "." + argument;
        return constants.TryGetValue(qualified, out var value) ? value : "";
    }

    /// <summary>Every string constant of the game, by "Type.Name".</summary>
    private static Dictionary<string, string> GameConstants()
    {
        var constants = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var type in typeof(Contexts).Assembly.GetTypes())
        {
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            {
                if (field.IsLiteral && field.FieldType == typeof(string))
                    constants.TryAdd(type.Name + "." + field.Name, (string)field.GetRawConstantValue()!);
            }
        }
        return constants;
    }

    // The calls that ask for a template or scene by name, with their first argument.
    [GeneratedRegex(@"\b(?<method>Create(?:App|Game)?(?:CanvasView|Screen|Popup)|CreateModalCanvasView|AddAsset|Templates\.Instantiate|Assets\.Instantiate<\w+>|LoadSceneAtPath)\(\s*(?<argument>[^,()]+?)\s*[,)]")]
    private static partial Regex RequestCall();

    private sealed record Request(string File, string Method, string Argument, string Name)
    {
        public override string ToString() => $"{File}: {Method}({Argument}) -> {(Name.Length == 0 ? "?" : Name)}";
    }
}
