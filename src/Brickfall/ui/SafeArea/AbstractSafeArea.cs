using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Ui.SafeArea;

/// <summary>A scene component that adapts its object to the safe area: once when it starts and on every change.</summary>
public abstract class AbstractSafeArea : Behaviour, IAnySafeAreaListener
{
    internal Contexts? _contexts;
    private AppEntity? _listener;

    public abstract void OnAnySafeArea(AppEntity entity, int top, int bottom, int left, int right);

    /// <summary>The part of the screen inside the insets, in screen pixels, origin bottom left.</summary>
    public Rect CalculateSafeAreaRect(int top, int bottom, int left, int right)
    {
        var device = Runtime.Platform.Device;
        return Rect.MinMax(left, bottom, device.ScreenWidth - right, device.ScreenHeight - top);
    }

    protected override void OnStart()
    {
        _contexts = Contexts.sharedInstance;
        var app = _contexts.app;
        _listener = app.CreateEntity();
        _listener.AddAnySafeAreaListener(this);
        if (app.hasSafeArea)
        {
            var safeArea = app.safeArea;
            OnAnySafeArea(app.safeAreaEntity!, safeArea.Top, safeArea.Bottom, safeArea.Left, safeArea.Right);
        }
    }

    protected override void OnDestroyed()
    {
        var listener = _listener;
        _listener = null;
        if (listener is { isEnabled: true })
            listener.Destroy();
    }
}
