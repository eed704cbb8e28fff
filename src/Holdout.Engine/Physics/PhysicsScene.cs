using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Holdout.Engine.Physics;

/// <summary>
/// The simulation behind <see cref="Physics"/>: one physics world, stepped on the engine's fixed clock, with the
/// registry that maps its shapes back to colliders. Contacts found during a step are handed to behaviours after
/// the step, so game code never runs inside the solver.
/// </summary>
internal static class PhysicsScene
{
    struct PendingContact
    {
        public Collider A, B;
        public Vector3 Point, Normal;
        public bool Begin;
        public ulong Key1, Key2;
    }

    // The library raises contacts in an order that is not repeatable; they are handed out sorted by their shapes'
    // ids (made in creation order), so a bullet touching two zombies in one step hits the same one every run.
    static readonly Comparison<PendingContact> ByShapes = static (x, y) =>
        x.Key1 != y.Key1 ? x.Key1.CompareTo(y.Key1)
        : x.Key2 != y.Key2 ? x.Key2.CompareTo(y.Key2)
        : x.Begin.CompareTo(y.Begin);

    sealed class LayerFilter : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
            if (!ShapeOwners.TryGetValue(a, out var ca) || !ShapeOwners.TryGetValue(b, out var cb)) return true;
            if (ca.isTrigger || cb.isTrigger) return false;
            if (ca.Owner != null && ca.Owner == cb.Owner) return false;
            if (ca.Owner != null && cb.Owner != null && CharacterJoint.JoinsWithoutContact(ca.Owner, cb.Owner)) return false;
            return !Physics.GetIgnoreLayerCollision(ca.gameObject.layer, cb.gameObject.layer);
        }
    }

    static JWorld? world;
    static readonly Dictionary<RigidBodyShape, Collider> ShapeOwners = new(ReferenceEqualityComparer.Instance);
    static readonly Dictionary<ulong, Collider> ShapesById = new();
    static readonly List<Collider> StaticColliders = new();
    static readonly List<Rigidbody> Bodies = new();
    static readonly List<Collider> Triggers = new();
    static HashSet<(Collider Trigger, Collider Other)> overlaps = new();
    static HashSet<(Collider Trigger, Collider Other)> previousOverlaps = new();
    static readonly List<PendingContact> Pending = new();
    // Both bodies of a pair raise the library's event; one call per pair and step is kept.
    static readonly HashSet<(ulong, ulong, bool)> PendingKeys = new();
    static readonly List<IDynamicTreeProxy> Candidates = new();
    static readonly List<Behaviour> Receivers = new();
    // Enabled joints; each makes its constraints once both of its bodies are simulated.
    internal static readonly List<CharacterJoint> Joints = new();

    // Query state read by the cached filter delegates, so a query allocates nothing.
    static int queryMask;
    static bool queryTriggers;
    static readonly List<RaycastHit> RayHits = new();
    static readonly DynamicTree.RayCastFilterPre PreFilter = AcceptProxy;
    static readonly DynamicTree.RayCastFilterPost CollectAll = CollectHit;
    static readonly Action<Arbiter> BeginHandler = a => QueueContact(a, begin: true);
    static readonly Action<Arbiter> EndHandler = a => QueueContact(a, begin: false);

    static JWorld Sim
    {
        get
        {
            if (world != null) return world;
            // The regular solver's contact order differs from run to run even on one thread (a ragdoll falls a
            // little differently each time, and a bullet then hits it or not); replays need the same fall.
            world = new JWorld { BroadPhaseFilter = new LayerFilter(), SolveMode = Jitter2.SolveMode.Deterministic };
            world.Gravity = Physics.gravity.ToJ();
            return world;
        }
    }

    /// <summary>Drops the whole simulation (the engine's world was reset).</summary>
    public static void Reset()
    {
        world?.Dispose();
        world = null;
        ShapeOwners.Clear();
        ShapesById.Clear();
        StaticColliders.Clear();
        Bodies.Clear();
        Triggers.Clear();
        overlaps.Clear();
        previousOverlaps.Clear();
        Pending.Clear();
        PendingKeys.Clear();
        foreach (var j in Joints) j.Forget();
        Joints.Clear();
    }

    public static void SetGravity(Vector3 gravity)
    {
        if (world != null) world.Gravity = gravity.ToJ();
    }

    // ---- registration ----

    public static void Add(Collider c)
    {
        if (c.Shape != null) return;
        var rb = FindOwner(c);
        var scale = c.transform.lossyScale;
        if (rb?.Body != null)
        {
            var inverse = Quaternion.Inverse(rb.transform.rotation);
            var offset = Vector3.Transform(c.transform.position - rb.transform.position, inverse);
            var turn = inverse * c.transform.rotation;
            var shape = c.CreateOffsetShape(scale, offset, Quaternion.Normalize(turn));
            rb.Body.AddShape(shape);
            rb.Colliders.Add(c);
            c.Owner = rb;
            Register(c, shape);
            rb.ApplySettings();
        }
        else
        {
            var body = Sim.CreateRigidBody();
            var shape = c.CreateOffsetShape(scale, Vector3.Zero, Quaternion.Identity);
            body.AddShape(shape);
            body.MotionType = MotionType.Static;
            body.Tag = c;
            body.Friction = c.friction;
            body.Restitution = c.bounciness;
            c.OwnBody = body;
            c.LastPosition = c.transform.position;
            c.LastRotation = c.transform.rotation;
            body.Position = c.LastPosition.ToJ();
            body.Orientation = c.LastRotation.ToJ();
            body.BeginCollide += BeginHandler;
            body.EndCollide += EndHandler;
            StaticColliders.Add(c);
            Register(c, shape);
        }
    }

    public static void Remove(Collider c)
    {
        var shape = c.Shape;
        if (shape == null) return;
        ShapeOwners.Remove(shape);
        ShapesById.Remove(shape.ShapeId);
        Triggers.Remove(c);
        if (c.OwnBody != null)
        {
            c.OwnBody.BeginCollide -= BeginHandler;
            c.OwnBody.EndCollide -= EndHandler;
            world?.Remove(c.OwnBody);
            StaticColliders.Remove(c);
        }
        else if (c.Owner?.Body != null)
        {
            c.Owner.Body.RemoveShape(shape);
            c.Owner.Colliders.Remove(c);
            c.Owner.ApplySettings();
        }
        c.Shape = null;
        c.OwnBody = null;
        c.Owner = null;
    }

    public static void Add(Rigidbody rb)
    {
        if (rb.Body != null) return;
        var body = Sim.CreateRigidBody();
        body.Tag = rb;
        body.Position = rb.transform.position.ToJ();
        body.Orientation = rb.transform.rotation.ToJ();
        body.BeginCollide += BeginHandler;
        body.EndCollide += EndHandler;
        rb.Body = body;
        rb.Depth = Depth(rb.transform);
        Bodies.Insert(InsertionIndex(rb.Depth), rb);

        // Colliders already enabled below this body join it.
        var below = ListPool<Collider>.Rent();
        rb.gameObject.GetComponentsInChildren(below);
        foreach (var c in below)
        {
            if (c.Shape == null || FindOwner(c) != rb) continue;
            Remove(c);
            Add(c);
        }
        ListPool<Collider>.Return(below);
        rb.ApplySettings();
        rb.LastPosition = rb.transform.position;
        rb.LastRotation = rb.transform.rotation;
    }

    // Parents before children, in the order they came; a loop rather than FindIndex, whose lambda would
    // allocate a closure each time a pooled body comes back.
    static int InsertionIndex(int depth)
    {
        for (int i = 0; i < Bodies.Count; i++)
            if (Bodies[i].Depth > depth) return i;
        return Bodies.Count;
    }

    public static void Remove(Rigidbody rb)
    {
        var body = rb.Body;
        if (body == null) return;
        var colliders = rb.Colliders.ToArray();
        foreach (var c in colliders) Remove(c);
        body.BeginCollide -= BeginHandler;
        body.EndCollide -= EndHandler;
        world?.Remove(body);
        rb.Body = null;
        Bodies.Remove(rb);
        // Colliders that stay enabled become static again (or join a body further up).
        foreach (var c in colliders)
            if (c.isActiveAndEnabled) Add(c);
    }

    /// <summary>Pairs are filtered when they first meet, so a collider that changes layer is made again.</summary>
    public static void LayerChanged(GameObject go)
    {
        if (world == null) return;
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider { Shape: not null } c) continue;
            var body = c.Owner?.Body;
            Remove(c);
            Add(c);
            body?.SetActivationState(true);
        }
    }

    static void Register(Collider c, RigidBodyShape shape)
    {
        c.Shape = shape;
        ShapeOwners[shape] = c;
        ShapesById[shape.ShapeId] = c;
        if (c.isTrigger) Triggers.Add(c);
    }

    static Rigidbody? FindOwner(Collider c)
    {
        for (var t = c.transform; t != null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb != null && rb.Body != null && rb.isActiveAndEnabled) return rb;
        }
        return null;
    }

    static int Depth(Transform t)
    {
        int depth = 0;
        for (var p = t.parent; p != null; p = p.parent) depth++;
        return depth;
    }

    // ---- stepping ----

    public static void Step(float dt)
    {
        if (world == null || dt <= 0f) return;
        PullTransforms();
        for (int i = 0; i < Joints.Count; i++) Joints[i].Prepare(world);
        world.Step(dt, multiThread: false);
        PushTransforms();
        FindTriggerOverlaps();
        DispatchContacts();
    }

    /// <summary>Static colliders and kinematic bodies follow their transforms; moved dynamic bodies are teleported.</summary>
    static void PullTransforms()
    {
        for (int i = 0; i < StaticColliders.Count; i++)
        {
            var c = StaticColliders[i];
            var t = c.transform;
            var p = t.position;
            var r = t.rotation;
            if (p == c.LastPosition && r == c.LastRotation) continue;
            c.LastPosition = p;
            c.LastRotation = r;
            Place(c.OwnBody!, p, r);
        }
        for (int i = 0; i < Bodies.Count; i++)
        {
            var rb = Bodies[i];
            var t = rb.transform;
            var p = t.position;
            var r = t.rotation;
            if (p == rb.LastPosition && r == rb.LastRotation) continue;
            rb.LastPosition = p;
            rb.LastRotation = r;
            Place(rb.Body!, p, r);
        }
    }

    // The library re-files a body in the broad phase on each pose setter; writing the position straight into
    // its data and then setting the orientation re-files it once, at the final pose.
    static void Place(Jitter2.Dynamics.RigidBody body, Vector3 position, Quaternion rotation)
    {
        body.Data.Position = position.ToJ();
        body.Orientation = rotation.ToJ();
    }

    static void PushTransforms()
    {
        for (int i = 0; i < Bodies.Count; i++)
        {
            var rb = Bodies[i];
            if (rb.isKinematic || rb.Body == null) continue;
            var p = rb.Body.Position.ToV();
            var r = Quaternion.Normalize(rb.Body.Orientation.ToQ());
            var t = rb.transform;
            t.position = p;
            t.rotation = r;
            rb.LastPosition = t.position;
            rb.LastRotation = t.rotation;
        }
    }

    static void FindTriggerOverlaps()
    {
        (previousOverlaps, overlaps) = (overlaps, previousOverlaps);
        overlaps.Clear();
        for (int i = 0; i < Triggers.Count; i++)
        {
            var trigger = Triggers[i];
            var shape = trigger.Shape!;
            Candidates.Clear();
            var box = shape.WorldBoundingBox;
            world!.DynamicTree.Query(Candidates, box);
            foreach (var proxy in Candidates)
            {
                if (proxy is not RigidBodyShape other || ReferenceEquals(other, shape)) continue;
                if (!ShapeOwners.TryGetValue(other, out var oc) || !oc.isActiveAndEnabled) continue;
                if (trigger.Owner != null && trigger.Owner == oc.Owner) continue;
                if (Physics.GetIgnoreLayerCollision(trigger.gameObject.layer, oc.gameObject.layer)) continue;
                if (!ShapesOverlap(shape, other)) continue;
                overlaps.Add((trigger, oc));
            }
        }
        foreach (var pair in overlaps)
            if (!previousOverlaps.Contains(pair)) SendTrigger(pair.Trigger, pair.Other, enter: true);
        foreach (var pair in previousOverlaps)
            if (!overlaps.Contains(pair) && !pair.Trigger.IsDestroyed && !pair.Other.IsDestroyed)
                SendTrigger(pair.Trigger, pair.Other, enter: false);
    }

    static bool ShapesOverlap(RigidBodyShape a, RigidBodyShape b)
    {
        var ba = a.RigidBody!;
        var bb = b.RigidBody!;
        JQuaternion oa = ba.Orientation, ob = bb.Orientation;
        JVector pa = ba.Position, pb = bb.Position;
        return NarrowPhase.Overlap(a, b, oa, ob, pa, pb);
    }

    enum Call { TriggerEnter, TriggerExit, CollisionEnter, CollisionExit }

    static readonly Collision ForA = new(), ForB = new();

    static void SendTrigger(Collider trigger, Collider other, bool enter)
    {
        var call = enter ? Call.TriggerEnter : Call.TriggerExit;
        Notify(trigger, call, other, null);
        // Two triggers find each other from both sides; the other side gets its own call then.
        if (!other.isTrigger) Notify(other, call, trigger, null);
    }

    static void QueueContact(Arbiter arbiter, bool begin)
    {
        ref var data = ref arbiter.Handle.Data;
        if (!PendingKeys.Add((data.Key.Key1, data.Key.Key2, begin))) return;
        if (!ShapesById.TryGetValue(data.Key.Key1, out var a) || !ShapesById.TryGetValue(data.Key.Key2, out var b)) return;
        var b1 = arbiter.Body1;
        var b2 = arbiter.Body2;
        Vector3 point, normal;
        if ((data.UsageMask & ContactData.MaskContact0) != 0)
        {
            point = (b1.Position + data.Contact0.RelativePosition1).ToV();
            normal = data.Contact0.Normal.ToV();
        }
        else
        {
            point = ((b1.Position + b2.Position) * 0.5f).ToV();
            normal = Vector3.Normalize((b2.Position - b1.Position).ToV() + new Vector3(0f, 1e-6f, 0f));
        }
        // The shape keys need not follow the body order.
        if (!ReferenceEquals(a.Shape?.RigidBody, b1)) (a, b) = (b, a);
        Pending.Add(new PendingContact
        {
            A = a, B = b, Point = point, Normal = normal, Begin = begin,
            Key1 = Math.Min(data.Key.Key1, data.Key.Key2), Key2 = Math.Max(data.Key.Key1, data.Key.Key2),
        });
    }

    static void DispatchContacts()
    {
        if (Pending.Count > 1) Pending.Sort(ByShapes);
        for (int i = 0; i < Pending.Count; i++)
        {
            var c = Pending[i];
            if (c.A.IsDestroyed || c.B.IsDestroyed) continue;
            var call = c.Begin ? Call.CollisionEnter : Call.CollisionExit;
            Notify(c.A, call, c.B, ForA.Set(c.B, c.Point, -c.Normal));
            Notify(c.B, call, c.A, ForB.Set(c.A, c.Point, c.Normal));
        }
        Pending.Clear();
        PendingKeys.Clear();
    }

    /// <summary>Calls the behaviours of the collider's object and, when different, of its body's object.</summary>
    static void Notify(Collider c, Call call, Collider other, Collision? collision)
    {
        Receivers.Clear();
        Collect(c.gameObject);
        if (c.Owner != null && c.Owner.gameObject != c.gameObject) Collect(c.Owner.gameObject);
        for (int i = 0; i < Receivers.Count; i++)
        {
            var b = Receivers[i];
            try
            {
                switch (call)
                {
                    case Call.TriggerEnter: b.OnTriggerEnter(other); break;
                    case Call.TriggerExit: b.OnTriggerExit(other); break;
                    case Call.CollisionEnter: b.OnCollisionEnter(collision!); break;
                    default: b.OnCollisionExit(collision!); break;
                }
            }
            catch (Exception e) { Debug.LogError($"{b.GetType().Name} on {b.name} failed in a physics call: {e}"); }
        }
    }

    static void Collect(GameObject go)
    {
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b and not Collider and not Rigidbody && b.isActiveAndEnabled) Receivers.Add(b);
    }

    // ---- queries ----

    static bool AcceptProxy(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape s && ShapeOwners.TryGetValue(s, out var c) && Accept(c);

    static bool Accept(Collider c) =>
        c.isActiveAndEnabled && (queryMask & (1 << c.gameObject.layer)) != 0 && (queryTriggers || !c.isTrigger);

    static bool CollectHit(DynamicTree.RayCastResult result)
    {
        if (result.Entity is RigidBodyShape s && ShapeOwners.TryGetValue(s, out var c))
            RayHits.Add(new RaycastHit { collider = c, distance = result.Lambda, normal = result.Normal.ToV() });
        // Every hit is refused so the search goes on to the farther ones.
        return false;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int mask, bool triggers)
    {
        hit = default;
        if (world == null || !(maxDistance > 0f)) return false;
        var dir = Vector3.Normalize(direction);
        queryMask = mask;
        queryTriggers = triggers;
        bool found = world.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, PreFilter, null,
            out var proxy, out var normal, out var lambda);
        if (!found || proxy is not RigidBodyShape s || !ShapeOwners.TryGetValue(s, out var c)) return false;
        hit = new RaycastHit { collider = c, distance = lambda, normal = normal.ToV(), point = origin + dir * lambda };
        return true;
    }

    /// <summary>Every hit along the ray, nearest first, into <paramref name="results"/>.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool triggers, List<RaycastHit> results)
    {
        results.Clear();
        if (world == null || !(maxDistance > 0f)) return 0;
        var dir = Vector3.Normalize(direction);
        queryMask = mask;
        queryTriggers = triggers;
        RayHits.Clear();
        world.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, PreFilter, CollectAll, out _, out _, out _);
        RayHits.Sort(static (x, y) => x.distance.CompareTo(y.distance));
        foreach (var h in RayHits)
        {
            var withPoint = h;
            withPoint.point = origin + dir * h.distance;
            results.Add(withPoint);
        }
        return results.Count;
    }

    public static bool RaycastCollider(Collider c, Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        var shape = c.Shape;
        var body = shape?.RigidBody;
        if (shape == null || body == null) return false;
        JQuaternion orientation = body.Orientation;
        JVector position = body.Position, origin = ray.origin.ToJ(), direction = ray.direction.ToJ();
        if (!NarrowPhase.RayCast(shape, orientation, position, origin, direction, out float lambda, out JVector normal)) return false;
        if (lambda > maxDistance) return false;
        hit = new RaycastHit { collider = c, distance = lambda, normal = normal.ToV(), point = ray.GetPoint(lambda) };
        return true;
    }

    /// <summary>The colliders touching a sphere, each once, into <paramref name="results"/>.</summary>
    public static int OverlapSphere(Vector3 center, float radius, int mask, bool triggers, List<Collider> results)
    {
        results.Clear();
        if (world == null || !(radius > 0f)) return 0;
        queryMask = mask;
        queryTriggers = triggers;
        Candidates.Clear();
        var r = new JVector(radius, radius, radius);
        var c = center.ToJ();
        var box = new JBoundingBox(c - r, c + r);
        world.DynamicTree.Query(Candidates, box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var identity = JQuaternion.Identity;
        foreach (var proxy in Candidates)
        {
            if (proxy is not RigidBodyShape s || !ShapeOwners.TryGetValue(s, out var owner) || !Accept(owner)) continue;
            var body = s.RigidBody!;
            JQuaternion ob = body.Orientation;
            JVector pb = body.Position;
            if (!NarrowPhase.Overlap(sphere, s, identity, ob, c, pb)) continue;
            if (!results.Contains(owner)) results.Add(owner);
        }
        return results.Count;
    }
}
