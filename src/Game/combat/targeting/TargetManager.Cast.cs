using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Game.Factions;
using Game.Weapons;

namespace Game.Character.CharacterController;

public sealed partial class TargetManager
{
    /// <summary>The tank gun's aim point: a shot from the crosshair with the weapon's reach.</summary>
    public CastResult ShootFromCamera(HitEntity? owner, Vector3 scatterVector, RangedWeapon? customWeapon) =>
        ShootFromCamera(owner, scatterVector, out _, customWeapon?.AttackDistance ?? 0f, customWeapon, false);

    /// <summary>
    /// A shot from the weapon's muzzle (or the owner's hold point) toward the point under the crosshair; a muzzle
    /// that faces away from that point shoots along the camera instead. The direction, scatter added, is returned.
    /// </summary>
    public CastResult ShootFromCamera(HitEntity? owner, Vector3 scatterVector, out Vector3 shotDirVector, float maxShotDistance, RangedWeapon? customWeapon, bool humanoidShoot)
    {
        var far = FarClip;
        if (maxShotDistance <= 0f)
        {
            maxShotDistance = far;
        }

        var weapon = customWeapon ?? player?.WeaponController?.CurrentWeapon as RangedWeapon;
        var camera = ResolveCamera();
        var aimRay = camera?.ScreenPointToRay(CurrCrosshairPosition) ?? new Ray(owner?.Transform.Position ?? Vector3.Zero, owner?.Transform.Forward ?? Vector3.UnitZ);
        var aimPoint = NearestHit(owner, aimRay, far, ShootingLayerMask, out var aimHit) ? aimHit.Point : aimRay.Origin + aimRay.Direction * far;

        var muzzle = weapon?.Muzzle;
        var origin = muzzle?.Position ?? (owner != null ? owner.Transform.Position + HumanoidWeaponHoldPosition : aimRay.Origin);
        if (humanoidShoot && muzzle != null && owner != null)
        {
            var local = owner.Transform.InverseTransformPoint(origin);
            origin = owner.Transform.TransformPoint(new Vector3(local.X, HumanoidWeaponHoldPosition.Y, 0f));
        }

        var toAim = aimPoint - origin;
        var direction = toAim == Vector3.Zero ? aimRay.Direction : Vector3.Normalize(toAim);
        if (weapon is { IgnoreMuzzleDirection: false } && muzzle != null && Vector3.Dot(direction, muzzle.Forward) < 0f)
        {
            direction = camera?.Transform.Forward ?? direction;
        }

        direction += scatterVector;
        shotDirVector = direction;
        return CastWithRay(owner, new Ray(origin, direction), maxShotDistance);
    }

    /// <summary>A shot from the owner's hold point along a direction.</summary>
    public CastResult ShootAt(HitEntity? owner, Vector3 direction, float maxShootDistance) =>
        CastWithRay(owner, new Ray((owner?.Transform.Position ?? Vector3.Zero) + HumanoidWeaponHoldPosition, direction), maxShootDistance);

    public CastResult ShootFromAt(HitEntity? owner, Vector3 fromPos, Vector3 direction, float maxShootDistance) =>
        CastWithRay(owner, new Ray(fromPos, direction), maxShootDistance);

    /// <summary>
    /// One shot ray: the nearest solid collider that is not the shooter's own body. A living entity that is not the
    /// shooter's friend makes the result an enemy hit. The caller gets its own copy of the result.
    /// </summary>
    public CastResult CastWithRay(HitEntity? owner, Ray ray, float maxDistance)
    {
        if (maxDistance <= 0f)
        {
            maxDistance = FarClip;
        }

        var direction = ray.Direction;
        castResult = new CastResult
        {
            TargetType = TargetType.None,
            HitVector = direction,
            RayLength = maxDistance,
            HitPosition = ray.Origin + direction * maxDistance,
        };
        if (!NearestHit(owner, ray, maxDistance, ShootingLayerMask, out var hit))
        {
            return castResult;
        }

        castResult.TargetObject = hit.Collider.GameObject;
        castResult.TargetType = TargetType.Default;
        castResult.HitPosition = hit.Point;
        castResult.RayLength = Vector3.Distance(ray.Origin, hit.Point);
        var entity = hit.Collider.GetComponentInParent<HitEntity>();
        castResult.HitEntity = entity;
        if (entity == null || entity.IsDead)
        {
            return castResult;
        }

        if (owner != null && FactionsManager.HasInstance && FactionsManager.Instance.GetRelations(owner.Faction, entity.Faction) == Relations.Friendly)
        {
            return castResult;
        }

        castResult.TargetType = TargetType.Enemy;
        return castResult;
    }

    /// <summary>The nearest hit that is neither a trigger, nor at the ray's very start, nor part of the owner.</summary>
    private bool NearestHit(HitEntity? owner, Ray ray, float maxDistance, int mask, out RaycastHit nearest)
    {
        var count = Physics.RaycastNonAlloc(ray, hits, maxDistance, mask, QueryTriggerInteraction.Ignore);
        for (var i = 0; i < count; i++)
        {
            var hit = hits[i];
            if (hit.Distance <= 0f || hit.Collider.IsTrigger || IsOwnersCollider(owner, hit.Collider))
            {
                continue;
            }

            nearest = hit;
            return true;
        }

        nearest = default;
        return false;
    }

    private static bool IsOwnersCollider(HitEntity? owner, Collider collider) =>
        owner != null && (collider.Transform == owner.Transform || collider.Transform.IsChildOf(owner.Transform));
}
