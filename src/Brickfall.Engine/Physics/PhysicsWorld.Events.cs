using System.Runtime.InteropServices;
using Jitter2.Dynamics;

namespace Brickfall.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Filters run on worker threads during the step; what they note waits here until the step is over.
    private readonly object _noteLock = new();
    private readonly List<ContactRecord> _triggerOverlaps = new();
    private readonly List<ContactRecord> _pending = new();
    private readonly List<ContactRecord> _telling = new();
    private readonly Dictionary<long, TriggerPair> _triggerPairs = new();
    private readonly List<long> _leftPairs = new();

    internal void NoteTriggerOverlap(Collider trigger, Collider other)
    {
        lock (_noteLock)
            _triggerOverlaps.Add(new ContactRecord(trigger, other, IsTrigger: true));
    }

    internal void OnBeginCollide(PhysicsBody body, Arbiter arbiter)
    {
        if (ImpactListener is null && !body.HasContactListeners)
            return;
        var otherRigid = ReferenceEquals(arbiter.Body1, body.Rigid) ? arbiter.Body2 : arbiter.Body1;
        if (otherRigid.Tag is not PhysicsBody otherBody)
            return;
        var key = arbiter.Handle.Data.Key;
        var own = body.FindCollider(key.Key1);
        var other = own is null ? otherBody.FindCollider(key.Key1) : otherBody.FindCollider(key.Key2);
        own ??= body.FindCollider(key.Key2);
        if (own is null || other is null || own.IsTrigger)
            return;
        // Told during the step, before its contacts are solved: the velocities are still those the bodies met with.
        var speed = (body.Velocity - otherBody.Velocity).Length();
        NoteImpact(body, arbiter, own, other, speed);
        if (!own.HasContactListeners)
            return;
        lock (_noteLock)
            _pending.Add(new ContactRecord(own, other, IsTrigger: false, speed));
    }

    /// <summary>Forgets the trigger overlaps of a body that is being disabled or removed.</summary>
    internal void ForgetContacts(PhysicsBody body)
    {
        _leftPairs.Clear();
        foreach (var (key, pair) in _triggerPairs)
        {
            if (pair.Trigger.Body == body || pair.Other.Body == body)
                _leftPairs.Add(key);
        }
        foreach (var key in _leftPairs)
            _triggerPairs.Remove(key);
    }

    private void CollectTriggerEntries()
    {
        var step = StepCount;
        foreach (var overlap in _triggerOverlaps)
        {
            var key = ((long)overlap.Collider.Id << 32) | (uint)overlap.Other.Id;
            ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_triggerPairs, key, out var known);
            if (!known)
            {
                pair.Trigger = overlap.Collider;
                pair.Other = overlap.Other;
                _pending.Add(overlap);
            }
            pair.LastSeenStep = step;
        }
        _triggerOverlaps.Clear();

        // A pair not seen this step has come apart, unless neither body moved: contacts of resting bodies are not
        // looked at again, and a collider that rests inside a trigger has not left it.
        _leftPairs.Clear();
        foreach (var (key, pair) in _triggerPairs)
        {
            if (pair.LastSeenStep != step && (pair.Trigger.Body.IsAwake || pair.Other.Body.IsAwake))
                _leftPairs.Add(key);
        }
        foreach (var key in _leftPairs)
            _triggerPairs.Remove(key);
    }

    private void TellContacts()
    {
        if (_pending.Count == 0)
            return;
        _telling.AddRange(_pending);
        _pending.Clear();
        _telling.Sort(ContactRecord.ByIds);
        try
        {
            foreach (var record in _telling)
            {
                // An earlier handler may have removed or disabled either party.
                if (!IsPresent(record.Collider) || !IsPresent(record.Other))
                    continue;
                var contact = new PhysicsContact(record.Collider, record.Other, record.Speed);
                if (record.IsTrigger)
                    record.Collider.RaiseTriggerEntered(contact);
                else
                    record.Collider.RaiseContactEntered(contact);
            }
        }
        finally
        {
            _telling.Clear();
        }
    }

    private static bool IsPresent(Collider collider) => collider.Body is { IsRemoved: false, Enabled: true };
}
