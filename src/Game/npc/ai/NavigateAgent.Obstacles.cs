/*
 * Tracks obstacles through the trigger callbacks and takes over the agent's routine when they
 * cover the way ahead. Enter and exit maintain two lists: dynamicColliders holds the obstacles in
 * the volume, ignored or not, and collisionCollisers holds those of them that are not ignored.
 * While an obstacle stays, the direction to the steering corner is tested against the cached free
 * sectors, and a blocked one starts ObstacleRoutine. That routine walks short detours through
 * SetDestination, then hands control back to following or wandering.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Torvik.AI;

/// <summary>Dynamic obstacles in the agent's trigger volume: the free sectors around it and the step aside when the way is blocked.</summary>
public sealed partial class NavigateAgent
{
    private readonly List<Collider> ignoreColliders = [];
    private readonly List<Collider> dynamicColliders = [];
    private readonly List<Collider> collisionCollisers = [];
    private List<BorderInfo> freeCollisionBorders = [];
    private float collisionBordersUpdateTime = -1f;
    private bool collisionBordersNotContains;

    public bool IgnoreDynamiceObstacle { get; set; }

    /// <summary>The last answer of <see cref="CheckDiractionIsFree"/>.</summary>
    public bool DirectionWasFree => collisionBordersNotContains;

    public void AddIgnoreCollider(Collider collider)
    {
        if (!ignoreColliders.Contains(collider))
        {
            ignoreColliders.Add(collider);
        }

        // The collider stays in dynamicColliders, which lets RemoveIgnoreCollider count it as an
        // obstacle again while it is still inside the volume.
        collisionCollisers.Remove(collider);
    }

    public void AddIgnoreColliders(IEnumerable<Collider> colliders)
    {
        foreach (var collider in colliders)
        {
            if (!collider.IsTrigger)
            {
                AddIgnoreCollider(collider);
            }
        }
    }

    public void RemoveIgnoreCollider(Collider collider)
    {
        ignoreColliders.Remove(collider);
        if (dynamicColliders.Contains(collider) && !collisionCollisers.Contains(collider))
        {
            collisionCollisers.Add(collider);
        }
    }

    public void RemoveIgnoreColliders(IEnumerable<Collider> colliders)
    {
        foreach (var collider in colliders)
        {
            RemoveIgnoreCollider(collider);
        }
    }

    public bool LayerIsDynamicObstacle(int layer) => LayerIsDynamicObstacle(new LayerMask(1 << layer));

    /// <summary>
    /// Every layer in the mask has to be an obstacle layer: layers 1 and 2 against an obstacle mask
    /// of layer 1 alone give false. An empty mask gives true.
    /// </summary>
    public bool LayerIsDynamicObstacle(LayerMask mask) => (mask.Value & dynamicObstacleMask.Value) == mask.Value;

    /// <summary>
    /// The rigidbody test also matches a collider on a child object whose body sits on the target.
    /// </summary>
    public bool ColliderIsTarget(Collider collider) =>
        m_destinationTarget != null
        && (ReferenceEquals(collider.Transform, m_destinationTarget) || ReferenceEquals(collider.AttachedRigidbody?.Transform, m_destinationTarget));

    /// <summary>Whether a horizontal direction lies in a free sector around the agent; the sectors are recomputed at most once a step.</summary>
    public bool CheckDiractionIsFree(Vector3 diraction)
    {
        // The stamp is the time until which the sectors stay valid; its start value of -1 makes
        // the first check compute them.
        if (Time.GameTime > collisionBordersUpdateTime)
        {
            freeCollisionBorders = ColliderUtility.Inverse(ColliderUtility.GetBorderInfo(collisionCollisers, Transform.Position));
            collisionBordersUpdateTime = Time.GameTime + Time.FixedDeltaTime;
        }

        var flat = new Vector3(diraction.X, 0f, diraction.Z);
        bool free;
        // The count test is needed because Inverse returns an empty list when there are no
        // obstacles, which Contains would report as blocked.
        if (flat.LengthSquared() <= 0f || collisionCollisers.Count == 0)
        {
            free = true;
        }
        else
        {
            free = ColliderUtility.Contains(freeCollisionBorders, ColliderUtility.SectorAngle(Vector3.Normalize(flat)));
        }

        collisionBordersNotContains = free;
        return free;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!Enabled || IgnoreDynamiceObstacle || other.IsTrigger || !dynamicObstacleMask.Contains(other.GameObject.Layer))
        {
            return;
        }

        if (!dynamicColliders.Contains(other))
        {
            dynamicColliders.Add(other);
        }

        if (!ignoreColliders.Contains(other) && !collisionCollisers.Contains(other))
        {
            collisionCollisers.Add(other);
        }
    }

    public void OnTriggerStay(Collider other)
    {
        // A step aside already under way is left to finish, so a further blocked check does not
        // interfere with it.
        if (collisionCollisers.Count == 0 || IsCurrent(ObstacleRoutine))
        {
            return;
        }

        if (!CheckDiractionIsFree(SteeringTarget - Transform.Position))
        {
            CurrentRoutine.SetRoutine(ObstacleRoutine, true);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (dynamicObstacleMask.Contains(other.GameObject.Layer))
        {
            collisionCollisers.Remove(other);
            dynamicColliders.Remove(other);
        }
    }

    /// <summary>
    /// Method group conversions create new delegates, so they are compared by target and method,
    /// not by reference.
    /// </summary>
    private bool IsCurrent(EnumeratorCreater creater) =>
        CurrentRoutine.IsRunning && CurrentRoutine.CurrentCreater is { } current && current.Equals(creater);

    /// <summary>Steps one unit into a free sector, near its left side, until the obstacles are gone or the step is reached.</summary>
    private IEnumerator ObstacleRoutine()
    {
        var stopping = m_stoppingDistance;
        m_stoppingDistance = ObstacleStoppingDistance;
        var elapsed = 0f;
        var random = RandomSources.Gameplay;
        do
        {
            if (freeCollisionBorders.Count == 0)
            {
                break;
            }

            var sector = freeCollisionBorders[random.Next(freeCollisionBorders.Count)];
            var left = sector.Left.AngleNorm;
            var right = sector.Right.AngleNorm;
            // A right angle not above the left one means the sector passes the wrap of the circle:
            // left 150 and right 60 give 60 + 360 - 150 = 270. The escape angle then falls in the
            // first half, from 150 to 285; values past 180 are fine for the sine and cosine in
            // DirectionOf.
            var width = right > left ? right - left : right + 360f - left;
            var escape = left + (float)random.NextDouble() * width / 2f;
            SetDestination(Transform.Position + ColliderUtility.DirectionOf(escape));
            while (elapsed < ObstaclePreventionTime && !HasReachedDestination)
            {
                yield return new WaitForFixedUpdate();
                elapsed += Time.FixedDeltaTime;
            }

            // Time beyond the limit counts towards the next detour: steps of 0.08 end the wait at
            // 0.24 and carry 0.04 over. An early arrival carries nothing.
            elapsed = MathF.Max(0f, elapsed - ObstaclePreventionTime);
            yield return new WaitForFixedUpdate();
        }
        while (dynamicColliders.Count > 0 && !HasReachedDestination);

        // Restored before the handover, since WalkRoutine judges arrival by this value;
        // FollowRoutine sets its own.
        m_stoppingDistance = stopping;
        if (m_destinationTarget != null)
        {
            // Setting another routine stops this one, so the handover has to be the last action
            // here.
            CurrentRoutine.SetRoutine(FollowRoutine, true);
        }
        else
        {
            CurrentRoutine.SetRoutine(WalkRoutine, true);
        }
    }
}
