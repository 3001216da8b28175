/*
 * Drives the modal stacks in a test without starting the whole game. The constructor registers
 * four templates, puts a canvas in a scene and lines up the systems; the Open methods then create
 * modal entities on that canvas. The systems handle those entities when RunFrame is called, which
 * executes and cleans up and then advances the tweens, and Wait repeats it. Systems and test share
 * the one Contexts, so a test can read the stacks and undo actions straight after a frame.
 */
using System.Numerics;
using Brickfall.App.FrameServices;
using Brickfall.Core.Config;
using Brickfall.Ecs;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Platform;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Scenes;
using Brickfall.Engine.Ui;
using Brickfall.Tests.Ui.Themes;
using Brickfall.Ui.Modal;
using Brickfall.Ui.Views;

namespace Brickfall.Tests.Ui.Modal;

/// <summary>
/// A running engine over a temporary content folder of small screen and popup templates, a canvas to open them on,
/// and the frame's back key, modal stacks, view building, events and cleanup, with the theme's animation times.
/// </summary>
internal sealed class ModalWorld : IDisposable
{
    private readonly EngineWorld _engine;
    private readonly EngineRuntime _runtime;
    private readonly HeadlessPlatformServices _platform;
    private readonly Feature _systems;
    private readonly Scene _scene;

    public ModalWorld()
    {
        // Locked and Stuck differ from the other two only in their inactive back button. These
        // names are what OpenScreen and OpenPopup take.
        _engine = new EngineWorld("modal",
        [
            ("Screens/Screen", ModalTemplates.Screen()),
            ("Screens/Locked", ModalTemplates.Screen(backActive: false)),
            ("Popups/Popup", ModalTemplates.Popup()),
            ("Popups/Stuck", ModalTemplates.Popup(backActive: false)),
        ]);
        _platform = _engine.Platform;
        _runtime = _engine.Runtime;

        _scene = new Scene("Modal", 0);
        _runtime.Stage.AddScene(_scene);
        var canvas = new SceneObject("Canvas");
        _scene.AddRoot(canvas);
        Canvas = canvas.AddBehaviour<EntityView>();

        // Both configs go in before Initialize below, so a system that reads them there finds
        // them. The theme is the same ThemeContent.Default that the duration properties read,
        // which keeps a test's waits in step with the animations.
        Contexts.config.SetThemeConfig(ThemeContent.Default);
        Contexts.config.SetGameConfig(new WideGameConfig());

        // Systems run in the order they are added: a back press is handled before the modal
        // stacks, and views are built before the event systems run.
        _systems = new Feature("Modal");
        _systems.Add(new UndoSystem(Contexts, _platform.Input, _platform.FrameTime));
        _systems.Add(new ModalSystems(Contexts));
        _systems.Add(new AddViewFromResourcesSystem(Contexts, new Brickfall.Ui.Views.Assets(_runtime), _platform.Logging));
        _systems.Add(new AppEventSystems(Contexts));
        _systems.Add(new GameEventSystems(Contexts));
        _systems.Add(new GameCleanupSystems(Contexts));
        _systems.Initialize();
    }

    public Contexts Contexts { get; } = new();

    public IView Canvas { get; }

    public float ScreenDuration => ThemeContent.Default.ScreenAnimationDuration;

    public float PopupDuration => ThemeContent.Default.PopupAnimationDuration;

    public List<Action> UndoActions => Contexts.app.undoActions.Value;

    /// <summary>
    /// Throws when no entity holds a stack for the category, since the null-forgiving marks do no
    /// checking.
    /// </summary>
    public List<GameEntity> Stack(ModalCategory category) => Contexts.app.GetEntityWithModalStack(category)!.modalStack!.Value;

    public GameEntity OpenScreen(string name = "Screens/Screen", bool isPooled = false) =>
        Contexts.game.CreateModalCanvasView(name, Canvas, ModalCategory.Screen, isPooled);

    public GameEntity OpenPopup(string name = "Popups/Popup", bool isPooled = false) =>
        Contexts.game.CreateModalCanvasView(name, Canvas, ModalCategory.Popup, isPooled);

    /// <summary>A popup backdrop on the canvas, following this world's popup stack.</summary>
    public UiPopupBackground AddBackdrop()
    {
        var backdrop = new SceneObject("Backdrop");
        backdrop.SetParent(Canvas.SceneObject, worldPositionStays: false);
        backdrop.AddBehaviour<Image>();
        var view = backdrop.AddBehaviour<UiPopupBackground>();
        view.Background = backdrop.GetBehaviour<Image>();
        view.Use(Contexts);
        return view;
    }

    /// <summary>One frame: input edges, the systems, then the animations advance by <paramref name="seconds"/>.</summary>
    public void RunFrame(float seconds = 1f / 60f, bool pressBack = false)
    {
        // The back press falls between BeginFrame and Execute, so the systems meet it in this same
        // frame.
        _runtime.BeginFrame();
        if (pressBack)
            _platform.Input.PressBack();
        _systems.Execute();
        _systems.Cleanup();
        _runtime.Tweens.Update(seconds, seconds);
    }

    /// <summary>Frames until <paramref name="seconds"/> of animation have passed.</summary>
    public void Wait(float seconds)
    {
        // Rounds up to whole steps: 0.12 seconds takes three frames of 0.05.
        for (var passed = 0f; passed < seconds; passed += 0.05f)
            RunFrame(0.05f);
        // Tweens advance after the systems, so one more frame lets the systems react to an
        // animation that ended in the last step.
        RunFrame();
    }

    public void Dispose() => _engine.Dispose();

    private sealed class WideGameConfig : IGameConfig
    {
        public Vector2 ReferenceResolution => new(1000f, 2000f);

        public float LevelCompletePercentage => 0.5f;

        public float PerfectHitPercentage => 0.9f;

        public int MinLevelForSkip => 3;
    }
}
