using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Frame;

/// <summary>
/// A static city prop that becomes a physics body when a body hits it hard enough, or when it is pushed, kicked or
/// blown up; switched off, it drops the body and goes back to its place, static again.
/// </summary>
public sealed class PseudoDynamicObject : Component, ICollisionHandler
{
    public PdoConfiguration? m_Config;

    private readonly List<MeshRenderer> staticRenderers = [];
    private Animator? m_Animation;
    private Vector3 initialPosition;
    private Quaternion initialRotation;
    private Rigidbody? ownRigidbody;
    private Rigidbody? discardedRigidbody;
    private bool alreadyDynamic;

    /// <summary>The body added when the prop became dynamic; null while it is static.</summary>
    public Rigidbody? OwnRigidbody => ownRigidbody;

    /// <summary>
    /// Turns the prop into a body of the configuration's mass (once) and gives it <paramref name="force"/> as an
    /// impulse and <paramref name="direction"/> as an angular impulse. A prop switched off stays as it is.
    /// </summary>
    public void ReplaceOnDynamic(Vector3 force, Vector3 direction)
    {
        StopAnimation();
        if (!alreadyDynamic)
        {
            if (m_Config == null)
            {
                Log.Error("PseudoDynamicObject " + Name + " has no PdoConfiguration");
                return;
            }

            if (!GameObject.ActiveInHierarchy)
            {
                return;
            }

            alreadyDynamic = true;
            ReleaseStaticRenderers();
            ownRigidbody = GameObject.AddComponent<Rigidbody>();
            ownRigidbody.Mass = m_Config.BodyMass;
        }

        ownRigidbody!.AddForce(force, ForceMode.Impulse);
        ownRigidbody.AddTorque(direction, ForceMode.Impulse);
    }

    public void OnCollisionEnter(Collision collision) => OnBodyHit(collision.Rigidbody, collision.RelativeVelocity, collision.Impulse.Length());

    /// <summary>
    /// A body (<paramref name="other"/>; null for a static collider) hitting the static prop with an impulse of at
    /// least the configuration's <see cref="PdoConfiguration.StayImpulse"/> goes on at its speed and wakes the prop.
    /// </summary>
    public void OnBodyHit(Rigidbody? other, Vector3 relativeVelocity, float impulse)
    {
        if (alreadyDynamic || m_Config == null || other == null || impulse < m_Config.StayImpulse)
        {
            return;
        }

        StopAnimation();
        other.Velocity = relativeVelocity;
        ReplaceOnDynamic(Vector3.Zero, Vector3.Zero);
    }

    public void OnCollisionStay(Collision collision)
    {
    }

    public void OnCollisionExit(Collision collision)
    {
    }

    protected override void Awake()
    {
        m_Animation = GetComponent<Animator>();
        initialPosition = Transform.Position;
        initialRotation = Transform.Rotation;
    }

    protected override void OnEnable()
    {
        // Switched on again before the dropped body is gone at the end of the frame: it must not come back to life.
        if (IsAlive(discardedRigidbody))
        {
            discardedRigidbody!.Enabled = false;
        }

        discardedRigidbody = null;
        PlayAnimation();
        m_Config?.Add(this);
    }

    protected override void OnDisable()
    {
        m_Config?.Remove(this);
        if (GameObject.ActiveInHierarchy || ownRigidbody == null)
        {
            return;
        }

        Destroy(ownRigidbody);
        discardedRigidbody = ownRigidbody;
        ownRigidbody = null;
        alreadyDynamic = false;
        Transform.SetPositionAndRotation(initialPosition, initialRotation);
        RestoreStaticRenderers();
        PlayAnimation();
    }

    /// <summary>Static renderers must not move: the moving prop draws on its own until it is back in place.</summary>
    private void ReleaseStaticRenderers()
    {
        staticRenderers.Clear();
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.IsStatic)
            {
                staticRenderers.Add(renderer);
                renderer.IsStatic = false;
            }
        }
    }

    private void RestoreStaticRenderers()
    {
        foreach (var renderer in staticRenderers)
        {
            if (IsAlive(renderer))
            {
                renderer.IsStatic = true;
            }
        }

        staticRenderers.Clear();
    }

    private void StopAnimation()
    {
        if (m_Animation != null)
        {
            m_Animation.Enabled = false;
        }
    }

    private void PlayAnimation()
    {
        if (m_Animation != null)
        {
            m_Animation.Enabled = true;
        }
    }
}
