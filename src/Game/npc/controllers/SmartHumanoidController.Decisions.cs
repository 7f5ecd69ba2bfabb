/*
 * Decides what a fighting NPC does next. Each SlowUpdate clears the attack and movement flags,
 * picks a target from the three lists, then fights it or flees from it; without one it heads for
 * the last known place or searches before going quiet. The outcome is left in fields such as
 * attackEnemy, moveToDestination and moveSpeed, and in the path given to NavigationAgent. Target
 * ranges are squared distances and must be compared with squared limits. currentActionState
 * carries over between runs and tells a new flight or a lost enemy from a continuing one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Game.Character;
using Game.Character.CharacterController;
using Game.Frame;
using Game.Weapons;

namespace Game.Enemy;

/// <summary>The decision loop: target choice, fighting, fleeing, the lost target and the search before going quiet.</summary>
public sealed partial class SmartHumanoidController
{
    private const float LostSightForgetTime = BackToDummyTime;
    /// <summary>
    /// Largest offset on each axis, so search points fall in a square of 2 by 2 units around the
    /// NPC.
    /// </summary>
    private const float SearchRadius = 1f;

    private HitEntity? enemyTarget;
    /// <summary>
    /// Squared distance; infinity when there is no target.
    /// </summary>
    private float rangeToNearestTarget;
    private bool attackEnemy;
    private bool moveToDestination;
    private float moveSpeed = 1f;
    /// <summary>
    /// Game time the present flight began; the sprint is measured from it.
    /// </summary>
    private float startRunTime;
    private Vector3 enemyTargetPosition;
    /// <summary>
    /// Plain distance, so it is squared before it meets a range. UpdateEnemyState renews it only
    /// for a ranged weapon.
    /// </summary>
    private float attackDistance;
    private int bigDynamicLM;
    private int smallDynamicLM;

    /// <summary>Game time the search for a lost target began; 0 while not searching.</summary>
    public float SearchingStartTime { get; private set; }

    /// <summary>
    /// Ground point below the target, not the target's own position; it outlasts the target so that
    /// the NPC can run there after losing it.
    /// </summary>
    public Vector3 EnemyTargetPosition => enemyTargetPosition;

    public bool MovesToDestination => moveToDestination;

    public bool AttacksEnemy => attackEnemy;

    /// <summary>Every 0.5 s: the nearest target is fought or fled by temperament; without one the search runs down.</summary>
    private void SlowUpdate()
    {
        enemyTarget = FindNearesEnemyTarget(out rangeToNearestTarget);
        // Both flags start false on each run, so a branch that sets neither leaves the NPC
        // standing and not attacking.
        attackEnemy = false;
        moveToDestination = false;
        if (DebugLog && enemyTarget != null)
        {
            Log.Info(Name + ": " + enemyTarget.Name);
        }

        if (enemyTarget != null)
        {
            BackToTargetSearching = BackToTargetSearchingTime;
            SearchingStartTime = 0f;
            switch (NPCActionType)
            {
                case ActionType.Agressive:
                    UpdateEnemyState(rangeToNearestTarget);
                    break;
                // With a maximum health of 100, 31 fights and 30 flees; without a status the NPC
                // flees too.
                case ActionType.Neutral when currentStatus != null && currentStatus.Health.Current > currentStatus.Health.Max * 0.3f:
                    UpdateEnemyState(rangeToNearestTarget);
                    break;
                default:
                    RunAwayFromTarget(enemyTarget);
                    break;
            }

            return;
        }

        if (changeOnDummy && BackToTargetSearching <= 0f)
        {
            SearchForTarget();
            // The search may have changed the NPC to its quiet controller, and then nothing below
            // may run for this one.
            if (!IsInited)
            {
                return;
            }
        }
        else if (BackToTargetSearching > 0f)
        {
            BackToTargetSearching -= Time.FixedDeltaTime;
        }

        // An enemy fought on an earlier run is followed to its last known place; a flight simply
        // ends.
        if (currentActionState == ActionState.Enemy)
        {
            UpdateEnemyLostState();
        }
        else
        {
            currentActionState = ActionState.None;
        }
    }

    /// <summary>
    /// The nearest valid target of the first tier that has one: grudges, then the sight list, then the secondary list.
    /// A target out of sight for 3 s is forgotten. The lists are walked through copies, as deaths and pool returns change them.
    /// </summary>
    private HitEntity? FindNearesEnemyTarget(out float minRange)
    {
        // Stays infinite while a tier yields nothing, so the next tier starts its comparison
        // afresh.
        minRange = float.PositiveInfinity;
        if (personalTargets.Count == 0 && targetInSightSensor.Count == 0 && secondaryTargetInSightSensor.Count == 0)
        {
            return null;
        }

        var chosen = ChooseFrom(personalTargets, personalTargetsToAttack, personalTargetPredicate, 1, ref minRange)
            ?? ChooseFrom(targetInSightSensor, targetsToAttack, sensorTargetPredicate, 2, ref minRange)
            ?? ChooseFrom(secondaryTargetInSightSensor, secondaryTargetsToAttack, sensorTargetPredicate, 3, ref minRange);
        // A driver in an armoured vehicle is exchanged for the vehicle, but minRange stays as
        // measured to the driver.
        if (chosen is IDriverStatus { InArmoredVehicle: true, VehicleStatus: { } vehicle })
        {
            chosen = vehicle;
        }

        // Only the chosen target is tested. If it is forgotten, this run ends without a target and
        // the next may choose another.
        if (chosen != null && !StillInMind(chosen))
        {
            Forget(chosen);
            minRange = float.PositiveInfinity;
            return null;
        }

        return chosen;
    }

    /// <summary>
    /// Returns the nearest usable entity of one list and forgets dead and destroyed ones on the
    /// way. A candidate the predicate rejects is passed over but stays listed. The predicate runs
    /// first, so it must cope with destroyed entities.
    /// </summary>
    private HitEntity? ChooseFrom(List<HitEntity> list, List<HitEntity> snapshot, Func<HitEntity?, bool> predicate, int tier, ref float minRange)
    {
        snapshot.Clear();
        snapshot.AddRange(list);
        HitEntity? chosen = null;
        foreach (var candidate in snapshot)
        {
            if (!predicate(candidate))
            {
                continue;
            }

            if (candidate.IsDestroyed || candidate.GameObject == null)
            {
                Forget(candidate);
                continue;
            }

            if (!candidate.IsActiveAndEnabled)
            {
                // When the player's entity is inactive, the one now standing for the player is
                // passed to the same tier. The snapshot is already taken, so a newcomer can be
                // chosen on the next run at the earliest.
                if (StandsForPlayer(candidate) && PlayerManager.InstanceOrNull?.PlayerAsTarget is { } stand && !ReferenceEquals(stand, candidate))
                {
                    Retarget(stand, tier);
                }

                // During the change between foot and vehicle the inactive player entity stays
                // listed.
                var gettingInOrOut = candidate is Character.Player && PlayerManager.InstanceOrNull is { IsGettingInOrOut: true };
                if (!gettingInOrOut)
                {
                    Forget(candidate);
                }
            }

            if (candidate.Dead)
            {
                Forget(candidate);
                continue;
            }

            var range = RangeTo(candidate);
            // On equal ranges the earlier entry stays chosen.
            if (range < minRange)
            {
                minRange = range;
                chosen = candidate;
            }
        }

        // Emptied so that the reused list holds no references to forgotten entities between runs.
        snapshot.Clear();
        return chosen;
    }

    /// <summary>
    /// Tier 1 is the grudges; tiers 2 and 3 differ only in the flag that marks the secondary list.
    /// </summary>
    private void Retarget(HitEntity stand, int tier)
    {
        switch (tier)
        {
            case 1:
                AddPersonalTarget(stand);
                break;
            default:
                AddTarget(stand, tier == 3);
                break;
        }
    }

    private static bool StandsForPlayer(HitEntity candidate) =>
        candidate is Character.Player
        || candidate is IDriverStatus { IsPlayer: true }
        || (candidate is RagdollStatus { wakeUper.IsPlayer: true });

    /// <summary>Seen now, or within the last 3 s.</summary>
    private bool StillInMind(HitEntity target)
    {
        var now = Time.GameTime;
        if (TargetInSightLine(target))
        {
            lastSeenTimes[target] = now;
            return true;
        }

        // A target never seen has no entry and is kept. One last seen at 10.0 is kept through 13.0
        // and dropped at 13.5.
        return !lastSeenTimes.TryGetValue(target, out var seen) || now - seen <= LostSightForgetTime;
    }

    /// <summary>
    /// Clears the entity from each list, whichever tier it came from; entries that are absent are
    /// ignored.
    /// </summary>
    private void Forget(HitEntity target)
    {
        personalTargets.Remove(target);
        targetInSightSensor.Remove(target);
        secondaryTargetInSightSensor.Remove(target);
        lastSeenTimes.Remove(target);
    }

    /// <summary>Squared distance to the closest point of the target's main collider bounds, or to its position.</summary>
    private float RangeTo(HitEntity target)
    {
        var own = rootTransform?.Position ?? Transform.Position;
        var collider = target.GetComponent<Collider>();
        var point = collider != null ? collider.ClosestPointOnBounds(own) : target.Transform.Position;
        return Vector3.DistanceSquared(own, point);
    }

    private void UpdateEnemyState(float minRangeToTarget)
    {
        var target = enemyTarget!;
        var targetPosition = target.Transform.Position;
        enemyTargetPosition = GroundUnder(targetPosition);
        // Squared height above the ground; a target with no ground below it gives 0.
        var air = Vector3.DistanceSquared(targetPosition, enemyTargetPosition);
        var airborne = air >= FlyingCheckHigh * FlyingCheckHigh;
        if (WeaponController?.CurrentArchetype == WeaponArchetype.Ranged)
        {
            attackDistance = RangeAttackDistance * (airborne ? AirAttackDistanceCounter : 1f);
        }

        // The path leads to the ground below the target. For an airborne one it is used only when
        // its height is within attack distance, since going there would otherwise not bring it
        // into range.
        if (NavMesh.CalculatePath(rootTransform!.Position, enemyTargetPosition, NavMesh.AllAreas, path)
            && (!airborne || air <= attackDistance * attackDistance))
        {
            SetNavMeshPath();
        }
        else
        {
            moveToDestination = false;
        }

        // Takes a plain distance, hence the root. It is measured to the target itself, which may
        // be the vehicle while minRangeToTarget belongs to its driver.
        SwitchOnComfortWeapon(MathF.Sqrt(RangeTo(target)));
        if (attackDistance * attackDistance > minRangeToTarget && TargetInSightLine(target))
        {
            // Zero when the agent steers straight for its destination; a large value means corners
            // still lie ahead. Having no agent counts as zero.
            var corner = NavigationAgent != null ? Vector3.DistanceSquared(NavigationAgent.SteeringTarget, NavigationAgent.Destination) : 0f;
            var cornerClose = corner < TargetCornersError * TargetCornersError;
            attackEnemy = airborne || cornerClose;
            var follow = attackDistance - 2f;
            // With an attack distance of 10 the limit is 8: at 7 units (49 < 64) and no corner
            // ahead the NPC stands and attacks, while at 9 it attacks and keeps closing in.
            if (follow * follow > minRangeToTarget && !(!airborne && !cornerClose))
            {
                moveToDestination = false;
            }

            CurrentControlledNpc?.TryTalk(PhraseType.Attack);
        }
        else
        {
            CurrentControlledNpc?.TryTalk(PhraseType.Alarm);
        }

        currentActionState = ActionState.Enemy;
    }

    /// <summary>
    /// Expects path to have just been filled by a successful CalculatePath.
    /// </summary>
    private void SetNavMeshPath()
    {
        NavigationAgent?.SetPath(path);
        moveToDestination = true;
        moveSpeed = RunSpeed;
    }

    private void RunAwayFromTarget(HitEntity target)
    {
        // Only the first run of a flight starts the sprint clock and the phrase; later runs find
        // RunOut already set.
        if (currentActionState != ActionState.RunOut)
        {
            startRunTime = Time.GameTime;
            CurrentControlledNpc?.TryTalk(PhraseType.RunOut);
        }

        // Outside the active sectors the flight is over: the target is dropped, and the movement
        // flag stays false from SlowUpdate.
        if (SectorManager.InstanceOrNull is { } sectors && !sectors.IsInActiveSector(rootTransform!.Position))
        {
            RemoveTarget(target, false);
            AttacksNeutrals = false;
            moveSpeed = WalkSpeed;
            return;
        }

        previousAim = false;
        moveToDestination = true;
        moveSpeed = Time.GameTime - startRunTime < SprintDurationTime ? RunSpeed * RunOutSpeedCounter : RunSpeed;
        currentActionState = ActionState.RunOut;
    }

    /// <summary>
    /// Runs on until within 1 unit of the last known ground point. No path is calculated here, so
    /// the agent follows the one it already has.
    /// </summary>
    private void UpdateEnemyLostState()
    {
        if (Vector3.DistanceSquared(rootTransform!.Position, enemyTargetPosition) <= 1f)
        {
            currentActionState = ActionState.None;
            return;
        }

        moveToDestination = true;
        moveSpeed = RunSpeed;
    }

    /// <summary>Walks about a little; 3 s after the search began the NPC goes back to its quiet controller.</summary>
    private void SearchForTarget()
    {
        var now = Time.GameTime;
        if (SearchingStartTime <= 0f)
        {
            SearchingStartTime = now;
        }
        else if (now - SearchingStartTime >= BackToDummyTime)
        {
            SearchingStartTime = 0f;
            CurrentControlledNpc?.ChangeController(CurrentControlledNpc.QuietControllerType);
            return;
        }

        var random = RandomSources.Gameplay;
        var own = rootTransform!.Position;
        // Maps [0, 1) to [-1, 1) on each axis, so a draw of 0.75 gives an offset of 0.5.
        var point = own + new Vector3(((float)random.NextDouble() * 2f - 1f) * SearchRadius, 0f, ((float)random.NextDouble() * 2f - 1f) * SearchRadius);
        // Without a path the movement flag stays false, and the next run tries another point.
        if (NavMesh.CalculatePath(own, point, NavMesh.AllAreas, path))
        {
            NavigationAgent?.SetPath(path);
            moveToDestination = true;
            moveSpeed = WalkSpeed;
        }
    }

    /// <summary>The ground straight below; the point itself when there is none below it.</summary>
    private Vector3 GroundUnder(Vector3 position)
    {
        var layers = AnimationController?.GroundLayerMask ?? PhysicsLayers.Ground;
        // Starts 0.01 higher so that a point lying exactly on the ground still finds the surface
        // under it.
        return Physics.Raycast(position + Vector3.UnitY * 0.01f, -Vector3.UnitY, out var hit, float.PositiveInfinity, layers, QueryTriggerInteraction.Ignore)
            ? hit.Point
            : position;
    }

    /// <summary>Nothing of the ground layers between the NPC's and the target's aim points; the player's own vehicle does not block.</summary>
    private bool TargetInSightLine(HitEntity target)
    {
        var from = rootTransform!.Position + (currentStatus?.NPCShootVectorOffset ?? Vector3.Zero);
        var to = target.Transform.Position + target.NPCShootVectorOffset;
        int layers = AnimationController?.GroundLayerMask ?? PhysicsLayers.Ground;
        if (target is RagdollDamageReciever)
        {
            // For a ragdoll the layers in smallDynamicLM leave the mask, so colliders on them do
            // not hide it.
            layers &= ~smallDynamicLM;
        }

        if (!Physics.Linecast(from, to, out var hit, layers, QueryTriggerInteraction.Ignore))
        {
            return true;
        }

        if (hit.Collider == null)
        {
            return false;
        }

        var hitTransform = hit.Collider.Transform;
        // Only direct children are checked; a "Player" tag deeper in the hierarchy does not lift
        // the block.
        for (var i = 0; i < hitTransform.ChildCount; i++)
        {
            if (hitTransform.GetChild(i).GameObject.Tag == "Player")
            {
                return true;
            }
        }

        return false;
    }
}
