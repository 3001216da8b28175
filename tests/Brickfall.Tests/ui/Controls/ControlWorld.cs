/*
 * Gives control tests a small world of their own: new shared contexts, a default theme, an audio
 * source and a scene to hold the controls. Tests build controls with the Add methods, change state
 * through Contexts, and run the event systems through SwitchTheme or RunAppEvents. The contexts
 * are shared by the process, so only one such world can be in use at a time, and it must be
 * disposed.
 */
using Brickfall.Engine.Audio;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Scenes;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Events;
using Brickfall.Tests.Ui.Themes;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Elements;
using Brickfall.Ui.Themes;

namespace Brickfall.Tests.Ui.Controls;

/// <summary>Fresh contexts with the default theme chosen and an application audio source, and builders of themed controls.</summary>
internal sealed class ControlWorld : IDisposable
{
    private readonly Scene _scene = new("Interface", 0);
    private readonly ConfigEventSystems _configEvents;
    private readonly AppEventSystems _appEvents;

    public ControlWorld()
    {
        // The reset must come first, or the next line would pick up the contexts of an earlier
        // test. Both are static members of the Contexts type, so they work while the property of
        // the same name is still null.
        Contexts.ResetSharedInstance();
        Contexts = Contexts.sharedInstance;
        _configEvents = new ConfigEventSystems(Contexts);
        _appEvents = new AppEventSystems(Contexts);
        Contexts.config.SetThemeConfig(ThemeContent.Default);
        Contexts.audio.SetAppAudioSource(new SceneObject("Audio").AddBehaviour<AudioSource>());
    }

    public Contexts Contexts { get; }

    public PointerEventData Pointer { get; } = new();

    /// <summary>
    /// Queries the group on each access, so a list read earlier does not show later requests.
    /// </summary>
    public List<AudioEntity> AudioRequests => Contexts.audio.GetGroup(AudioMatcher.Audio).GetEntities([]);

    public void SwitchTheme(IThemeConfig theme)
    {
        Contexts.config.ReplaceThemeConfig(theme);
        // Runs the config event systems at once, so a test can check the controls right after this
        // returns.
        _configEvents.Execute();
    }

    public void RunAppEvents() => _appEvents.Execute();

    public SceneObject Add(string name, SceneObject? parent = null)
    {
        var sceneObject = new SceneObject(name);
        // Without a parent the object becomes a root of the scene. With one, its local placement
        // is kept and its world position follows the parent.
        if (parent is null)
            _scene.AddRoot(sceneObject);
        else
            sceneObject.SetParent(parent, worldPositionStays: false);
        return sceneObject;
    }

    public UiLabel AddLabel(string name, SceneObject? parent = null, string key = "", bool active = true)
    {
        var sceneObject = new SceneObject(name);
        // Set before the behaviours are added and the object is attached, so an inactive label is
        // never active in the scene.
        sceneObject.SetActive(active);
        sceneObject.AddBehaviour<UiElement>();
        sceneObject.AddBehaviour<Label>();
        var label = sceneObject.AddBehaviour<UiLabel>();
        label.LocalizeTextKey = key;
        // Attached last, so the label already has its key when it joins the scene.
        Attach(sceneObject, parent);
        return label;
    }

    public UiButton AddButton(string name, UiButtonStyle style = UiButtonStyle.Button, SceneObject? parent = null)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.AddBehaviour<UiElement>();
        sceneObject.AddBehaviour<Image>();
        var image = sceneObject.AddBehaviour<UiImage>();
        // Created by hand so that Image, Style and Label are set before AddBehaviour receives it;
        // the label must exist by then, as a child of the same object.
        var button = new UiButton { Image = image, Style = style };
        var label = AddLabel(name + "Label", sceneObject);
        button.Label = label;
        sceneObject.AddBehaviour(button);
        Attach(sceneObject, parent);
        return button;
    }

    /// <summary>
    /// Drops the shared contexts so that the theme and audio source set here do not reach the next
    /// test.
    /// </summary>
    public void Dispose() => Contexts.ResetSharedInstance();

    private void Attach(SceneObject sceneObject, SceneObject? parent)
    {
        if (parent is null)
            _scene.AddRoot(sceneObject);
        else
            sceneObject.SetParent(parent, worldPositionStays: false);
    }
}
