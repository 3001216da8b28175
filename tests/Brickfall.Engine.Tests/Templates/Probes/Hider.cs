using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;

namespace Brickfall.Engine.Tests.Templates.Probes;

/// <summary>Hides its own object when created, if authored to start hidden.</summary>
public sealed class Hider : Behaviour
{
    [Authored] public bool startsHidden;

    protected override void OnCreated()
    {
        if (startsHidden) SceneObject.SetActive(false);
    }
}
