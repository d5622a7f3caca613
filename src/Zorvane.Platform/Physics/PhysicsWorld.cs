/*
 * Simulates bodies and box colliders and answers ray casts. Components register themselves when
 * they become live, and the loops that walk the lists drop the dormant ones. Within a step each
 * stage feeds the next: body displacement becomes collider sweep and bounds, sorted bounds yield
 * pairs, and pairs are compared with the overlap table to queue events. Hooks run last, when the
 * lists and the table are settled, so they may change the scene. Ray casts work between steps from
 * current transforms, and 2D boxes take no part in stepping.
 */
using Zorvane.Platform.Mathx;
using System.Numerics;
using System.Runtime.InteropServices;
using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Physics;

/// <summary>
/// The physics world (bodies, box colliders, triggers, contacts and ray casts), stepped on the fixed step.
/// A step moves the bodies, finds every overlapping pair with a sort-and-sweep along z (the road runs along
/// z, so few boxes share a z range) and the swept separating-axis test, then calls the trigger-enter,
/// trigger-exit hooks of trigger pairs that started or stopped touching and the contact hook of solid pairs
/// that started touching (once per touch, on both sides).
/// </summary>
public sealed class PhysicsWorld
{
    readonly Runtime rt;
    readonly List<Body> bodies = new();
    readonly List<Collider> colliders = new();
    readonly List<BoxCollider2D> colliders2D = new();
    /// <summary>
    /// Pairs known to be touching, keyed by both collider ids; this memory across steps is what
    /// makes a lasting touch report only once.
    /// </summary>
    readonly Dictionary<long, Overlap> overlaps = new();
    readonly List<long> finished = new();
    readonly List<PairEvent> events = new();
    readonly List<Behaviour> receivers = new();
    /// <summary>
    /// Number of the current step. A pair whose own stamp lags behind it after FindPairs was not
    /// seen touching in this step.
    /// </summary>
    int stamp;
    int nextId;

    internal PhysicsWorld(Runtime runtime) => rt = runtime;

    /// <summary>Acceleration of bodies that use gravity.</summary>
    public Vector3 gravity = new(0f, -9.81f, 0f);

    /// <summary>Pairs touching after the last step (triggers and solids).</summary>
    public int OverlapCount => overlaps.Count;

    /// <summary>
    /// The flag stays set while the body is in the list, even when dormant, so a body switched off
    /// and on between two steps is not listed twice.
    /// </summary>
    internal void Register(Body body)
    {
        if (body.registered) return;
        body.registered = true;
        bodies.Add(body);
    }

    internal void Register(Collider collider)
    {
        // Ids start at 1, as 0 means none given yet. A collider keeps its id when it leaves the
        // list and returns, so its pair keys stay the same.
        if (collider.id == 0) collider.id = ++nextId;
        if (collider.registered) return;
        collider.registered = true;
        colliders.Add(collider);
    }

    internal void Register(BoxCollider2D collider)
    {
        if (collider.registered) return;
        collider.registered = true;
        colliders2D.Add(collider);
    }

    /// <summary>
    /// The order matters: colliders are placed from moved bodies, the pair search relies on the
    /// sort, and EndPairs relies on the stamps FindPairs has refreshed.
    /// </summary>
    internal void Step(float dt)
    {
        stamp++;
        MoveBodies(dt);
        PlaceColliders();
        SortByNearZ();
        FindPairs();
        EndPairs();
        Dispatch();
    }

