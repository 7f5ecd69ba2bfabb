using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Gives the physics library's collections their room before play, so that a body's first contacts and a fight's new
/// peak of touching pairs, islands and joints don't grow them inside a step. The library has no way to size them, so
/// the world runs one short rehearsal far below the scene when it is made, and each body's contact and connection sets
/// get room when the body is made. Room changes no order: the sets keep their entries in the order they came.
/// </summary>
internal static class PhysicsRoom
{
    /// <summary>Contacts a static body has room for: a prop or a kerb rarely touches more than three bodies at once.</summary>
    internal const int StaticBodyContacts = 3;

    /// <summary>Contacts of a static body this wide or wider (a building's block), which a crowd or a pile-up can lean on.</summary>
    internal const float WideStaticBodyWidth = 5f;
    internal const int WideStaticBodyContacts = 7;

    /// <summary>Contacts of a static body this wide or wider (a road, a square, the ground), which many bodies stand on.</summary>
    internal const float LargeStaticBodyWidth = 20f;
    internal const int LargeStaticBodyContacts = 37;

    /// <summary>Contacts a moving body has room for: a car in a pile-up touches a dozen bodies and bones.</summary>
    internal const int MovingBodyContacts = 23;

    /// <summary>Each joint constraint counts as a connection: a ragdoll's middle bone has six from its two joints.</summary>
    internal const int MovingBodyConnections = 16;

    /// <summary>Bodies an island taken from the library's pool has room for (a few ragdolls on a car).</summary>
    internal const int IslandBodies = 64;

    /// <summary>Roomy islands kept in the pool for moving bodies that part and join.</summary>
    internal const int IslandReserve = 128;
    private const int IslandPoolRoom = 1024;

