using Brickfall.Engine.SceneGraph;
using Brickfall.Ui.Themes;

namespace Brickfall.Ui.Elements;

/// <summary>
/// The themed part of an interface object: it knows the current theme and follows its changes while active, holds an
/// enabled flag that it tells the elements of its direct children, and passes all of this to the
/// <see cref="IUiElementDelegate"/> on its object.
/// </summary>
/// <remarks>
/// Only active elements listen for theme changes; an element that was inactive reads the current theme afresh the
/// next time it is asked.
/// </remarks>
public sealed class UiElement : Behaviour, IAnyThemeConfigListener
{
    /// <summary>When false, the delegate leaves its themed look alone.</summary>
    public bool IsThemeable = true;

    private IUiElementDelegate? _delegate;
    private bool _delegateLookedUp;
    private IThemeConfig? _themeConfig;
    private ConfigEntity? _listener;
    private bool _isEnabled = true;

    /// <summary>The current theme; none before the application has chosen one at start-up.</summary>
    public IThemeConfig? Theme
    {
        get
        {
            if (_themeConfig is null)
            {
                var config = Contexts.sharedInstance.config;
                if (config.hasThemeConfig)
                    _themeConfig = config.theme;
            }
            return _themeConfig;
        }
    }

    /// <summary>The element's own flag; a change is told to the delegate and then to the elements of the direct children, in child order.</summary>
    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            if (_isEnabled == value)
                return;
            _isEnabled = value;
            Delegate?.OnEnabledChanged(value);
            var children = SceneObject.Children;
            for (var i = 0; i < children.Count; i++)
                children[i].GetBehaviour<UiElement>()?.ParentEnabledChanged(value);
        }
    }

    /// <summary>
    /// False when this element or an element above it is disabled; the walk up stops at the first parent object
    /// without an element.
    /// </summary>
    public bool IsEnabledInHierarchy
    {
        get
        {
            for (var element = this; ;)
            {
                if (!element._isEnabled)
                    return false;
                var parent = element.SceneObject.Parent?.GetBehaviour<UiElement>();
                if (parent is null)
                    return true;
                element = parent;
            }
        }
    }

    /// <summary>The delegate on the same object, looked up once.</summary>
    public IUiElementDelegate? Delegate
    {
        get
        {
            if (!_delegateLookedUp)
            {
                _delegate = GetBehaviour<IUiElementDelegate>();
                _delegateLookedUp = true;
            }
            return _delegate;
        }
    }

    /// <summary>Tells the delegate that the parent's element changed its flag; it goes no further down.</summary>
    public void ParentEnabledChanged(bool isEnabled) => Delegate?.OnParentEnabledChanged(isEnabled);

    public void OnAnyThemeConfig(ConfigEntity entity, IThemeConfig value)
    {
        _themeConfig = value;
        Delegate?.OnThemeChanged(value);
    }

    protected override void OnBecameActive()
    {
        _listener = Contexts.sharedInstance.config.CreateEntity();
        _listener.AddAnyThemeConfigListener(this);
    }

    protected override void OnBecameInactive()
    {
        _themeConfig = null;
        var listener = _listener;
        _listener = null;
        if (listener is { isEnabled: true })
            listener.Destroy();
    }
}
