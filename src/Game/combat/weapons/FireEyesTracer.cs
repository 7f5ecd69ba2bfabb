using Engine.Core;
using Engine.Effects;

namespace Game.Weapons;

/// <summary>The eye beams: the base beam from the muzzle and a second one from the weapon's second muzzle.</summary>
public sealed class FireEyesTracer : LaserTracer
{
    private LineRenderer? secondLaser;

    public LineRenderer? SecondLaser => secondLaser;

    public override void ShootLaser()
    {
        base.ShootLaser();
        if (IsActiveAndEnabled && currentRangedWeapon is FireEyes { SecondMuzzle: { } second })
        {
            secondLaser = LineFromMuzzle(second, secondLaser);
        }
    }

    protected override void Update()
    {
        base.Update();
        if (secondLaser != null && Time.GameTime - lastLaserTime > LifeTime)
        {
            secondLaser.PositionCount = 0;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        secondLaser = PutAway(secondLaser);
    }
}