    /// <summary>The rehearsal: clusters of 32 touching bodies chained by joints, twice the city's busiest step.</summary>
    internal const int RehearsalClusters = 4;
    private const int ClusterSide = 4;
    private const int ClusterHeight = 2;
    private const float SphereRadius = 0.5f;
    private const float Spacing = 0.8f;
    private const float ClusterPitch = 10f;
    private const float RehearsalDepth = -20000f;
    private const float RehearsalStep = 0.02f;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> ContactsOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<RigidBody> ConnectionsOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    private static extern ref HashSet<RigidBody> BodiesOf(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
    private static extern ref Stack<Island> IslandPoolOf(World world);

    /// <summary>
    /// A new static body. Every body holds an island of its own; a static one never shares it, so it gets a plain new
    /// one and leaves the pool's roomy islands to the moving bodies.
    /// </summary>
    internal static RigidBody CreateStaticBody(World world)
    {
        IslandPoolOf(world).Push(new Island());
        return world.CreateRigidBody();
    }

    /// <summary>Removes a static body; its plain island is dropped rather than pooled.</summary>
    internal static void RemoveStaticBody(World world, RigidBody body)
    {
        var island = body.Island;
        world.Remove(body);
        var pool = IslandPoolOf(world);
        if (pool.TryPeek(out var top) && ReferenceEquals(top, island)) pool.Pop();
    }

    /// <summary>Room for the contacts of a static body, by the width of the shapes it has been given.</summary>
    internal static void FitStaticBody(RigidBody body)
    {
        var width = 0f;
        foreach (var shape in body.Shapes)
        {
            var box = shape.WorldBoundingBox;
            width = Math.Max(width, Math.Max(box.Max.X - box.Min.X, box.Max.Z - box.Min.Z));
        }
        var room = width >= LargeStaticBodyWidth ? LargeStaticBodyContacts
            : width >= WideStaticBodyWidth ? WideStaticBodyContacts
            : StaticBodyContacts;
        ContactsOf(body).EnsureCapacity(room);
    }

    /// <summary>
    /// A new moving body with room for its contacts and the bodies it connects to. It takes a roomy island from the
    /// pool, and the pool is filled back up to <see cref="IslandReserve"/>.
    /// </summary>
    internal static RigidBody CreateMovingBody(World world)
    {
        var body = world.CreateRigidBody();
        ContactsOf(body).EnsureCapacity(MovingBodyContacts);
        ConnectionsOf(body).EnsureCapacity(MovingBodyConnections);
        var pool = IslandPoolOf(world);
        while (pool.Count < IslandReserve) pool.Push(RoomyIsland());
        return body;
    }

    private static Island RoomyIsland()
    {
        var island = new Island();
        BodiesOf(island).EnsureCapacity(IslandBodies);
        return island;
    }

    /// <summary>
    /// Runs the rehearsal in an empty world and leaves it empty again: the bodies touch, merge into islands through
    /// their contacts and joints, part, fall asleep and are removed. What stays is the library's pools and lists at their
    /// peak. Call before any body of the scene is added and before the world's step callbacks are set.
    /// </summary>
    internal static void Rehearse(World world)
    {
        var perCluster = ClusterSide * ClusterSide * ClusterHeight;
        var bodies = new List<RigidBody>(RehearsalClusters * perCluster);
        var joints = new List<Constraint>(RehearsalClusters * perCluster * 3);
        for (var cluster = 0; cluster < RehearsalClusters; cluster++)
        {
            var first = bodies.Count;
            for (var i = 0; i < perCluster; i++)
            {
                var body = CreateMovingBody(world);
                body.AddShape(RehearsalShape(i));
                body.AffectedByGravity = false;
                body.Position = ClusterPoint(cluster, i, Spacing);
                bodies.Add(body);
                if (i > 0) Join(world, bodies[first + i - 1], body, joints);
            }
        }

        world.Step(RehearsalStep, false);
        world.Step(RehearsalStep, false);
        foreach (var joint in joints) world.Remove(joint);
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].Position = ClusterPoint(i / perCluster, i % perCluster, Spacing * 4f);
            bodies[i].Velocity = JVector.Zero;
        }
        world.Step(RehearsalStep, false);
        world.Step(RehearsalStep, false);
        var awake = new List<Island>(world.Islands.Count);
        foreach (var island in world.Islands) awake.Add(island);
        foreach (var island in awake) world.ForceSleepIsland(island);
        world.Step(RehearsalStep, false);
        foreach (var body in bodies) world.Remove(body);
        var pool = IslandPoolOf(world);
        pool.EnsureCapacity(IslandPoolRoom);
        foreach (var island in pool) BodiesOf(island).EnsureCapacity(IslandBodies);
    }

    /// <summary>Spheres, boxes and capsules, so each pairing's collision code has run once.</summary>
    private static RigidBodyShape RehearsalShape(int index) => (index % 3) switch
    {
        0 => new SphereShape(SphereRadius),
        1 => new BoxShape(SphereRadius * 2f),
        _ => new CapsuleShape(SphereRadius * 0.5f, SphereRadius),
    };

    private static JVector ClusterPoint(int cluster, int index, float spacing)
    {
        var x = index % ClusterSide;
        var z = index / ClusterSide % ClusterSide;
        var y = index / (ClusterSide * ClusterSide);
        return new JVector(cluster * ClusterPitch + x * spacing, RehearsalDepth + y * spacing, z * spacing);
    }

    /// <summary>The constraints of a character joint, so the rehearsal fills both of the library's constraint kinds.</summary>
    private static void Join(World world, RigidBody a, RigidBody b, List<Constraint> joints)
    {
        var anchor = (a.Position + b.Position) * 0.5f;
        var axis = JVector.Normalize(b.Position - a.Position);
        var side = MathF.Abs(axis.Y) < 0.9f ? JVector.Normalize(JVector.Cross(axis, JVector.UnitY)) : JVector.UnitX;
        var socket = world.CreateConstraint<BallSocket>(a, b);
        socket.Initialize(anchor);
        var twist = world.CreateConstraint<TwistAngle>(a, b);
        twist.Initialize(axis, axis, AngularLimit.FromDegree(-20f, 70f));
        var cone = world.CreateConstraint<EllipticalConeLimit>(a, b);
        cone.Initialize(axis, side, AngularLimit.FromDegree(0f, 40f), AngularLimit.FromDegree(0f, 40f));
        joints.Add(socket);
        joints.Add(twist);
        joints.Add(cone);
    }
}
