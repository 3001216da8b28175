using Brickfall.Ecs;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Resources;

namespace Brickfall.Ui.Localisation;

/// <summary>
/// Builds the App <c>Localization</c> whenever the language is set: the text resource "base" with every key, and
/// the text resource named after the language, when there is one, over it.
/// </summary>
/// <remarks>
/// A malformed text is rejected whole with an error in the log: a broken language text leaves the base texts, a
/// broken or missing base text leaves the keys themselves wherever the language has no text.
/// </remarks>
public sealed class UpdateLocalizationSystem : ReactiveSystem<AppEntity>
{
    public const string BaseResource = "base";

    private readonly Contexts _contexts;
    private readonly ResourceTree _resources;
    private readonly Logger _logger;

    public UpdateLocalizationSystem(Contexts contexts, ResourceTree resources, LogFacility logging)
        : base(contexts.app)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(logging);
        _contexts = contexts;
        _resources = resources;
        _logger = logging.GetLogger(typeof(UpdateLocalizationSystem));
    }

    protected override ICollector<AppEntity> GetTrigger(Context<AppEntity> context) =>
        context.CreateCollector(AppMatcher.Language.Added());

    protected override bool Filter(AppEntity entity) => entity.hasLanguage;

    protected override void Execute(List<AppEntity> entities)
    {
        var language = entities[^1].language!.Value;

        var baseText = LoadText(BaseResource);
        if (baseText is null)
            _logger.Error("The text resource \"" + BaseResource + "\" is missing; texts without a translation show their key.");
        var baseProperties = ParseOrEmpty(BaseResource, baseText, "texts without a translation show their key");

        var languageProperties = ParseOrEmpty(language, LoadText(language), "the base texts are used");

        _contexts.app.ReplaceLocalization(new Localization(baseProperties, languageProperties));
    }

    private string? LoadText(string resource)
    {
        TextAsset? asset;
        try
        {
            asset = _resources.Load<TextAsset>(resource);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _logger.Error("The text resource \"" + resource + "\" cannot be read (" + exception.Message + ").");
            return null;
        }
        if (asset?.DecodingProblem is { } problem)
            _logger.Warn("The text resource \"" + resource + "\" is damaged: " + problem + ".");
        return asset?.Text;
    }

    private Dictionary<string, string> ParseOrEmpty(string resource, string? text, string fallback)
    {
        if (string.IsNullOrEmpty(text))
            return [];
        try
        {
            var warnings = new List<string>();
            var table = LocalizationText.Parse(text, warnings);
            foreach (var warning in warnings)
                _logger.Warn("The text resource \"" + resource + "\": " + warning + ".");
            return table;
        }
        catch (LocalizationFormatException exception)
        {
            _logger.Error("The text resource \"" + resource + "\" is malformed (" + exception.Message + "); " + fallback + ".");
            return [];
        }
    }
}
