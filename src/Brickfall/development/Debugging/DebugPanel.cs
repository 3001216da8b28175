using System.Globalization;
using System.Numerics;
using System.Reflection;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Rendering.UnitBoxes;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Text;

namespace Brickfall.Development.Debugging;

/// <summary>
/// The in-game debug panel, drawn on a canvas of its own over the game and toggled by the debug-panel key (F1): the
/// live values of <see cref="DebugValues"/> in named rows, and the actions of <see cref="DebugOptions"/> as buttons
/// named after them. The game below stays in play; the panel covers only the top of the screen.
/// </summary>
/// <remarks>
/// Frame times are gathered every frame whether the panel is open or not, without allocating; while it is open
/// the values are looked at four times a second and a row is formatted only when its figures changed.
/// </remarks>
public sealed partial class DebugPanel : Behaviour
{
    private const float RefreshSeconds = 0.25f;
    private const float Inset = 30f;
    private const float RowHeight = 50f;
    private const float ButtonHeight = 88f;
    private const float ButtonSpacing = 16f;
    private const string NoToken = "no token yet";
    private const string CompactCaption = "Compact";
    private const string FullCaption = "Full";

    // Below the level bar, so that restart, pause and the balls stay in reach with the panel open.
    private const float CardTop = 290f;

    public Font? Font;

    public Font? BoldFont;

    /// <summary>The rounded sprite of cards and buttons.</summary>
    public Sprite? Rounded;

    private readonly FrameTimeWindow _frameTimes = new();
    private readonly DebugValues _values = new();
    private readonly Dictionary<string, (Label Label, Func<string> Read)> _valueLabels = new(StringComparer.Ordinal);
    private readonly List<UnitBoxBatcher> _batchers = [];
    private Logger _logger = null!;
    private SceneObject? _card;
    private RectTransform? _cardRect;
    private SceneObject? _actions;
    private DebugButton? _compactButton;
    private float _fullHeight;
    private float _compactHeight;
    private MediationDebuggerView? _mediationView;
    private DebugOptions? _options;
    private float _sinceRefresh;
    private double? _lastRealTime;
    private (int, int)? _shownFrame;
    private (int, int, int)? _shownPhysics;
    private (int, int, int, int)? _shownCounts;
    private (int, int?)? _shownLevel;
    private (int, int, int)? _shownConsent;
    private double _physicsSeconds;
    private double _worstPhysicsSeconds;
    private int _physicsSteps;
    private int _physicsFrames;

    /// <summary>Whether the panel is shown.</summary>
    public bool IsOpen => _card is { ActiveSelf: true };

    /// <summary>Whether the panel shows its values only, without the action buttons.</summary>
    public bool IsCompact => _actions is { ActiveSelf: false };

    /// <summary>Shows the values only, or the values and the actions again.</summary>
    public void ToggleCompact()
    {
        Build();
        var compact = !IsCompact;
        _actions!.SetActive(!compact);
        _cardRect!.SizeDelta = new Vector2(_cardRect.SizeDelta.X, compact ? _compactHeight : _fullHeight);
        if (_compactButton?.SceneObject.GetBehaviourInChildren<Label>() is { } caption)
            caption.Text = compact ? FullCaption : CompactCaption;
    }

    /// <summary>The ad network's debugging view, once the panel has been opened.</summary>
    internal MediationDebuggerView? MediationView => _mediationView;

    /// <summary>The values page the panel shows.</summary>
    public DebugValues Values => _values;

    /// <summary>Opens the panel when closed, closes it when open.</summary>
    public void Toggle()
    {
        if (IsOpen)
        {
            _card!.SetActive(false);
            return;
        }
        Build();
        _card!.SetActive(true);
        Refresh();
    }

    protected override void OnCreated()
    {
        _logger = Runtime.Platform.Logging.GetLogger(typeof(DebugPanel));
        _values.PropertyChanged += OnValueChanged;
    }

    protected override void OnUpdate()
    {
        var platform = Runtime.Platform;
        var deltaTime = platform.FrameTime.UnscaledDeltaTime;
        // Real time between frames, not capped like the game's step, so that a stall shows at its full length.
        var realTime = platform.FrameTime.RealTimeSinceStartup;
        if (_lastRealTime is { } last)
            _frameTimes.Add((float)(realTime - last));
        _lastRealTime = realTime;
        var profile = Runtime.Profile;
        _physicsSeconds += profile.PhysicsSeconds;
        _worstPhysicsSeconds = Math.Max(_worstPhysicsSeconds, profile.PhysicsSeconds);
        _physicsSteps += profile.PhysicsSteps;
        _physicsFrames++;

        if (platform.Input.DebugPanelWentDown)
            Toggle();
        if (!IsOpen)
            return;
        _sinceRefresh += deltaTime;
        if (_sinceRefresh >= RefreshSeconds)
            Refresh();
    }

    protected override void OnDestroyed()
    {
        _values.PropertyChanged -= OnValueChanged;
        if (_options is not null)
            _options.PropertyChanged -= OnOptionChanged;
    }

    // The options page tells of a changed value: the rows are read again at once rather than at the next refresh.
    private void OnOptionChanged(object page, string name)
    {
        if (IsOpen)
            Refresh();
    }

