using System.Numerics;
using Brickfall.Ecs;
using Brickfall.Engine.Platform.Device;

namespace Brickfall.Ui.SafeArea;

/// <summary>
/// Measures the device's top and bottom insets once at start into <c>SafeArea</c>, and keeps <c>SafeAreaFactor</c>
/// (the canvas size the layout needs to keep its reference size inside the safe area) derived from it.
/// </summary>
public sealed class SafeAreaSystem : ReactiveSystem<AppEntity>, IInitializeSystem
{
    private readonly Contexts _contexts;
    private readonly DeviceInfo _device;

    public SafeAreaSystem(Contexts contexts, DeviceInfo device)
        : base(contexts.app)
    {
        ArgumentNullException.ThrowIfNull(device);
        _contexts = contexts;
        _device = device;
    }

    public void Initialize()
    {
        var rect = _device.SafeArea;
        _contexts.app.ReplaceSafeArea(_device.ScreenHeight - (int)rect.YMax, (int)rect.YMin, 0, 0);
        UpdateFactor();
    }

    protected override ICollector<AppEntity> GetTrigger(Context<AppEntity> context) => context.CreateCollector(AppMatcher.SafeArea);

    protected override bool Filter(AppEntity entity) => entity.hasSafeArea;

    protected override void Execute(List<AppEntity> entities) => UpdateFactor();

    private void UpdateFactor()
    {
        var safeArea = _contexts.app.safeArea;
        var screen = new Vector2(_device.ScreenWidth, _device.ScreenHeight);
        var reference = _contexts.config.game.ReferenceResolution;
        var borderScreen = new Vector2(safeArea.Left + safeArea.Right, safeArea.Top + safeArea.Bottom);
        var full = borderScreen + screen;
        // A screen without width or height (a minimised window) has no pixels to convert: each axis then keeps the
        // reference size and no border, rather than dividing by zero.
        var requiredCanvas = new Vector2(Scale(reference.X, full.X, screen.X), Scale(reference.Y, full.Y, screen.Y));
        var borderCanvas = new Vector2(Scale(requiredCanvas.X, borderScreen.X, screen.X, 0f), Scale(requiredCanvas.Y, borderScreen.Y, screen.Y, 0f));
        _contexts.app.ReplaceSafeAreaFactor(borderScreen, borderCanvas, requiredCanvas);
    }

    private static float Scale(float value, float numerator, float denominator) => Scale(value, numerator, denominator, value);

    private static float Scale(float value, float numerator, float denominator, float withoutScreen) =>
        denominator > 0f ? value * numerator / denominator : withoutScreen;
}
