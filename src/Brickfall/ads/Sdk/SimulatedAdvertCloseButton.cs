using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui.Events;

namespace Brickfall.Ads.Sdk;

/// <summary>The close control of the simulated advert: a click closes the video (before its end, without the reward).</summary>
public sealed class SimulatedAdvertCloseButton : Behaviour, IPointerClickHandler
{
    private AdMediationSdk? _network;

    /// <summary>The network whose video the control closes.</summary>
    public void Bind(AdMediationSdk network) => _network = network;

    public void OnPointerClick(PointerEventData eventData) => _network?.Close();
}
