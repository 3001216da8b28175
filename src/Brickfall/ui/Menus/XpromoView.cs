using System.Numerics;
using Brickfall.Core;
using Brickfall.Engine.Platform.Video;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Events;
using Brickfall.Services.Config;
using Brickfall.Ui.Controls;

namespace Brickfall.Ui.Menus;

/// <summary>
/// The cross-promotion tile of the main menu: plays our other games' clips one after another, starting at a random one
/// each time it shows, and opens the store page of the game on show when tapped.
/// </summary>
public sealed class XpromoView : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IAnyAppPausedRemovedListener
{
    private const float PressedScale = 0.95f;

    public VideoImage? VideoPlayer;
    public UiLabel? Title;

    private Vector3 _initialScale;
    private IReadOnlyList<XpromoEntry> _xpromoEntries = [];
    private int _currentEntry;
    private Contexts? _contexts;
    private AppEntity? _appListener;
    private bool _isShowing;
    private Action<VideoPlayer>? _onClipEnded;

    /// <summary>The entry on show; none before the tile knows its entries.</summary>
    public XpromoEntry? CurrentEntry => _currentEntry < _xpromoEntries.Count ? _xpromoEntries[_currentEntry] : null;

    protected override void OnCreated()
    {
        _initialScale = Transform.LocalScale;
        if (VideoPlayer is not null)
            VideoPlayer.Player.ClipEnded += _onClipEnded ??= OnClipEnded;
    }

    /// <summary>
    /// Takes the entries from the service configuration of <paramref name="contexts"/> and shows one when active.
    /// Without entries the configuration is wrong: that is logged and the tile stays hidden.
    /// </summary>
    public void Use(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        if (!ReferenceEquals(_contexts, contexts))
        {
            DestroyListener();
            _contexts = contexts;
            _xpromoEntries = contexts.config.service.XpromoEntries;
            // The clips are short; loading them all here keeps the menu's frames free of file reads.
            if (VideoPlayer is not null)
            {
                foreach (var entry in _xpromoEntries)
                {
                    if (entry.VideoClip is { } clip) VideoPlayer.Preload(clip);
                }
            }
            _appListener = contexts.app.CreateEntity();
            _appListener.AddAnyAppPausedRemovedListener(this);
            if (_xpromoEntries.Count == 0)
            {
                Runtime.Platform.Logging.GetLogger(typeof(XpromoView))
                    .Error("The service configuration has no cross-promotion entry; the main menu shows no tile.");
            }
        }
        if (_xpromoEntries.Count == 0)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (IsActiveAndEnabled && !_isShowing)
            ShowRandomEntry();
    }

    protected override void OnBecameActive()
    {
        if (_contexts is not null)
            ShowRandomEntry();
    }

    protected override void OnBecameInactive() => _isShowing = false;

    protected override void OnDestroyed() => DestroyListener();

    public void OnAnyAppPausedRemoved(AppEntity entity) => VideoPlayer?.Player.Play();

    public void OnPointerDown(PointerEventData eventData) => Transform.LocalScale = _initialScale * PressedScale;

    public void OnPointerUp(PointerEventData eventData) => Transform.LocalScale = _initialScale;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_contexts is { } contexts && CurrentEntry is { } entry)
            entry.Open(contexts.config.app, Runtime.Platform.UrlOpener);
    }

    private void ShowRandomEntry()
    {
        _isShowing = true;
        if (_xpromoEntries.Count == 0)
            return;
        _currentEntry = RandomService.View.Int(_xpromoEntries.Count);
        ShowEntry();
    }

    private void OnClipEnded(VideoPlayer player)
    {
        if (_xpromoEntries.Count == 0)
            return;
        _currentEntry = (_currentEntry + 1) % _xpromoEntries.Count;
        ShowEntry();
    }

    private void ShowEntry()
    {
        var entry = _xpromoEntries[_currentEntry];
        if (VideoPlayer is not null)
        {
            VideoPlayer.Player.Clip = entry.VideoClip;
            VideoPlayer.Player.Play();
            VideoPlayer.ShowFrame();
        }
        if (Title is not null)
            Title.Text = entry.Name;
    }

    private void DestroyListener()
    {
        var listener = _appListener;
        _appListener = null;
        if (listener is { isEnabled: true })
            listener.Destroy();
    }
}
