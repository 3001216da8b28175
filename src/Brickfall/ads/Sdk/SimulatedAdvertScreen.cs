/*
 * Puts the network's video on the canvas through one view, created at the first Present and reused
 * afterwards. The network calls Present and Dismiss in pairs and keeps its own clock, so the view
 * only pictures the video and does not decide the reward.
 */
using Brickfall.Engine.Logging;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;

namespace Brickfall.Ads.Sdk;

/// <summary>Shows the simulated network's videos as the full-screen "SimulatedAdvert" view on top of the application canvas.</summary>
public sealed class SimulatedAdvertScreen : IAdvertScreen
{
    /// <summary>The template of the advert.</summary>
    public const string Template = "SimulatedAdvert";

    private readonly SceneObject _canvas;
    private readonly TemplateLibrary _templates;
    private readonly Logger _logger;
    /// <summary>
    /// Kept between videos, because Stop only deactivates it.
    /// </summary>
    private SimulatedAdvertView? _view;

    public SimulatedAdvertScreen(SceneObject canvas, TemplateLibrary templates, LogFacility logging)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(logging);
        _canvas = canvas;
        _templates = templates;
        _logger = logging.GetLogger(typeof(SimulatedAdvertScreen));
    }

    public void Present(AdMediationSdk network, float videoSeconds, float closableAfterSeconds)
    {
        // A view destroyed with its scene is replaced here.
        if (_view is null || _view.IsDestroyed)
            _view = _templates.Instantiate(Template, _canvas)?.GetBehaviour<SimulatedAdvertView>();
        // Also reached when the template lacks the view behaviour; the next Present tries again.
        if (_view is null)
        {
            _logger.Error("The advert cannot be shown: its template " + Template + " is missing; the video plays unseen.");
            return;
        }
        // Above everything else of the canvas, the loading overlay included.
        _view.SceneObject.SetAsLastSibling();
        _view.Play(network, videoSeconds, closableAfterSeconds);
    }

    public void Dismiss()
    {
        // Does nothing when no view could be made or it is already destroyed.
        if (_view is { IsDestroyed: false } view)
            view.Stop();
    }
}
