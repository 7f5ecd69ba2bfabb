using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Character;

/// <summary>
/// A strip of cloth simulated with verlet particles: <see cref="Columns"/> x <see cref="Rows"/>
/// points hanging from this object's top edge (local x across, local -y down), held by distance
/// constraints, pulled by gravity, damped and kept out of the wearer's body, an upright elliptic
/// cylinder in front of the top edge whose back is <see cref="BackOffset"/> in front of the cloth.
/// A particle the turning body pushes aside is carried, not thrown, so a quick turn does not fling
/// the cloth out sideways. Drawn two-sided through the <see cref="MeshRenderer"/> on this object.
/// Switching the component off and on restarts the cloth from its hanging rest pose.
/// </summary>
public sealed class VerletCloth : Component
{
    private const float Gravity = 9.81f;
    private const float MaxStep = 1f / 30f;
    private const float TeleportDistance = 4f;
    private const float MaxStretch = 1.3f;

    public int Columns = 5;
    public int Rows = 8;

    /// <summary>Width of the top edge, metres.</summary>
    public float Width = 0.44f;

    /// <summary>Rest length from the top edge to the hem, metres.</summary>
    public float Length = 0.95f;

    /// <summary>Share of the velocity lost per 1/60 s.</summary>
    public float Damping = 0.04f;

    public int Iterations = 4;

    /// <summary>How far behind the top edge the cloth is kept, metres (the wearer's back).</summary>
    public float BackOffset = 0.02f;

    [NonSerialized] private Vector3[] positions = [];
    [NonSerialized] private Vector3[] previous = [];
    [NonSerialized] private Vector3[] vertices = [];
    [NonSerialized] private Vector3[] normals = [];
    [NonSerialized] private Mesh? mesh;
    [NonSerialized] private Vector3 lastAnchor;
    [NonSerialized] private float segment;
    [NonSerialized] private float spacing;

    /// <summary>The mesh this cloth writes every frame, or null before the cloth wakes.</summary>
    public Mesh? Mesh => mesh;

    public int ParticleCount => positions.Length;

    /// <summary>World position of particle (column, row); row 0 is the pinned top edge.</summary>
    public Vector3 GetParticle(int column, int row) => positions[row * Columns + column];

    /// <summary>World position of the top-edge point the particle's column hangs from.</summary>
    public Vector3 PinPosition(int column) => Transform.TransformPoint(RestPoint(column, 0));

    protected override void Awake()
    {
        Columns = Math.Max(2, Columns);
        Rows = Math.Max(2, Rows);
        var count = Columns * Rows;
        positions = new Vector3[count];
        previous = new Vector3[count];
        vertices = new Vector3[count * 2];
        normals = new Vector3[count * 2];
        mesh = new Mesh(vertices, normals, BuildIndices(), name: Name + " Cloth");
        var renderer = GameObject.GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
    }

    protected override void OnEnable() => ResetCloth();

