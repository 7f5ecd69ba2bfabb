/*
 * Turns the contacts and trigger overlaps of a physics step into enter, stay and exit calls on the
 * handlers of the objects involved. UpdateContacts merges Jitter's arbiters into one record per
 * collider pair, and UpdateTriggers finds trigger pairs with box sweeps, tree queries and exact
 * shape tests. Both sort their pairs by key, stamp them with stepCounter in a dictionary that
 * outlives the step, and treat an entry with an older stamp as ended. stepCounter must therefore
 * have a new value for each step before these methods run. The lists, records and Collision
 * objects are reused from step to step, so their content holds only until the next use.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Diagnostics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The numeric values index CollisionHookNames and TriggerHookNames, so the order here and in
    /// both arrays must stay the same.
    /// </summary>
    private enum Phase { Enter, Stay, Exit }

    private static readonly string[] CollisionHookNames = ["OnCollisionEnter", "OnCollisionStay", "OnCollisionExit"];
    private static readonly string[] TriggerHookNames = ["OnTriggerEnter", "OnTriggerStay", "OnTriggerExit"];

    /// <summary>
    /// Room for a busy city's touching and overlapping pairs from the start, so that the event bookkeeping does not
    /// grow (and allocate) each time a fight or a pile-up sets a new peak.
    /// </summary>
    private const int ExpectedPairs = 1024;
    private const int ExpectedTriggers = 2048;
    /// <summary>
    /// Records created up front; CollectContacts adds more to the list when a step has more
    /// touching pairs than this.
    /// </summary>
    private const int PreparedContactRecords = 256;

    /// <summary>
    /// Pairs in contact as of the last UpdateContacts, by PairKey. The state also keeps the
    /// rigidbodies, so that an exit can reach the body a collider had while it was touching.
    /// </summary>
    private readonly Dictionary<long, PairState> touching = new(ExpectedPairs);
    private readonly Dictionary<long, PairState> overlapping = new(ExpectedPairs);
    /// <summary>
    /// A pool of which only the first recordsUsed entries belong to the current step; the rest hold
    /// old data until Reset.
    /// </summary>
    private readonly List<ContactRecord> records = PrepareContactRecords();
    /// <summary>
    /// Maps a pair key to its position in records. It is valid only while contacts are being
    /// collected, because the sort in UpdateContacts moves the records.
    /// </summary>
    private readonly Dictionary<long, int> recordIndex = new(ExpectedPairs);
    /// <summary>
    /// Keys of ended pairs, gathered first so that the dictionary walk is over before entries are
    /// removed and handlers run. Contacts and triggers both use it, one after the other.
    /// </summary>
    private readonly List<long> stale = new(ExpectedPairs);
    private readonly List<(long Key, Collider Trigger, Collider Other)> triggerPairs = new(ExpectedPairs);
    private readonly List<IDynamicTreeProxy> proxyBuffer = new(ExpectedPairs);
    /// <summary>
    /// Runs parallel to the triggers list: the box at index i belongs to triggers[i].
    /// </summary>
    private readonly List<JBoundingBox> triggerBoxes = new(ExpectedTriggers);
    private readonly BoxSweep bodySweep = new();
    private readonly BoxSweep triggerSweep = new();
    private readonly List<int> sweepHits = new(ExpectedPairs);
    /// <summary>
    /// Indices into triggers of those attached to a rigidbody; only these start the search for
    /// pairs of two triggers.
    /// </summary>
    private readonly List<int> movingTriggers = new(ExpectedTriggers);
    /// <summary>
    /// Scratch list that GetComponents refills, both when checking for handlers and when calling
    /// them.
    /// </summary>
    private readonly List<ICollisionHandler> collisionHandlers = new();
    private readonly List<ITriggerHandler> triggerHandlers = new();
    /// <summary>
    /// One view of a collision for each side. Both are reset for the next pair, so a handler that
    /// needs the data later has to copy it.
    /// </summary>
    private readonly Collision collisionA = new();
    private readonly Collision collisionB = new();
    private int stepCounter;
    private int recordsUsed;

    /// <summary>
    /// Sorting by key makes the order of the calls depend on instance ids and not on the order in
    /// which the engine lists contacts.
    /// </summary>
    private static readonly Comparison<ContactRecord> s_ByKey = static (x, y) => x.Key.CompareTo(y.Key);
    private static readonly Comparison<(long Key, Collider Trigger, Collider Other)> s_TriggerByKey = static (x, y) => x.Key.CompareTo(y.Key);

    private static List<ContactRecord> PrepareContactRecords()
    {
        var prepared = new List<ContactRecord>(ExpectedPairs);
        for (var i = 0; i < PreparedContactRecords; i++) prepared.Add(new ContactRecord());
        return prepared;
    }

    private static long PairKey(Collider a, Collider b)
    {
        // The smaller id goes into the upper 32 bits, so both argument orders give the same key:
        // ids 7 and 3 give (3 << 32) | 7 = 12884901895 either way. The uint cast keeps the sign
        // bits of a negative id out of the upper half.
        var (low, high) = a.InstanceId < b.InstanceId ? (a.InstanceId, b.InstanceId) : (b.InstanceId, a.InstanceId);
        return ((long)low << 32) | (uint)high;
    }

    /// <summary>
    /// The Jitter body that carries the collider: that of its rigidbody if there is one, otherwise
    /// its static body.
    /// </summary>
    private static RigidBody? JitterBodyOf(Collider c) => c.AttachedRigidbody?.body ?? c.staticBody;

    private void UpdateContacts()
    {
        CollectContacts();
        CollectionsMarshal.AsSpan(records)[..recordsUsed].Sort(s_ByKey);
        for (var i = 0; i < recordsUsed; i++)
        {
            var record = records[i];
            // A missing key is added with a default state and existed false, which makes this an
            // enter. The state is a reference into the dictionary, so it must not be used after
            // anything adds to or removes from it; the last write comes before the handlers run.
            ref var state = ref CollectionsMarshal.GetValueRefOrAddDefault(touching, record.Key, out var existed);
            state.A = record.A;
            state.B = record.B;
            state.BodyA = record.A.AttachedRigidbody;
            state.BodyB = record.B.AttachedRigidbody;
            state.LastStep = stepCounter;
            SendCollision(record, existed ? Phase.Stay : Phase.Enter);
        }
        stale.Clear();
        foreach (var (key, state) in touching)
        {
            // Every pair seen in this step was stamped above. With stepCounter at 42, an entry
            // still at 41 had no contact this time and gets its exit.
            if (state.LastStep != stepCounter) stale.Add(key);
        }
        stale.Sort();
        foreach (var key in stale)
        {
            // The state is copied out and the entry removed before the exit is sent, so the pair
            // already counts as ended while handlers run. An exit has no contact record behind it,
            // hence the zero vectors and no added contacts.
            var state = touching[key];
            touching.Remove(key);
            collisionA.Reset(state.A, state.B, Vector3.Zero, Vector3.Zero);
            collisionB.Reset(state.B, state.A, Vector3.Zero, Vector3.Zero);
            DispatchCollision(state.A, state.BodyA, collisionA, Phase.Exit);
            DispatchCollision(state.B, state.BodyB, collisionB, Phase.Exit);
        }
    }

    private void CollectContacts()
    {
        recordsUsed = 0;
        recordIndex.Clear();
        foreach (var rb in bodies)
        {
            var body = rb.body!;
            foreach (var arbiter in body.Contacts)
            {
                // Without this test a contact between two simulated bodies would be added twice
                // and its impulse doubled.
                if (!SeenFrom(body, arbiter)) continue;
                ref var data = ref arbiter.Handle.Data;
                // An arbiter can exist while none of its contact slots is in use; such a pair is
                // near but not touching. Past this point a record gets at least one point, which
                // SendCollision relies on.
                if ((data.UsageMask & ContactData.MaskContactAll) == 0) continue;
                var first = OwnerOf(data.Key.Key1)?.Owner;
                var second = OwnerOf(data.Key.Key2)?.Owner;
                if (first is null || second is null) continue;
                // The shape keys need not be in the order of Body1 and Body2. The positions and
                // the normal are given in body order, so first is made the collider on Body1.
                if (!ReferenceEquals(JitterBodyOf(first), arbiter.Body1)) (first, second) = (second, first);
                var key = PairKey(first, second);
                // Several arbiters can lead to the same two colliders when a collider consists of
                // more than one shape. They share one record, so handlers are called once per
                // pair.
                if (!recordIndex.TryGetValue(key, out var index))
                {
                    index = recordsUsed++;
                    if (index == records.Count) records.Add(new ContactRecord());
                    recordIndex[key] = index;
                    var low = first.InstanceId < second.InstanceId;
                    // The collider with the lower id becomes A whatever the body order, so the two
                    // sides keep their roles from step to step.
                    records[index].Reset(key, low ? first : second, low ? second : first);
                }
                var record = records[index];
                // If A sits on Body1, the normal points away from it and is flipped: (0, 1, 0)
                // becomes (0, -1, 0). If A sits on Body2, it already points toward A.
                var sign = ReferenceEquals(record.A, first) ? -1f : 1f;
                var p1 = arbiter.Body1.Position.ToN();
                var p2 = arbiter.Body2.Position.ToN();
                AddSlot(record, data.UsageMask, ContactData.MaskContact0, in data.Contact0, p1, p2, sign);
                AddSlot(record, data.UsageMask, ContactData.MaskContact1, in data.Contact1, p1, p2, sign);
                AddSlot(record, data.UsageMask, ContactData.MaskContact2, in data.Contact2, p1, p2, sign);
                AddSlot(record, data.UsageMask, ContactData.MaskContact3, in data.Contact3, p1, p2, sign);
            }
        }
    }

    /// <summary>An arbiter between two simulated bodies is listed by both; it is taken from its first body only.</summary>
    private static bool SeenFrom(RigidBody body, Arbiter arbiter)
        => ReferenceEquals(arbiter.Body1, body) || arbiter.Body1.Tag is not Rigidbody;

    /// <summary>Jitter's contact normal points toward the second body; <paramref name="sign"/> turns it toward the record's first collider.</summary>
    private static void AddSlot(ContactRecord record, uint mask, uint bit, in ContactData.Contact contact, Vector3 body1, Vector3 body2, float sign)
    {
        if ((mask & bit) == 0) return;
        // Contact positions are offsets from the body centres, so adding the centre gives world
        // points, one on each body's surface.
        var point1 = body1 + contact.RelativePosition1.ToN();
        var point2 = body2 + contact.RelativePosition2.ToN();
        var normal = contact.Normal.ToN();
        // The separation uses the unflipped normal, so it does not depend on which collider is A.
        // With point1 at y = 0, point2 at y = -0.02 and normal (0, 1, 0) it is -0.02: a negative
        // value means penetration.
        record.Add(point1, normal * sign, Vector3.Dot(point2 - point1, normal));
        // Summed over all slots and arbiters of the pair; EstimateImpulse scales the total.
        record.SolverImpulse += contact.Impulse;
    }

    private void SendCollision(ContactRecord record, Phase phase)
    {
        var bodyA = record.A.AttachedRigidbody;
        var bodyB = record.B.AttachedRigidbody;
        // Building both views and estimating the impulse is wasted when neither side listens. The
        // pair is still kept in touching, so its phases stay right.
        if (!HasCollisionHandlers(record.A, bodyA) && !HasCollisionHandlers(record.B, bodyB)) return;
        var point = record.Points[0];
        var normalTowardA = record.Normals[0];
        // Velocity of B as seen from A, taken from before the step because the solver has already
        // removed the approach speed by now. If B falls at 5 onto a resting A, this is (0, -5, 0),
        // and B is given the opposite.
        var relativeToA = PreStepPointVelocity(bodyB, point) - PreStepPointVelocity(bodyA, point);
        var impulse = EstimateImpulse(record, bodyA, bodyB, relativeToA, normalTowardA);
        collisionA.Reset(record.A, record.B, relativeToA, normalTowardA * impulse);
        collisionB.Reset(record.B, record.A, -relativeToA, -normalTowardA * impulse);
        for (var i = 0; i < record.Count; i++)
        {
            collisionA.AddContact(record.Points[i], record.Normals[i], record.Separations[i]);
            collisionB.AddContact(record.Points[i], -record.Normals[i], record.Separations[i]);
        }
        DispatchCollision(record.A, bodyA, collisionA, phase);
        DispatchCollision(record.B, bodyB, collisionB, phase);
    }

    /// <summary>
    /// Jitter reports the solver impulse of the last sub-step only, so the impulse is the larger
    /// of that scaled to the whole step and the reduced mass times the normal speed lost in the step.
    /// </summary>
    private float EstimateImpulse(ContactRecord record, Rigidbody? bodyA, Rigidbody? bodyB, Vector3 relativeBefore, Vector3 normal)
    {
        // A kinematic or missing body counts as infinitely heavy, so its inverse mass is 0.
        var inverseA = bodyA is { IsKinematic: false } ? 1f / bodyA.Mass : 0f;
        var inverseB = bodyB is { IsKinematic: false } ? 1f / bodyB.Mass : 0f;
        var solver = record.SolverImpulse * World.SubstepCount;
        // With no dynamic body on either side the division below would be by zero, so only the
        // solver's value is left.
        if (inverseA + inverseB <= 0f) return solver;
        var point = record.Points[0];
        var relativeAfter = PointVelocity(bodyB, point) - PointVelocity(bodyA, point);
        // Speed along the normal before the step minus that after it. A body of mass 2 that hits
        // static ground at 5 and stops has lost 5, giving 5 / 0.5 = 10; if it rebounds at 3 it has
        // lost 8, giving 16. A negative loss is cut to 0.
        var lost = Vector3.Dot(relativeBefore, normal) - Vector3.Dot(relativeAfter, normal);
        return MathF.Max(solver, MathF.Max(0f, lost) / (inverseA + inverseB));
    }

    private static Vector3 PreStepPointVelocity(Rigidbody? rb, Vector3 point)
    {
        if (rb?.body is null) return Vector3.Zero;
        // Linear velocity plus the spin at the point's distance from the body's centre. The arm
        // uses the body's present position, the one the contact point was also computed from.
        return rb.preStepVelocity + Vector3.Cross(rb.preStepAngularVelocity, point - rb.body.Position.ToN());
    }

    private static Vector3 PointVelocity(Rigidbody? rb, Vector3 point) => rb is null ? Vector3.Zero : rb.GetPointVelocity(point);

    /// <summary>Whether either object of a contact side has handlers; looked up once per collider per step.</summary>
    private bool HasCollisionHandlers(Collider c, Rigidbody? rb)
    {
        // The answer is stored on the collider with the step it was found in, so a collider with
        // many contacts searches its components only for the first.
        if (c.handlersCheckedAt == stepCounter) return c.hasCollisionHandlers;
        c.handlersCheckedAt = stepCounter;
        c.GameObject.GetComponents(collisionHandlers);
        var found = collisionHandlers.Count > 0;
        // The body may sit on another object, such as a parent of the collider, whose handlers are
        // called as well; an answer of false must cover both.
        if (!found && rb is not null && !ReferenceEquals(rb.GameObject, c.GameObject))
        {
            rb.GameObject.GetComponents(collisionHandlers);
            found = collisionHandlers.Count > 0;
        }
        c.hasCollisionHandlers = found;
        return found;
    }

    private void DispatchCollision(Collider self, Rigidbody? rb, Collision collision, Phase phase)
    {
        CallCollisionHandlers(self.GameObject, collision, phase);
        // When collider and body share an object, the second call is left out so that its handlers
        // do not run twice.
        if (rb is not null && !ReferenceEquals(rb.GameObject, self.GameObject)) CallCollisionHandlers(rb.GameObject, collision, phase);
    }

    private void CallCollisionHandlers(GameObject go, Collision collision, Phase phase)
    {
        // An exit can come for a pair whose object has been destroyed since it last touched.
        if (go.IsDestroyed) return;
        go.GetComponents(collisionHandlers);
        foreach (var handler in collisionHandlers)
        {
            // Tested just before each call, so a handler that an earlier one has disabled is
            // passed over.
            if (handler is not Component { IsActiveAndEnabled: true } component) continue;
            var traced = AllocationTrace.Begin();
            try
            {
                switch (phase)
                {
                    case Phase.Enter: handler.OnCollisionEnter(collision); break;
                    case Phase.Stay: handler.OnCollisionStay(collision); break;
                    default: handler.OnCollisionExit(collision); break;
                }
            }
            catch (Exception e)
            {
                // A failing handler is logged and the loop goes on, so the other handlers and
                // pairs still get their calls.
                Log.Exception(e, component.ToString());
            }
            AllocationTrace.End(traced, handler.GetType(), CollisionHookNames[(int)phase]);
        }
    }

    private void UpdateTriggers()
    {
        CollectTriggerPairs();
        triggerPairs.Sort(s_TriggerByKey);
        foreach (var (key, trigger, other) in triggerPairs)
        {
            ref var state = ref CollectionsMarshal.GetValueRefOrAddDefault(overlapping, key, out var existed);
            // A pair listed twice was already stamped in this step, and handling it again would
            // send a false stay right after its enter.
            if (existed && state.LastStep == stepCounter) continue;
            state.A = trigger;
            state.B = other;
            state.BodyA = trigger.AttachedRigidbody;
            state.BodyB = other.AttachedRigidbody;
            state.LastStep = stepCounter;
            SendTrigger(trigger, state.BodyA, other, state.BodyB, existed ? Phase.Stay : Phase.Enter);
        }
        stale.Clear();
        foreach (var (key, state) in overlapping)
        {
            if (state.LastStep != stepCounter) stale.Add(key);
        }
        stale.Sort();
        foreach (var key in stale)
        {
            var state = overlapping[key];
            overlapping.Remove(key);
            // Uses the bodies stored at the last overlap, not the present ones, so the objects
            // that got the enter or stay also get the exit.
            SendTrigger(state.A, state.BodyA, state.B, state.BodyB, Phase.Exit);
        }
    }

    /// <summary>
    /// Trigger pairs of this step. A trigger without a body can only meet bodies, so one that no body's bounds
    /// reach is skipped before the tree query; pairs of two triggers are looked for only from triggers on bodies.
    /// A city full of static volumes thus costs a bounds test each per step.
    /// </summary>
    private void CollectTriggerPairs()
    {
        triggerPairs.Clear();
        triggerBoxes.Clear();
        movingTriggers.Clear();
        // Must come before the loop, which asks bodySweep whether a body is near each static
        // trigger.
        CollectBodyBounds();
        var tree = World.DynamicTree;
        for (var index = 0; index < triggers.Count; index++)
        {
            var trigger = triggers[index];
            RefreshTriggerPose(trigger);
            var jp = trigger.triggerPosition;
            var jq = trigger.triggerRotation;
            var primitive = trigger.primitive!;
            ref readonly var box = ref trigger.triggerBox;
            // Added before any skip, so that the indices stay in line with the triggers list.
            triggerBoxes.Add(box);
            // A trigger on a body can also meet static shapes, which bodySweep does not hold, so
            // it goes on to the tree query untested.
            if (trigger.AttachedRigidbody is not null) movingTriggers.Add(index);
            else if (!bodySweep.AnyOverlap(box)) continue;
            proxyBuffer.Clear();
            tree.Query(proxyBuffer, box);
            foreach (var proxy in proxyBuffer)
            {
                if (proxy is not IColliderShape owner || proxy is not RigidBodyShape shape) continue;
                var other = owner.Owner;
                if (!MayTouch(trigger, other)) continue;
                var key = PairKey(trigger, other);
                // A collider made of several shapes comes up once per shape. Once one shape
                // overlaps, the rest need no distance test.
                if (ContainsPair(key)) continue;
                // Distance returns true when the shapes are apart, so a true result means no
                // overlap.
                if (shape.Distance(primitive, jq, jp, out _, out _, out _, out _)) continue;
                triggerPairs.Add((key, trigger, other));
            }
        }
        // MayTouch refuses two colliders without a body, so with no moving trigger there can be no
        // pair of two triggers.
        if (movingTriggers.Count == 0) return;
        triggerSweep.Clear();
        for (var j = 0; j < triggerBoxes.Count; j++) triggerSweep.Add(triggerBoxes[j], j);
        triggerSweep.Sort();
        foreach (var i in movingTriggers)
        {
            triggerSweep.Overlapping(triggerBoxes[i], sweepHits);
            foreach (var j in sweepHits)
            {
                // Two moving triggers find each other from both sides, and only the one with the
                // lower index keeps the pair: of 2 and 5, the hit is kept at i = 2 and dropped at
                // i = 5. If 2 has no body, it starts no search itself, so 5 keeps the pair.
                if (j == i || (j < i && triggers[j].AttachedRigidbody is not null)) continue;
                // Ordered by index, so a and b do not depend on which of the two started the
                // search.
                var (first, second) = i < j ? (i, j) : (j, i);
                var a = triggers[first];
                var b = triggers[second];
                if (!MayTouch(a, b)) continue;
                a.GetWorldPose(out var pa, out var ra);
                b.GetWorldPose(out var pb, out var rb);
                if (!NarrowPhase.Overlap(a.primitive!, b.primitive!, ra.ToJ(), rb.ToJ(), pa.ToJ(), pb.ToJ())) continue;
                triggerPairs.Add((PairKey(a, b), a, b));
            }
        }
    }

    /// <summary>Recomputes a trigger's world pose and bounds when its transform moved or its primitive was rebuilt.</summary>
    private static void RefreshTriggerPose(Collider trigger)
    {
        var version = trigger.Transform.Version;
        // The transform version does not change when only the primitive is replaced, so both are
        // compared.
        if (version == trigger.triggerVersion && ReferenceEquals(trigger.primitive, trigger.triggerPrimitive)) return;
        trigger.GetWorldPose(out var position, out var rotation);
        trigger.triggerPosition = position.ToJ();
        trigger.triggerRotation = rotation.ToJ();
        trigger.primitive!.CalculateBoundingBox(trigger.triggerRotation, trigger.triggerPosition, out trigger.triggerBox);
        trigger.triggerVersion = version;
        trigger.triggerPrimitive = trigger.primitive;
    }

    private void CollectBodyBounds()
    {
        bodySweep.Clear();
        foreach (var rb in bodies)
        {
            if (rb.body is null) continue;
            var shapes = rb.body.Shapes;
            // The index is not unique across bodies, which does no harm here because bodySweep is
            // only asked whether anything overlaps.
            for (var i = 0; i < shapes.Count; i++) bodySweep.Add(shapes[i].WorldBoundingBox, i);
        }
        bodySweep.Sort();
    }

    private bool ContainsPair(long key)
    {
        // A linear search, so its cost grows with the pairs already found in this step.
        foreach (var pair in triggerPairs)
        {
            if (pair.Key == key) return true;
        }
        return false;
    }

    private static bool MayTouch(Collider a, Collider b)
    {
        if (ReferenceEquals(a, b)) return false;
        var ba = a.AttachedRigidbody;
        var bb = b.AttachedRigidbody;
        // At least one side needs a rigidbody, and colliders of the same body never form a pair.
        if (ba is null && bb is null) return false;
        if (ba is not null && ReferenceEquals(ba, bb)) return false;
        var layerA = a.GameObject.Layer;
        var layerB = b.GameObject.Layer;
        // A trigger's IncludeLayers can admit a layer that the collision matrix rules out; it
        // cannot shut out one that the matrix allows.
        return LayerCollisionMatrix.Collides(layerA, layerB) || (a.IsTrigger && a.IncludeLayers.Contains(layerB)) || (b.IsTrigger && b.IncludeLayers.Contains(layerA));
    }

    private void SendTrigger(Collider trigger, Rigidbody? triggerBody, Collider other, Rigidbody? otherBody, Phase phase)
    {
        // Each side is told about the other collider, first on the collider's own object and then
        // on its body's object if that is a different one.
        CallTriggerHandlers(trigger.GameObject, other, phase);
        if (triggerBody is not null && !ReferenceEquals(triggerBody.GameObject, trigger.GameObject)) CallTriggerHandlers(triggerBody.GameObject, other, phase);
        CallTriggerHandlers(other.GameObject, trigger, phase);
        if (otherBody is not null && !ReferenceEquals(otherBody.GameObject, other.GameObject)) CallTriggerHandlers(otherBody.GameObject, trigger, phase);
    }

    private void CallTriggerHandlers(GameObject go, Collider other, Phase phase)
    {
        if (go.IsDestroyed) return;
        go.GetComponents(triggerHandlers);
        foreach (var handler in triggerHandlers)
        {
            // Follows the same rules as collision calls: inactive or disabled components are
            // passed over, and an exception is logged without stopping the rest.
            if (handler is not Component { IsActiveAndEnabled: true } component) continue;
            var traced = AllocationTrace.Begin();
            try
            {
                switch (phase)
                {
                    case Phase.Enter: handler.OnTriggerEnter(other); break;
                    case Phase.Stay: handler.OnTriggerStay(other); break;
                    default: handler.OnTriggerExit(other); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, component.ToString());
            }
            AllocationTrace.End(traced, handler.GetType(), TriggerHookNames[(int)phase]);
        }
    }
}
