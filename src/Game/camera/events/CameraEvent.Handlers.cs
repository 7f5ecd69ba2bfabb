/*
 * Carries out and undoes the event types of a camera trigger through a table of enter and undo
 * pairs. Enter steps that change something save the old state in oldParam0 to oldParam2, and what
 * a slot holds depends on the event type: a key, a set name or a camera mode. The undo steps that
 * read these slots check the saved type first, so a slot that was never filled makes them do
 * nothing.
 */
using System.Numerics;
using Game.Character.CameraEffects;
using Game.Character.Config;
using Game.Character.Modes;

namespace Game.Character.Events;

public sealed partial class CameraEvent
{
    /// <summary>What each event type does on entry and on its undo, by <see cref="EventType"/> value.</summary>
    private static readonly (Action<CameraEvent> Enter, Action<CameraEvent> Undo)[] Handlers =
    [
        (static e => e.PlayEffect(), static _ => { }),
        (static e => e.ChangeParam(), static e => e.RestoreParam()),
        (static e => e.SwitchSet(), static e => e.SwitchSetBack()),
        (static e => e.RememberMode(), static e => e.RestoreDefaultSet()),
        (static e => e.Send(e.StringParam0), static e => e.Send(e.StringParam1)),
    ];

    private void PlayEffect() => EffectManager.Instance?.Create(CameraEffect)?.Play();

    private void ChangeParam()
    {
        if (CurrentConfig() is not { } cfg)
        {
            return;
        }

        // The set name is saved along with the key, so the undo writes to this set even if another
        // one is current by then.
        var set = cfg.GetCurrentMode();
        oldParam2 = set;
        if (string.IsNullOrEmpty(StringParam0))
        {
            return;
        }

        oldParam0 = StringParam0;
        // Must be read before the writes below: it is the value the undo returns to and the start
        // of an eased change.
        oldParam1 = Read(cfg, set, StringParam0);
        switch (ConfigParamValueType)
        {
            case ConfigValue.Bool:
            case ConfigValue.String:
            case ConfigValue.Selection:
                Write(cfg, set, StringParam0, ConfigParamValueType switch
                {
                    ConfigValue.Bool => ConfigParamBool,
                    _ => StringParam1,
                });
                break;
            default:
                Put(cfg, set, StringParam0, oldParam1, ConfigParamValueType switch
                {
                    ConfigValue.Range => ConfigParamFloat,
                    ConfigValue.Vector3 => ConfigParamVector3,
                    _ => ConfigParamVector2,
                });
                break;
        }
    }

    private void RestoreParam()
    {
        if (CurrentConfig() is not { } cfg || oldParam0 is not string key || oldParam1 is null || oldParam2 is not string set)
        {
            return;
        }

        // An ease back starts from the value the key has now, not from the goal of the entry: a
        // change from 5 to 3 that is left at 4 runs from 4 to 5. If the entry's tween is still
        // running, the newer one stands later in the list and so writes last in each frame.
        if (ConfigParamValueType is ConfigValue.Range or ConfigValue.Vector3 or ConfigValue.Vector2)
        {
            Put(cfg, set, key, Read(cfg, set, key), oldParam1);
        }
        else
        {
            Write(cfg, set, key, oldParam1);
        }
    }

    /// <summary>A float or vector key: at once, or eased from <paramref name="from"/> with <see cref="SmoothFloatParams"/>.</summary>
    private void Put(Config.Config cfg, string set, string key, object? from, object to)
    {
        if (!SmoothFloatParams)
        {
            Write(cfg, set, key, to);
            return;
        }

        // Nothing is written here; the tween does that from Update on. A null start or a pair of
        // different types adds no tween and leaves the key alone.
        switch (from, to)
        {
            case (float a, float b):
                SmoothParam(set, key, a, b, SmoothTimeout);
                break;
            case (Vector3 a, Vector3 b):
                SmoothParam(set, key, a, b, SmoothTimeout);
                break;
            case (Vector2 a, Vector2 b):
                SmoothParam(set, key, a, b, SmoothTimeout);
                break;
        }
    }

    private object? Read(Config.Config cfg, string set, string key) => ConfigParamValueType switch
    {
        ConfigValue.Bool => cfg.GetBool(set, key),
        ConfigValue.Range => cfg.GetFloat(set, key),
        ConfigValue.Vector3 => cfg.GetVector3(set, key),
        ConfigValue.Vector2 => cfg.GetVector2(set, key),
        ConfigValue.String => cfg.GetString(set, key),
        _ => cfg.GetSelection(set, key),
    };

    private void Write(Config.Config cfg, string set, string key, object? value)
    {
        // The configured kind and the runtime type of the value must agree; any other pair, null
        // included, is dropped without a write.
        switch (ConfigParamValueType, value)
        {
            case (ConfigValue.Bool, bool flag):
                cfg.SetBool(set, key, flag);
                break;
            case (ConfigValue.Range, float number):
                cfg.SetFloat(set, key, number);
                break;
            case (ConfigValue.Vector3, Vector3 vector):
                cfg.SetVector3(set, key, vector);
                break;
            case (ConfigValue.Vector2, Vector2 vector):
                cfg.SetVector2(set, key, vector);
                break;
            case (ConfigValue.String, string text):
                cfg.SetString(set, key, text);
                break;
            case (ConfigValue.Selection, string option):
                cfg.SetSelection(set, key, option);
                break;
        }
    }

    private void SwitchSet()
    {
        if (CurrentConfig() is not { } cfg || string.IsNullOrEmpty(StringParam0))
        {
            return;
        }

        var current = cfg.GetCurrentMode();
        oldParam0 = current;
        if (current != StringParam0)
        {
            // SwitchSetBack needs this result to be true before it goes back, so a refused switch
            // is not undone.
            paramChanged = cfg.SetCameraMode(StringParam0);
        }
    }

    private void SwitchSetBack()
    {
        if (paramChanged && CurrentConfig() is { } cfg && oldParam0 is string set && set.Length > 0 && set != cfg.GetCurrentMode())
        {
            cfg.SetCameraMode(set);
        }
    }

    private void RememberMode()
    {
        // At least one look flag must be on, and each flag that is on needs its object: with only
        // LookAtFrom set, LookAtToObject may be null.
        if ((!LookAtFrom && !LookAtTo) || (LookAtFrom && LookAtFromObject == null) || (LookAtTo && LookAtToObject == null))
        {
            return;
        }

        if (CameraManager.InstanceOrNull?.GetCurrentCameraMode() is { } mode)
        {
            oldParam0 = mode.Type;
        }
    }

    private void RestoreDefaultSet()
    {
        // The type test also rejects the null left when RememberMode gave up. The default is set
        // for the remembered mode, which need not be the current one.
        if (oldParam0 is Modes.Type type && RestoreConfiguration && !string.IsNullOrEmpty(RestoreConfigurationName)
            && CameraManager.InstanceOrNull is { } manager && manager.HasCameraMode(type))
        {
            manager.SetDefaultConfiguration(type, RestoreConfigurationName);
        }
    }

    /// <summary>The message goes to every receiver on <see cref="CustomObject"/>; what it does is the receiver's own table.</summary>
    private void Send(string message)
    {
        if (CustomObject == null || string.IsNullOrEmpty(message))
        {
            return;
        }

        foreach (var receiver in CustomObject.GetComponents<ICameraEventReceiver>())
        {
            receiver.OnCameraEventMessage(message);
        }
    }
}
