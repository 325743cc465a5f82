/*
 * Turns what the solver and the broad phase find into enter and exit calls on behaviours. Solid
 * contacts arrive through OnBeginCollide and OnEndCollide, while trigger overlaps are worked out
 * afresh by UpdateTriggers. Both keep a table of the pairs already reported and per-collider pair
 * counts, and queue each change in one event list. After the solver has run, Step calls
 * ReconcileStaleContacts, UpdateTriggers and DispatchEvents in that order, so handlers run only
 * once the tables are up to date. EndPairs closes the pairs of a collider that leaves, using the
 * same tables and queue.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly Action<Arbiter> _onBeginCollide;
    private readonly Action<Arbiter> _onEndCollide;
    // Room for a pile of ragdolls from the start: the tables filled inside the solver's step would otherwise grow,
    // and allocate, the first time many bodies collide.
    private readonly Dictionary<(ulong, ulong), ColliderPair> _contacts = new(1024);
    /// <summary>
    /// Keys to end are gathered here first and removed in a second pass, so the table is not
    /// changed while it is being enumerated. The list is left empty after each use, which the next
    /// user relies on.
    /// </summary>
    private readonly List<(ulong, ulong)> _contactKeyScratch = new(16);
    private readonly HashSet<(ulong, ulong)> _arbiterKeyScratch = new(16);
    private readonly List<RigidBody> _staleBodies = new(4);
    private readonly List<Collider> _triggers = new(16);
    private readonly List<IDynamicTreeProxy> _candidates = new(32);
    /// <summary>
    /// The pairs reported as overlapping. UpdateTriggers fills the other table and then swaps the
    /// two, so both are reused from step to step.
    /// </summary>
    private Dictionary<long, ColliderPair> _overlaps = new(256);
    private Dictionary<long, ColliderPair> _nextOverlaps = new(256);
    private readonly List<long> _overlapKeyScratch = new(16);
    private readonly List<PhysicsEvent> _events = new(512);

    /// <summary>
    /// The flag on the body keeps it from being listed twice; ReconcileStaleContacts clears it when
    /// it handles the body.
    /// </summary>
    internal void MarkContactsStale(RigidBody body)
    {
        if (body.ContactsStale) return;
        body.ContactsStale = true;
        _staleBodies.Add(body);
    }

    /// <summary>Runs inside the solver step: copies what the call needs before the arbiter can be recycled.</summary>
    private void OnBeginCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var key = (data.Key.Key1, data.Key.Key2);
        // ReconcileStaleContacts passes in arbiters that may already be recorded, so a known key
        // must leave the counts and events alone.
        if (_contacts.ContainsKey(key)) return;
        // Both shape ids are given for each body, so the lookup works whichever id belongs to
        // which body.
        var a = ColliderOf(arbiter.Body1, key.Item1, key.Item2);
        var b = ColliderOf(arbiter.Body2, key.Item1, key.Item2);
        if (a is null || b is null) return;
        // Friction is the mean of the two colliders and bounce is the larger: frictions 0.2 and
        // 0.6 give 0.4, bounces 0 and 0.5 give 0.5.
        data.Friction = 0.5f * (a.Friction + b.Friction);
        data.Restitution = MathF.Max(a.Bounciness, b.Bounciness);

        // The solver's normal points from body 1 to body 2; seen from A (on body 1) it comes from B, so it flips.
        Vector3 p1 = arbiter.Body1.Position, p2 = arbiter.Body2.Position;
        Span<Vector3> points = stackalloc Vector3[ContactGeometry.MaxPoints];
        int count = 0;
        Vector3 normal = Vector3.Zero;
        // Bit i tells whether contact slot i is in use. Used slots are packed to the front: with
        // mask 0b0101, slots 0 and 2 become points[0] and points[1], count is 2 and the normal
        // comes from slot 0.
        uint used = data.UsageMask;
        for (int i = 0; i < ContactGeometry.MaxPoints; i++)
        {
            if ((used & (1u << i)) == 0) continue;
            ref var contact = ref ContactAt(ref data, i);
            // Each relative position is an offset from its own body, so adding the body positions
            // gives two world points, and the contact is reported midway between them.
            points[count++] = 0.5f * (p1 + (Vector3)contact.RelativePosition1 + p2 + (Vector3)contact.RelativePosition2);
            if (count == 1) normal = -(Vector3)contact.Normal;
        }
        var geometry = new ContactGeometry(normal, count, points[0], points[1], points[2], points[3]);

        _contacts.Add(key, new ColliderPair(a, b));
        a.SolidPairs++;
        b.SolidPairs++;
        _events.Add(new PhysicsEvent(PhysicsEventKind.ContactEnter, a, b, a.Owner, b.Owner, geometry));
    }

    private void OnEndCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        // Nothing is found when EndContact has already ended the pair or when it was never
        // recorded, so an exit is queued once per recorded contact.
        if (!_contacts.Remove((data.Key.Key1, data.Key.Key2), out var pair)) return;
        pair.A.SolidPairs--;
        pair.B.SolidPairs--;
        _events.Add(new PhysicsEvent(PhysicsEventKind.ContactExit, pair.A, pair.B, pair.A.Owner, pair.B.Owner, default));
    }

    private static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    /// <summary>Ends every contact and overlap of a collider that leaves the simulation.</summary>
    private void EndPairs(Collider collider)
    {
        // The pair counts spare a scan of the whole table for a collider that touches nothing.
        // They hold only if each add to or removal from a table is matched by a change on both
        // colliders.
        if (collider.SolidPairs > 0)
        {
            foreach (var (key, pair) in _contacts)
                if (pair.Involves(collider)) _contactKeyScratch.Add(key);
            for (int i = 0; i < _contactKeyScratch.Count; i++) EndContact(_contactKeyScratch[i]);
            _contactKeyScratch.Clear();
        }
        if (collider.TriggerPairs > 0)
        {
            foreach (var (key, pair) in _overlaps)
                if (pair.Involves(collider)) _overlapKeyScratch.Add(key);
            for (int i = 0; i < _overlapKeyScratch.Count; i++)
            {
                _overlaps.Remove(_overlapKeyScratch[i], out var pair);
                ExitOverlap(pair);
            }
            _overlapKeyScratch.Clear();
        }
    }

    /// <summary>
    /// Does the work of OnEndCollide from a key alone, for contacts that end without a call from
    /// the solver.
    /// </summary>
    private void EndContact((ulong, ulong) key)
    {
        if (!_contacts.Remove(key, out var pair)) return;
        pair.A.SolidPairs--;
        pair.B.SolidPairs--;
        _events.Add(new PhysicsEvent(PhysicsEventKind.ContactExit, pair.A, pair.B, pair.A.Owner, pair.B.Owner, default));
    }

    /// <summary>Changing a body between kinematic and simulated makes the solver drop some contacts without telling:
    /// compare what it holds with what was reported.</summary>
    private void ReconcileStaleContacts()
    {
        for (int s = 0; s < _staleBodies.Count; s++)
        {
            var body = _staleBodies[s];
            body.ContactsStale = false;
            var solver = body.Body;
            // A body that has left the solver has no contact list to compare with.
            if (solver is null) continue;
            _arbiterKeyScratch.Clear();
            foreach (var arbiter in solver.Contacts)
            {
                ref var data = ref arbiter.Handle.Data;
                _arbiterKeyScratch.Add((data.Key.Key1, data.Key.Key2));
                // Reports a contact the solver holds but the table lacks; the loop below does the
                // reverse and ends recorded contacts the solver no longer holds.
                OnBeginCollide(arbiter);
            }
            foreach (var (key, pair) in _contacts)
                if ((ReferenceEquals(pair.A.Owner, body) || ReferenceEquals(pair.B.Owner, body)) && !_arbiterKeyScratch.Contains(key))
                    _contactKeyScratch.Add(key);
            for (int i = 0; i < _contactKeyScratch.Count; i++) EndContact(_contactKeyScratch[i]);
            _contactKeyScratch.Clear();
        }
        _staleBodies.Clear();
    }

    /// <summary>Finds what each trigger overlaps now and reports the differences from the last step. The solver's own
    /// contact events miss pairs with no awake simulated body (a kinematic body in a static trigger), so triggers ask
    /// the broad phase directly.</summary>
    private void UpdateTriggers()
    {
        var next = _nextOverlaps;
        next.Clear();
        for (int t = 0; t < _triggers.Count; t++)
        {
            var trigger = _triggers[t];
            var shape = trigger.Shape!;
            var solver = shape.RigidBody;
            _candidates.Clear();
            // The query compares bounding boxes only, so its candidates still need the exact shape
            // test below. That test comes last, after the cheaper checks have thinned them out.
            Jitter.DynamicTree.Query(_candidates, shape.WorldBoundingBox);
            for (int i = 0; i < _candidates.Count; i++)
            {
                if (_candidates[i] is not RigidBodyShape otherShape || ReferenceEquals(otherShape, shape)) continue;
                var other = ColliderOf(otherShape);
                if (other is null || !Reports(trigger, other)) continue;
                var otherSolver = otherShape.RigidBody;
                if (!NarrowPhase.Overlap(shape, otherShape, solver.Orientation, otherSolver.Orientation, solver.Position, otherSolver.Position)) continue;
                next[OverlapKey(trigger, other)] = new ColliderPair(trigger, other);
            }
        }
        _candidates.Clear();

        // Pairs missing from the new table have ended and pairs missing from the old one have
        // begun. Pairs in both stay silent and keep their counts.
        foreach (var (key, pair) in _overlaps)
            if (!next.ContainsKey(key)) ExitOverlap(pair);
        foreach (var (key, pair) in next)
        {
            if (_overlaps.ContainsKey(key)) continue;
            pair.A.TriggerPairs++;
            pair.B.TriggerPairs++;
            _events.Add(new PhysicsEvent(PhysicsEventKind.TriggerEnter, pair.A, pair.B, pair.A.Owner, pair.B.Owner, default));
        }
        _nextOverlaps = _overlaps;
        _overlaps = next;
    }

    /// <summary>A trigger reports any collider it may meet, as long as one of the two moves with a rigid body.</summary>
    private bool Reports(Collider trigger, Collider other)
    {
        // Two colliders without a body are both static, and two on the same body move as one, so
        // neither case is reported.
        if (trigger.Owner is null && other.Owner is null) return false;
        if (trigger.Owner is not null && ReferenceEquals(trigger.Owner, other.Owner)) return false;
        // Two triggers find each other twice; the one with the smaller id reports.
        if (other.IsTrigger && other.Id < trigger.Id) return false;
        return CollisionMatrix.Collides(trigger.SceneObject.Layer, other.SceneObject.Layer);
    }

    /// <summary>
    /// Leaves the table to the caller: EndPairs removes the key itself, and UpdateTriggers drops
    /// the pair by swapping tables.
    /// </summary>
    private void ExitOverlap(ColliderPair pair)
    {
        pair.A.TriggerPairs--;
        pair.B.TriggerPairs--;
        _events.Add(new PhysicsEvent(PhysicsEventKind.TriggerExit, pair.A, pair.B, pair.A.Owner, pair.B.Owner, default));
    }

    /// <summary>
    /// Puts the smaller id in the high 32 bits, so the order of the arguments does not matter: ids
    /// 3 and 7 give (3 &lt;&lt; 32) | 7 either way. IgnoreCollision and MayCollide use the same
    /// key.
    /// </summary>
    private static long OverlapKey(Collider a, Collider b)
        => a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    /// <summary>Delivers the step's changes to both objects; calls made from a handler that end more contacts are
    /// delivered in the same pass.</summary>
    private void DispatchEvents()
    {
        // Indexing with a fresh Count lets handlers append events during the loop, where a foreach
        // would throw.
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            DeliverSide(e.Kind, e.A, e.B, e.BodyA, e.Geometry);
            DeliverSide(e.Kind, e.B, e.A, e.BodyB, e.Geometry.Flipped());
        }
        _events.Clear();
    }

    /// <summary>
    /// Calls the collider's own object first, then the body's object if that is a different one, so
    /// a script beside the rigid body hears about colliders on child objects without being called
    /// twice.
    /// </summary>
    private void DeliverSide(PhysicsEventKind kind, Collider self, Collider other, RigidBody? body, in ContactGeometry geometry)
    {
        DeliverTo(self.SceneObject, kind, self, other, geometry);
        if (body is not null && !ReferenceEquals(body.SceneObject, self.SceneObject)) DeliverTo(body.SceneObject, kind, self, other, geometry);
    }

    private void DeliverTo(SceneObject target, PhysicsEventKind kind, Collider self, Collider other, in ContactGeometry geometry)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // Tested just before each call, so a behaviour that an earlier handler switched off is
            // passed over.
            if (components[i] is not Behaviour { Started: true, IsActiveAndEnabled: true } behaviour) continue;
            try
            {
                switch (kind)
                {
                    case PhysicsEventKind.TriggerEnter: behaviour.RunTriggerEnter(other); break;
                    case PhysicsEventKind.TriggerExit: behaviour.RunTriggerExit(other); break;
                    case PhysicsEventKind.ContactEnter: behaviour.RunContactEnter(new Contact(self, other, geometry)); break;
                    default: behaviour.RunContactExit(new Contact(self, other, geometry)); break;
                }
            }
            catch (Exception ex)
            {
                // Catching per behaviour lets the remaining handlers and events go ahead, and lets
                // DispatchEvents reach the Clear that keeps events from being delivered again next
                // step.
                _world.Log.Error($"{behaviour.GetType().Name}.{HandlerName(kind)} on '{target.Name}' failed: {ex}");
            }
        }
    }

    private static string HandlerName(PhysicsEventKind kind) => kind switch
    {
        PhysicsEventKind.TriggerEnter => "OnTriggerEnter",
        PhysicsEventKind.TriggerExit => "OnTriggerExit",
        PhysicsEventKind.ContactEnter => "OnContactEnter",
        _ => "OnContactExit",
    };
}