    private void OnValueChanged(object page, string name)
    {
        if (_valueLabels.TryGetValue(name, out var row))
            row.Label.Text = row.Read();
    }

    // Each row is formatted only when the figures it shows change, so an open panel over a steady game allocates nothing.
    private void Refresh()
    {
        _sinceRefresh = 0f;
        var culture = CultureInfo.InvariantCulture;
        var median = _frameTimes.Median();
        var worst = _frameTimes.Worst();
        if (Changed(ref _shownFrame, (Tenths(median), Tenths(worst))))
            _values.Frame = string.Format(culture, "{0:0.0} ms median, {1:0.0} ms worst ({2:0} fps)", median * 1000f, worst * 1000f, median > 0f ? 1f / median : 0f);

        var frames = Math.Max(_physicsFrames, 1);
        var physicsMean = _physicsSeconds / frames;
        var stepsPerFrame = _physicsSteps / (double)frames;
        if (Changed(ref _shownPhysics, ((int)Math.Round(physicsMean * 1e5), (int)Math.Round(_worstPhysicsSeconds * 1e5), (int)Math.Round(stepsPerFrame * 10))))
            _values.Physics = string.Format(culture, "{0:0.00} ms a step, {1:0.0} steps a frame, worst {2:0.00} ms",
                _physicsSteps > 0 ? _physicsSeconds * 1000.0 / _physicsSteps : 0.0, stepsPerFrame, _worstPhysicsSeconds * 1000.0);
        _physicsSeconds = 0;
        _worstPhysicsSeconds = 0;
        _physicsSteps = 0;
        _physicsFrames = 0;

        var contexts = Contexts.sharedInstance;
        var entities = 0;
        foreach (var context in contexts.allContexts)
            entities += context.count;
        var counts = (entities, Runtime.PhysicsScene.BodyCount, MovingBricks(), Runtime.Profile.DrawCalls);
        if (Changed(ref _shownCounts, counts))
            _values.Counts = string.Format(culture, "{0} entities, {1} bodies, {2} moving bricks, {3} draw calls", counts.Item1, counts.Item2, counts.Item3, counts.Item4);

        var game = contexts.game;
        var level = game.hasCurrentLevel ? game.currentLevel!.Value + 1 : 0;
        var seed = contexts.RunSeed;
        if (Changed(ref _shownLevel, (level, seed)))
            _values.Level = "level " + (level > 0 ? level.ToString(culture) : "none") + ", seed " + (seed is { } known ? known.ToString(culture) : "unknown");

        var app = contexts.app;
        var consent = (app.hasGdpr ? (int)app.gdpr!.Value : -1,
            app.hasContinueWithGdprConsent ? (app.continueWithGdprConsent!.Value ? 1 : 0) : -1,
            Runtime.Platform.Preferences.GetInt(Services.Settings.PreferenceKeys.ForceGdprPopup, 0));
        if (Changed(ref _shownConsent, consent))
        {
            var stored = app.hasGdpr ? app.gdpr!.Value.ToString() : "unset";
            var decision = consent.Item2 switch { 1 => "with consent", 0 => "without consent", _ => "undecided" };
            _values.Consent = stored + ", this run " + decision + (consent.Item3 == 1 ? ", popup forced" : "");
        }
        _values.Messaging = app.hasFirebaseMessagingToken ? app.firebaseMessagingToken!.Value : NoToken;
    }

    private static int Tenths(float seconds) => (int)MathF.Round(seconds * 10000f);

    private static bool Changed<T>(ref T? shown, T now) where T : struct, IEquatable<T>
    {
        if (shown is { } last && last.Equals(now))
            return false;
        shown = now;
        return true;
    }

    private int MovingBricks()
    {
        var moving = 0;
        var scenes = Runtime.Stage.Scenes;
        for (var i = 0; i < scenes.Count; i++)
        {
            var roots = scenes[i].RootObjects;
            for (var j = 0; j < roots.Count; j++)
            {
                roots[j].GetBehavioursInChildren(_batchers);
                for (var k = 0; k < _batchers.Count; k++)
                    moving += _batchers[k].MovingCount;
            }
        }
        _batchers.Clear();
        return moving;
    }

    private void Run(MethodInfo action)
    {
        _values.LastAction = action.Name;
        try
        {
            action.Invoke(DebugOptions.Current, null);
        }
        catch (TargetInvocationException exception)
        {
            _logger.Error("The debug action " + action.Name + " failed: " + exception.InnerException?.Message);
            _values.LastAction = action.Name + " failed: " + exception.InnerException?.Message;
        }
        Refresh();
    }

    /// <summary>The actions of the options page: its public methods that take nothing and return nothing, in the order written.</summary>
    internal static IReadOnlyList<MethodInfo> Actions() =>
        typeof(DebugOptions)
            .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
            .Where(method => method.ReturnType == typeof(void) && method.GetParameters().Length == 0 && !method.IsSpecialName)
            .OrderBy(method => method.MetadataToken)
            .ToList();

    /// <summary>The value rows of the values page: its public text properties, in the order written.</summary>
    internal static IReadOnlyList<PropertyInfo> ValueProperties() =>
        typeof(DebugValues)
            .GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
            .Where(property => property.PropertyType == typeof(string))
            .OrderBy(property => property.MetadataToken)
            .ToList();
}