    void MoveBodies(float dt)
    {
        int kept = 0;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            // Dormant bodies are squeezed out in place, keeping the order of the rest. Clearing
            // the flag lets Register add the body again when it next becomes live.
            if (!b.live) { b.registered = false; continue; }
            bodies[kept++] = b;
            b.stepDisplacement = Vector3.Zero;
            // Force queued on a kinematic body is discarded, so it cannot burst out once the body
            // stops being kinematic. Its displacement stays zero, so its colliders are tested
            // without a sweep.
            if (b.isKinematic) { b.pendingAcceleration = Vector3.Zero; continue; }
            var acceleration = b.pendingAcceleration + (b.useGravity ? gravity : Vector3.Zero);
            b.pendingAcceleration = Vector3.Zero;
            // Velocity is updated before the position uses it: from rest under default gravity
            // with dt 0.02, it becomes -0.1962 and the body drops 0.003924 in that same step.
            // Frozen components are zeroed in the stored velocity too, so they do not build up.
            b.velocity = Frozen(b.velocity + acceleration * dt, b.constraints, 0);
            b.angularVelocity = Frozen(b.angularVelocity, b.constraints, 3);
            var move = b.velocity * dt;
            if (move != Vector3.Zero)
            {
                b.Transform.position += move;
                b.stepDisplacement = move;
            }
            float spin = b.angularVelocity.Length();
            // The new turn stands left of the old rotation, so it acts about world axes. The guard
            // avoids dividing by zero, and normalizing stops rounding drift from piling up.
            if (spin > 0f)
                b.Transform.rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(b.angularVelocity / spin, spin * dt) * b.Transform.rotation);
        }
        bodies.RemoveRange(kept, bodies.Count - kept);
    }

    /// <summary>
    /// Clears the components whose bits are set, with X, Y and Z in bits 0 to 2 after the shift.
    /// Shift 0 reads the position bits and shift 3 the rotation bits; value 16 shifted by 3 gives
    /// 2, which freezes the turn about Y.
    /// </summary>
    static Vector3 Frozen(Vector3 v, BodyConstraints c, int shift)
    {
        int bits = (int)c >> shift;
        if ((bits & 1) != 0) v.X = 0f;
        if ((bits & 2) != 0) v.Y = 0f;
        if ((bits & 4) != 0) v.Z = 0f;
        return v;
    }

    void PlaceColliders()
    {
        int kept = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.live) { c.registered = false; continue; }
            colliders[kept++] = c;
            // Looked up anew each step, since parents and live bodies may have changed. FindPairs
            // and the hooks of this step use this stored result.
            c.body = Body.Owning(c.SceneObject);
            c.ComputeWorldBox(out c.box);
            c.sweep = c.body?.stepDisplacement ?? Vector3.Zero;
            var half = c.box.AlignedHalf;
            // The box is at its end-of-step place, so subtracting the sweep gives its start. With
            // centre z 10, sweep 4 and half extent 1, the bounds run from 5 to 11 and cover the
            // whole path.
            var start = c.box.Center - c.sweep;
            c.boundsMin = Vector3.Min(c.box.Center, start) - half;
            c.boundsMax = Vector3.Max(c.box.Center, start) + half;
            if (!Finite(c.boundsMin) || !Finite(c.boundsMax))
            {
                // A box thrown to infinity (or NaN) by bad data sorts last and meets nothing.
                c.boundsMin = new Vector3(float.PositiveInfinity);
                // With minimum above maximum the first z test in FindPairs breaks whether this is
                // the outer or the inner box. NaN left in the bounds would make every comparison
                // false and spoil the sort.
                c.boundsMax = new Vector3(float.NegativeInfinity);
            }
        }
        colliders.RemoveRange(kept, colliders.Count - kept);
    }

    static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    // Insertion sort: the order barely changes between steps, so this is close to one pass.
    void SortByNearZ()
    {
        var span = CollectionsMarshal.AsSpan(colliders);
        for (int i = 1; i < span.Length; i++)
        {
            var c = span[i];
            float key = c.boundsMin.Z;
            int j = i - 1;
            // Strictly greater, so boxes with equal near z keep their order. This reorders the
            // collider list itself, which therefore is not in registration order.
            while (j >= 0 && span[j].boundsMin.Z > key) { span[j + 1] = span[j]; j--; }
            span[j + 1] = c;
        }
    }

    void FindPairs()
    {
        var span = CollectionsMarshal.AsSpan(colliders);
        for (int i = 0; i < span.Length; i++)
        {
            var a = span[i];
            for (int j = i + 1; j < span.Length; j++)
            {
                var b = span[j];
                // Later boxes start at the same z or further on, so none of them can reach a
                // either. Boxes that merely share a face do not count as overlapping.
                if (b.boundsMin.Z >= a.boundsMax.Z) break;
                // Two colliders without a body both hold null here and compare equal, so this also
                // skips pairs of plain scenery, besides parts of one body.
                if (a.body == b.body || a.SceneObject == b.SceneObject) continue;
                if (b.boundsMin.X >= a.boundsMax.X || a.boundsMin.X >= b.boundsMax.X) continue;
                if (b.boundsMin.Y >= a.boundsMax.Y || a.boundsMin.Y >= b.boundsMax.Y) continue;
                if (!BoxSweep.Overlap(in a.box, a.sweep, in b.box, b.sweep, out float touch)) continue;
                Touch(a, b, touch);
            }
        }
    }

    void Touch(Collider a, Collider b, float touch)
    {
        // The sort may present a pair either way round, so the lower id goes first to give one
        // key. Ids 3 and 7 always give 3 * 2^32 + 7 = 12884901895.
        if (a.id > b.id) (a, b) = (b, a);
        long key = ((long)a.id << 32) | (uint)b.id;
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(overlaps, key, out bool known);
        bool trigger = a.isTrigger || b.isTrigger;
        // A changed generation means a collider went live again since the pair was recorded, and a
        // changed trigger flag means another kind of touch. Both fall through and are announced as
        // a new touch, with no exit for the old one.
        if (known && pair.generationA == a.generation && pair.generationB == b.generation && pair.trigger == trigger)
        {
            pair.stamp = stamp;
            return;
        }
        pair = new Overlap { a = a, b = b, generationA = a.generation, generationB = b.generation, trigger = trigger, stamp = stamp };
        events.Add(new PairEvent(trigger ? PairEventKind.Enter : PairEventKind.Contact, a, b, touch));
    }

    /// <summary>
    /// Runs after FindPairs, so exits are queued behind the enters and contacts of the same step.
    /// Solid pairs, and pairs with a collider that went dormant or was revived, are forgotten
    /// without an event.
    /// </summary>
    void EndPairs()
    {
        foreach (var entry in overlaps)
        {
            var pair = entry.Value;
            if (pair.stamp == stamp) continue;
            finished.Add(entry.Key);
            bool bothStillThere = pair.a.live && pair.b.live && pair.a.generation == pair.generationA && pair.b.generation == pair.generationB;
            if (pair.trigger && bothStillThere) events.Add(new PairEvent(PairEventKind.Exit, pair.a, pair.b, 1f));
        }
        for (int i = 0; i < finished.Count; i++) overlaps.Remove(finished[i]);
        finished.Clear();
    }

    void Dispatch()
    {
        // Hooks may disable, remove or destroy colliders of later events; each side is checked right before its call.
        try
        {
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                Deliver(e, e.a, e.b);
                Deliver(e, e.b, e.a);
            }
        }
        finally
        {
            // Cleared even if an exception escapes, so the next step does not deliver these events
            // again.
            events.Clear();
            receivers.Clear();
        }
    }

    void Deliver(in PairEvent e, Collider self, Collider other)
    {
        // Only the receiving side must be live; the other collider may have been switched off by
        // an earlier hook.
        if (!self.live) return;
        Collision? collision = e.kind == PairEventKind.Contact ? ContactOf(e, self, other) : null;
        // Receivers are gathered before any call, because a hook may alter the component lists
        // being walked. Each one's live flag is then checked again just before its turn.
        receivers.Clear();
        Collect(self.SceneObject);
        var owner = self.body?.SceneObject;
        // The body's object also hears about its child colliders; the comparison keeps behaviours
        // from being called twice when collider and body share an object.
        if (owner != null && owner != self.SceneObject) Collect(owner);
        for (int i = 0; i < receivers.Count; i++)
        {
            var r = receivers[i];
            if (!r.live) continue;
            try
            {
                switch (e.kind)
                {
                    case PairEventKind.Enter: r.TriggerEntered(other); break;
                    case PairEventKind.Exit: r.TriggerExited(other); break;
                    default: r.Contact(collision!); break;
                }
            }
            catch (Exception ex) { rt.Loop.Report(r, HookName(e.kind), ex); }
        }
        receivers.Clear();
    }

    static string HookName(PairEventKind kind) =>
        kind == PairEventKind.Enter ? nameof(Behaviour.TriggerEntered) : kind == PairEventKind.Exit ? nameof(Behaviour.TriggerExited) : nameof(Behaviour.Contact);

    void Collect(SceneObject o)
    {
        var components = o.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { live: true } b && (b.hooks & HookMask.Contacts) != 0) receivers.Add(b);
    }

    // Contacts are rare (a crash), so each gets its own record that the hook may keep.
    static Collision ContactOf(in PairEvent e, Collider self, Collider other)
    {
        var selfBox = self.box;
        var otherBox = other.box;
        // Slides the box back from the end of the step to the moment of touch: with touch 0.25 and
        // a sweep of 4, it moves back by 3. The stored boxes are used, so hooks that have since
        // moved an object do not shift the contact.
        selfBox.Center -= self.sweep * (1f - e.touch);
        otherBox.Center -= other.sweep * (1f - e.touch);
        var point = (selfBox.ClosestPoint(otherBox.Center) + otherBox.ClosestPoint(selfBox.Center)) * 0.5f;
        var away = selfBox.Center - otherBox.Center;
        // The normal runs from centre to centre, not along a box face; coinciding centres give no
        // direction, so up stands in.
        var normal = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Axes.Up;
        var relative = (other.body?.velocity ?? Vector3.Zero) - (self.body?.velocity ?? Vector3.Zero);
        return new Collision(other, other.body, point, normal, relative);
    }

    /// <summary>The nearest collider hit by a ray from outside it within the given length (triggers included unless told otherwise).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool includeTriggers = true)
    {
        hit = default;
        // The negated comparison also rejects a NaN length, which a plain test for below zero
        // would let through.
        if (direction.LengthSquared() == 0f || !(maxDistance >= 0f) || !Finite(origin) || !Finite(direction)) return false;
        direction = Vector3.Normalize(direction);
        float best = float.PositiveInfinity;
        int kept = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.live) { c.registered = false; continue; }
            colliders[kept++] = c;
            if (c.isTrigger && !includeTriggers) continue;
            // Computed afresh into a local, so the ray sees objects moved since the last step and
            // the box stored for stepping is untouched.
            c.ComputeWorldBox(out var box);
            if (!BoxSweep.Ray(in box, origin, direction, maxDistance, out float distance, out var normal) || distance >= best) continue;
            best = distance;
            hit = new RaycastHit { collider = c, distance = distance, point = origin + direction * distance, normal = normal };
        }
        colliders.RemoveRange(kept, colliders.Count - kept);
        return hit.collider != null;
    }

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool includeTriggers = true) =>
        Raycast(ray.origin, ray.direction, out hit, maxDistance, includeTriggers);

    /// <summary>
    /// The nearest 2D collider along a ray in the x/y plane. A ray that starts inside a box hits it at
    /// distance 0, so a cast from a pointer position finds the box under it; among boxes at the same
    /// distance the one registered first wins.
    /// </summary>
    public RaycastHit2D Raycast2D(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity)
    {
        var result = default(RaycastHit2D);
        if (!(distance >= 0f) || !float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !float.IsFinite(direction.X) || !float.IsFinite(direction.Y)) return result;
        // A zero direction is allowed and turns the cast into a point test: only boxes containing
        // the origin are hit, at distance 0.
        var dir = direction.LengthSquared() > 0f ? Vector2.Normalize(direction) : Vector2.Zero;
        float best = float.PositiveInfinity;
        int kept = 0;
        for (int i = 0; i < colliders2D.Count; i++)
        {
            var c = colliders2D[i];
            if (!c.live) { c.registered = false; continue; }
            colliders2D[kept++] = c;
            c.WorldBox(out var center, out var ax, out var ay, out var half);
            if (!Ray2D(origin - center, dir, ax, ay, half, out float t) || t > distance || t >= best) continue;
            best = t;
            result = new RaycastHit2D { collider = c, distance = t, point = origin + dir * t };
        }
        colliders2D.RemoveRange(kept, colliders2D.Count - kept);
        return result;
    }

    /// <summary>
    /// Clips the ray against the box's two pairs of edges, with local being the origin relative to
    /// the centre. From (-5, 0) along +x to a box of half size 1, x gives 4 to 6 and y does not
    /// limit it, so t is 4.
    /// </summary>
    static bool Ray2D(Vector2 local, Vector2 dir, Vector2 ax, Vector2 ay, Vector2 half, out float t)
    {
        t = 0f;
        // Starting at 0 makes an origin inside the box hit at 0, and rules out boxes behind the
        // ray, whose far end is negative.
        float near = 0f, far = float.PositiveInfinity;
        for (int i = 0; i < 2; i++)
        {
            var axis = i == 0 ? ax : ay;
            float h = i == 0 ? half.X : half.Y;
            float o = Vector2.Dot(local, axis), d = Vector2.Dot(dir, axis);
            // Parallel to these edges the ray never crosses them, so it misses unless the origin
            // already lies between them, edges included; this also avoids dividing by zero.
            if (MathF.Abs(d) < 1e-10f)
            {
                if (MathF.Abs(o) > h) return false;
                continue;
            }
            float t1 = (-h - o) / d, t2 = (h - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far) return false;
        }
        t = near;
        return true;
    }

    /// <summary>
    /// A touching pair with the generations and trigger flag it had when announced; a mismatch with
    /// the colliders' present values marks the record as outdated.
    /// </summary>
    struct Overlap
    {
        public Collider a, b;
        public int generationA, generationB;
        public int stamp;
        public bool trigger;
    }

    enum PairEventKind { Enter, Exit, Contact }

    /// <summary>
    /// A queued hook call for both sides, lower id in a. The touch fraction, 0 to 1 through the
    /// step, is read only for contacts.
    /// </summary>
    readonly record struct PairEvent(PairEventKind kind, Collider a, Collider b, float touch);
}
