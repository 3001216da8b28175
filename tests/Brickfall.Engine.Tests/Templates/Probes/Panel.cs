/*
 * Gives content a simple component to hold and to refer to.
 */
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;

namespace Brickfall.Engine.Tests.Templates.Probes;

public sealed class Panel : Behaviour
{
    [Authored] public string title = "";

    [Authored] public Panel? next;
}