    /// <summary>Puts every particle at rest, hanging straight down from the top edge.</summary>
    public void ResetCloth()
    {
        if (positions.Length == 0)
        {
            return;
        }

        segment = Length / (Rows - 1);
        spacing = Width / (Columns - 1);
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var point = Transform.TransformPoint(RestPoint(column, row));
                positions[row * Columns + column] = point;
                previous[row * Columns + column] = point;
            }
        }

        lastAnchor = Transform.Position;
        WriteMesh();
    }

    protected override void LateUpdate()
    {
        if (positions.Length == 0)
        {
            return;
        }

        var anchor = Transform.Position;
        if (!IsFinite(anchor) || Vector3.DistanceSquared(anchor, lastAnchor) > TeleportDistance * TeleportDistance)
        {
            ResetCloth();
            return;
        }

        lastAnchor = anchor;
        var dt = MathF.Min(Time.DeltaTime, MaxStep);
        if (dt > 0f)
        {
            Integrate(dt);
            for (var i = 0; i < Iterations; i++)
            {
                Relax();
            }

            KeepNearPins();
            if (!AllFinite())
            {
                ResetCloth();
                return;
            }
        }

        WriteMesh();
    }

    private Vector3 RestPoint(int column, int row) => new(-Width * 0.5f + column * spacing, -row * segment, -BackOffset);

    private void Integrate(float dt)
    {
        var keep = MathF.Pow(1f - Math.Clamp(Damping, 0f, 1f), dt * 60f);
        var fall = new Vector3(0f, -Gravity * dt * dt, 0f);
        for (var i = Columns; i < positions.Length; i++)
        {
            var current = positions[i];
            positions[i] = current + (current - previous[i]) * keep + fall;
            previous[i] = current;
        }

        for (var column = 0; column < Columns; column++)
        {
            var pin = PinPosition(column);
            previous[column] = positions[column];
            positions[column] = pin;
        }
    }

    private void Relax()
    {
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var i = row * Columns + column;
                if (column + 1 < Columns)
                {
                    Satisfy(i, i + 1, spacing);
                }

                if (row + 1 < Rows)
                {
                    Satisfy(i, i + Columns, segment);
                }
            }
        }

        var toLocal = Transform.WorldToLocalMatrix;
        var toWorld = Transform.LocalToWorldMatrix;
        for (var i = Columns; i < positions.Length; i++)
        {
            var local = Vector3.Transform(positions[i], toLocal);
            if (local.Z <= -BackOffset)
            {
                continue;
            }

            local.Z = -BackOffset;
            var pushed = Vector3.Transform(local, toWorld);
            previous[i] += pushed - positions[i];
            positions[i] = pushed;
        }
    }

    private void Satisfy(int a, int b, float rest)
    {
        var delta = positions[b] - positions[a];
        var length = delta.Length();
        if (length < 1e-6f)
        {
            return;
        }

        var correction = delta * ((length - rest) / length);
        var pinnedA = a < Columns;
        var pinnedB = b < Columns;
        if (pinnedA && pinnedB)
        {
            return;
        }

        if (pinnedA)
        {
            positions[b] -= correction;
        }
        else if (pinnedB)
        {
            positions[a] += correction;
        }
        else
        {
            positions[a] += correction * 0.5f;
            positions[b] -= correction * 0.5f;
        }
    }

    /// <summary>However fast the wearer moves, no particle ends farther from its pin than a slightly stretched column.</summary>
    private void KeepNearPins()
    {
        for (var row = 1; row < Rows; row++)
        {
            var reach = row * segment * MaxStretch;
            for (var column = 0; column < Columns; column++)
            {
                var i = row * Columns + column;
                var pin = positions[column];
                var offset = positions[i] - pin;
                var distance = offset.Length();
                if (distance > reach)
                {
                    positions[i] = pin + offset * (reach / distance);
                    previous[i] = positions[i];
                }
            }
        }
    }

    private bool AllFinite()
    {
        for (var i = 0; i < positions.Length; i++)
        {
            if (!IsFinite(positions[i]))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private void WriteMesh()
    {
        if (mesh == null)
        {
            return;
        }

        var toLocal = Transform.WorldToLocalMatrix;
        var count = positions.Length;
        for (var i = 0; i < count; i++)
        {
            var local = Vector3.Transform(positions[i], toLocal);
            vertices[i] = local;
            vertices[i + count] = local;
        }

        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var i = row * Columns + column;
                var across = vertices[row * Columns + Math.Min(column + 1, Columns - 1)] - vertices[row * Columns + Math.Max(column - 1, 0)];
                var down = vertices[Math.Min(row + 1, Rows - 1) * Columns + column] - vertices[Math.Max(row - 1, 0) * Columns + column];
                var normal = Vector3.Cross(down, across);
                normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : -Vector3.UnitZ;
                normals[i] = normal;
                normals[i + count] = -normal;
            }
        }

        mesh.MarkChanged();
    }

    private int[] BuildIndices()
    {
        var quads = (Columns - 1) * (Rows - 1);
        var indices = new int[quads * 12];
        var count = Columns * Rows;
        var k = 0;
        for (var row = 0; row + 1 < Rows; row++)
        {
            for (var column = 0; column + 1 < Columns; column++)
            {
                var a = row * Columns + column;
                var b = a + 1;
                var c = a + Columns;
                var d = c + 1;
                indices[k++] = a;
                indices[k++] = c;
                indices[k++] = b;
                indices[k++] = b;
                indices[k++] = c;
                indices[k++] = d;
                indices[k++] = a + count;
                indices[k++] = b + count;
                indices[k++] = c + count;
                indices[k++] = b + count;
                indices[k++] = d + count;
                indices[k++] = c + count;
            }
        }

        return indices;
    }
}
