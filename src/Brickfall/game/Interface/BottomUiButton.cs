using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Elements;

namespace Brickfall.Game.Interface;

/// <summary>A control of the bottom bar: a themed in-game button that the bar sets up once and shows or hides with itself.</summary>
public class BottomUiButton : Behaviour
{
    [Authored] internal UiInGameButton? _button;

    private Contexts? _contexts;

    /// <summary>The button pressed.</summary>
    public UiInGameButton? Button => _button;

    /// <summary>The contexts given at the set-up.</summary>
    protected Contexts Contexts => _contexts ?? throw new InvalidOperationException(Name + " has not been set up yet.");

    /// <summary>Called once by the bar when it is created; overrides call this first.</summary>
    public virtual void Setup(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _contexts = contexts;
    }

    /// <summary>Enables or disables the button: disabled, it shows its disabled look and takes no press.</summary>
    public void SetEnabled(bool isEnabled)
    {
        if (_button?.GetBehaviour<UiElement>() is { } element)
            element.IsEnabled = isEnabled;
    }
}
