/*
 * Picks the gear from the forward speed and derives from it the pull factor, engine pitch, engine
 * clip and brake signals. The fixed step calls BrakeEffect, then ShiftGears, then
 * ProceedEnginePitchSound, after it has refreshed speed and isBraking, which they read. ShiftGears
 * leaves currGear for the sound and gearEffect for the pull force applied later in the same step.
 * Speeds are in km/h, and speedToNextGear, the width of one gear, must be set by SetUpGears first.
 */
using Engine.Core;
using Game.GlobalComponent;
using Engine.Maths;

namespace Game.Vehicle;

public partial class CarController
{
    /// <summary>Six gears by speed; a shift cuts the pull to half, which comes back as the gear settles.</summary>
    public virtual void ShiftGears(float throttle)
    {
        var dt = Time.FixedDeltaTime;
        shiftGearTimer -= dt;
        // Returning here also skips the recovery of gearEffect, so the pull stays at half until
        // the time-out ends, and coasting freezes it too. A gear width of 0 must stop here because
        // it is a divisor below.
        if (shiftGearTimer > 0f || MathF.Abs(speed) < 0.1f || MathF.Abs(throttle) < 0.2f || speedToNextGear <= 0f)
        {
            return;
        }

        var g = currGear;
        var s = speedToNextGear;
        var v = speed;
        // Recovery rate per second, slower the higher the speed within the gear: with s = 14, g =
        // 2 and v = 20 it is 1 - 0.5 * (0.333 + 0.429) = 0.62.
        var k = 1f - 0.5f * (g / 6f + (v - (g - 1) * s) / s);
        if (g != 0 && v <= 0f)
        {
            currGear = 0;
            shiftGearTimer = shiftGearTimeOut;
            k = 1f;
        }
        else if (v > s && g <= 5 && v > s * g)
        {
            currGear = g + 1;
            gearEffect = 0.5f;
            shiftGearTimer = shiftGearTimeOut;
        }
        else if (g >= 2 && v + s / 2f < (g - 1) * s)
        {
            // The half-gear margin stops hunting between gears: with s = 14, gear 3 is entered
            // above 28 and left only below 21.
            currGear = g - 1;
            shiftGearTimer = shiftGearTimeOut;
        }

        // In sixth gear k can drop below zero (s = 14, v = 100 gives -0.57), so its size is used
        // as the rate.
        gearEffect = Mathf.Lerp(gearEffect, 1f, MathF.Abs(k) * dt);
    }

    /// <summary>The engine pitch follows the speed within the gear; it glides down while the throttle is released or braking.</summary>
    public virtual void ProceedEnginePitchSound(float throttle)
    {
        if (MainRigidbody == null || EngineAudioSource == null || speedToNextGear <= 0f)
        {
            return;
        }

        var dt = Time.FixedDeltaTime;
        averageSpeed = Mathf.Lerp(averageSpeed, speed, dt);
        var p = carSpecific?.PitchOffset ?? 0f;
        var g = currGear;
        var s = speedToNextGear;
        float target;
        float low;
        float high;
        if (g > 1)
        {
            target = averageSpeed / (g * s) + p;
            low = p + 0.45f;
            high = p + 2f;
        }
        else
        {
            var a = MathF.Abs(averageSpeed) / s + p;
            low = p + 0.4f;
            high = p + 1.5f;
            // In gears 0 and 1 the pitch rises from low: offset 0, s = 14 and average speed 7 give
            // 0.4 + 0.5 * 0.4 = 0.6.
            target = low + a * low;
        }

        // Read before the flag can be set below, so that renewed throttle glides up to the target
        // instead of jumping there.
        var wasReducing = reducePitch;
        if (MathF.Abs(throttle) < 0.1f)
        {
            reducePitch = true;
        }
        else
        {
            ProceedEngineSound(currGear);
        }

        var pitch = EngineAudioSource.Pitch;
        if (isBraking)
        {
            reducePitch = true;
            pitch = Mathf.Lerp(pitch, low, 5f * dt);
        }
        else if (wasReducing && MathF.Abs(throttle) >= 0.1f)
        {
            pitch = Math.Clamp(Mathf.Lerp(pitch, target, 5f * dt), low, high);
            if (MathF.Abs(pitch - target) <= 0.01f)
            {
                reducePitch = false;
            }
        }
        else if (reducePitch)
        {
            pitch = Mathf.Lerp(pitch, low, 5f * dt);
        }
        else if (OnGround())
        {
            pitch = Math.Clamp(target, low, high);
        }
        else
        {
            pitch = Mathf.Lerp(pitch, high * 0.5f, high * dt);
        }

        EngineAudioSource.Pitch = pitch;
    }

    /// <summary>The engine clip of gear <paramref name="id"/>; a change plays the gear-shift clip once.</summary>
    public void ProceedEngineSound(int id)
    {
        if (EngineAudioSource == null || vehicleSound is not { EngineSounds.Length: > 0 } sounds)
        {
            return;
        }

        // Gears beyond the last clip share it: with three clips, gears 2 to 6 all use index 2.
        var candidate = sounds.EngineSounds[Math.Clamp(id, 0, sounds.EngineSounds.Length - 1)];
        if (!ReferenceEquals(candidate, EngineAudioSource.Clip))
        {
            if (sounds.GearShiftSound != null && PointSoundManager.HasInstance)
            {
                PointSoundManager.Instance!.PlaySoundAtPoint(Transform.Position, sounds.GearShiftSound, 1f);
            }

            EngineAudioSource.Clip = candidate;
        }

        if (!EngineAudioSource.IsPlaying)
        {
            EngineAudioSource.Play();
        }
    }

    /// <summary>Brake lights and the brake sound follow <see cref="isBraking"/>.</summary>
    public virtual void BrakeEffect()
    {
        if (carSpecific == null)
        {
            return;
        }

        if (BrakeAudioSource != null)
        {
            if (isBraking != BrakeAudioSource.IsPlaying)
            {
                // Only braking above one gear's width starts the sound; once started it goes on as
                // the car slows, until braking ends or a wheel leaves the ground.
                if (isBraking && MathF.Abs(speed) > speedToNextGear && BrakeAudioSource.Clip != null)
                {
                    BrakeAudioSource.Play();
                }
                else
                {
                    BrakeAudioSource.Stop();
                }
            }

            if (!OnGround())
            {
                BrakeAudioSource.Stop();
            }
        }

        var lights = carSpecific.Taillights;
        // The first light stands for the whole set, so the lights are switched only when the
        // braking state changes.
        if (lights.Length > 0 && lights[0] != null && isBraking != lights[0].ActiveSelf)
        {
            foreach (var light in lights)
            {
                light.SetActive(isBraking);
            }
        }
    }
}
