using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tests.Support;

namespace Brickfall.Engine.Tests.Templates.Probes;

/// <summary>Journals its hooks with its tag and the name of its peer, both authored, as they stand at each hook.</summary>
public sealed class Probe : Behaviour
{
    [Authored] public string tag = "";

    [Authored] public SceneObject? peer;

    private string Entry(string hook) => $"{tag}:{hook}" + (hook == "created" && peer is not null ? $"(peer {peer.Name})" : "");

    protected override void OnCreated() => HookJournal.Write(Entry("created"));

    protected override void OnBecameActive() => HookJournal.Write(Entry("active"));

    protected internal override void OnStart() => HookJournal.Write(Entry("start"));

    protected override void OnDestroyed() => HookJournal.Write(Entry("destroyed"));
}
