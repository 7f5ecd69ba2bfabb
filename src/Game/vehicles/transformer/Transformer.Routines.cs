/*
 * Carries out the two timed form changes as routines that Transform starts once its checks pass.
 * Toward the car, the body is frozen while the transformation model plays and FixedUpdate grows
 * the box; TakeCar then fetches a pooled car, shares the owner's health with it and parents the
 * humanoid to it. Toward the robot, the humanoid is placed by the car and the car released before
 * the wait, and the robot model returns after it. While transformating is true Transform refuses
 * another start, and currentForm changes only after the animation wait.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Character;
using Game.Character.CameraEffects;
using Game.Character.Stats;
using Game.Enemy;
using Game.Frame;

namespace Game.Vehicle;

public sealed partial class Transformer
{
    private IEnumerator TransformToCarRoutine()
    {
        transformating = true;
        if (IsPlayer)
        {
            mainController!.useIKLook = false;
            CameraManager.InstanceOrNull?.GetCurrentCameraMode()?.SetCameraConfigMode(DefaultCameraConfig);
            EffectManager.Instance?.Create<SprintShake>().Stop();
        }

        yield return new WaitForSeconds(timeToTPose);

        if (mainAnimator != null)
        {
            mainAnimator.Enabled = false;
        }

        // FixedUpdate scales the box by the time since this moment over timeToTransformation: with
        // 3.54 s, 1.77 s in gives half the size and centre offset.
        transformationStartTime = Time.GameTime;
        if (transformationCollider != null)
        {
            // Zeroed again before enabling, because transformating was already true during the
            // T-pose wait and FixedUpdate may have sized the box from an older start time.
            transformationCollider.Size = Vector3.Zero;
            transformationCollider.Center = Vector3.Zero;
            transformationCollider.Enabled = true;
        }

        // Read before the body is stopped, so that TakeCar can hand the robot's motion on to the
        // car.
        var velocity = rb?.Velocity ?? Vector3.Zero;
        if (rb != null)
        {
            rb.Velocity = Vector3.Zero;
            rb.IsKinematic = true;
        }

        // The same clip serves both ways: with animationDirection 1 it plays at speed -1 toward
        // the car and at 1 toward the robot.
        ShowTransformation(-animationDirection);

        yield return new WaitForSeconds(timeToTransformation);

        HideTransformation();
        // Ends the box growth, since FixedUpdate only sizes it in robot form, and makes the next
        // Transform take the robot branch.
        currentForm = TransformerForm.Car;
        if (transformationCollider != null)
        {
            transformationCollider.Enabled = false;
        }

        if (IsPlayer)
        {
            mainController!.ExitAnimEnd();
        }

        if (carTemplate != null && PoolManager.HasInstance)
        {
            TakeCar(carTemplate, velocity);
        }

        transformating = false;
        if (IsPlayer)
        {
            mainController!.ExitAnimStart();
        }
        else if (baseNpc?.CurrentController is { } controller)
        {
            // The NPC stops acting while it rides in the car; TransformToRobotRoutine enables the
            // controller again.
            controller.Enabled = false;
        }
    }

    private IEnumerator TransformToRobotRoutine(DrivableVehicle? existingCar, HitEntity? target)
    {
        transformating = true;
        if (existingCar != null)
        {
            Init(TransformerForm.Robot);
            // Adopting the caller's car lets PlaceAtCar and ReleaseCar below treat it like one
            // fetched by TakeCar.
            car = existingCar;
        }

        if (rb != null)
        {
            rb.IsKinematic = true;
        }

        if (IsPlayer)
        {
            mainController!.useIKLook = false;
        }
        else if (baseNpc?.CurrentController is { } controller)
        {
            controller.Enabled = false;
        }

        robotModel?.SetActive(false);
        ShowTransformation(animationDirection);
        if (IsPlayer)
        {
            mainController!.ExitAnimStart();
            dontGoThroughThings?.SetPrevPostion();
            PlayerInteractionsManager.InstanceOrNull?.InstantExitVehicle(true);
        }
        else
        {
            // Detached before the car is released, or the robot would stay a child of a pooled
            // object. The player branch leaves through InstantExitVehicle instead.
            Body.SetParent(null, true);
        }

        if (car != null)
        {
            // Must come before ReleaseCar, which sets car to null; the robot's position and
            // heading are worked out from the car's transform.
            PlaceAtCar(car);
            ReleaseCar();
        }

        if (DebugLog)
        {
            Log.Info("Начал проигрывать трансформацию");
        }

        yield return new WaitForSeconds(timeToTransformation);

        if (DebugLog)
        {
            Log.Info("Закончил проигрывать трансформацию");
        }

        HideTransformation();
        robotModel?.SetActive(true);
        if (mainAnimator != null)
        {
            mainAnimator.Enabled = true;
        }

        // The form stays Car until here, so FixedUpdate leaves the box alone during the change
        // back.
        currentForm = TransformerForm.Robot;
        if (rb != null)
        {
            rb.IsKinematic = false;
        }

        if (IsPlayer)
        {
            mainController!.useIKLook = true;
            mainController.ExitAnimEnd();
        }
        else if (baseNpc != null)
        {
            if (baseNpc.CurrentController is { } controller)
            {
                controller.Enabled = true;
            }

            // A target is passed when the robot comes out of a chase car; a plain Transform()
            // passes null and the NPC keeps its current controller.
            if (target != null)
            {
                baseNpc.ChangeController(BaseNPC.NPCControllerType.Smart, out var smart);
                if (smart is SmartHumanoidController fighter)
                {
                    fighter.AddPersonalTarget(target);
                    fighter.InitBackToDummyLogic();
                }
            }
        }

        transformating = false;
    }

    /// <summary>
    /// The car form: a car from the pool beside the humanoid, sharing the humanoid's health (damage to the car is
    /// damage to the robot), with a copy of its defence and its faction; the humanoid rides inside.
    /// </summary>
    private void TakeCar(DrivableVehicle template, Vector3 velocity)
    {
        var pool = PoolManager.Instance;
        // RobotPosition subtracts this same offset on the way back. An offset of (0, 0, 2) on a
        // robot facing +X puts the car 2 units along +X.
        var position = Body.Position + OffsetIn(Body.Rotation);
        var carObject = pool.GetFromPool(template.GameObject, position, Body.Rotation);
        // Switched off until place, health, defence and faction are set, so the car does not
        // become active with its old values.
        carObject.SetActive(false);
        carObject.Transform.SetPositionAndRotation(position, Body.Rotation);
        car = carObject.GetComponent<DrivableVehicle>();
        if (car?.GetVehicleStatus() is { } status && owner != null)
        {
            // The same object, not a copy; GiveOwnStat later compares the references to tell
            // whether the car still holds the robot's stat.
            status.Health = owner.Health;
            status.Defence.Set(owner.Defence);
            status.Faction = owner.Faction;
        }

        // However the car goes back (exploded, despawned), it leaves the robot's stat behind.
        releaseCarStat ??= OnCarReturn;
        pool.AddBeforeReturnEvent(carObject, releaseCarStat);
        carObject.SetActive(true);
        if (car?.MainRigidbody is { } body)
        {
            body.Velocity = velocity;
        }

        // EnoughSpaceForRobot takes Body.Parent for the car's transform and skips its ray when
        // there is no parent.
        Body.SetParent(carObject.Transform, true);
        if (IsPlayer && car != null)
        {
            PlayerInteractionsManager.InstanceOrNull?.InstantEnterVehicle(car, true);
        }
    }

    private void ShowTransformation(float speed)
    {
        robotModel?.SetActive(false);
        transformationModel?.SetActive(true);
        if (transformAnimator != null)
        {
            transformAnimator.SetFloat(SpeedMultiplerParameter, speed);
            transformAnimator.SetBool(TransformatingParameter, true);
        }
    }

    /// <summary>
    /// Leaves robotModel off: the robot routine shows it itself, while in car form it has to stay
    /// hidden.
    /// </summary>
    private void HideTransformation()
    {
        if (transformAnimator != null)
        {
            transformAnimator.SetBool(TransformatingParameter, false);
        }

        transformationModel?.SetActive(false);
    }
}
