using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;

namespace Game.Traffic;

/// <summary>A trigger volume where transformer cars come every second while the player stays in it.</summary>
public sealed class FastSpawnArea : Component, ITriggerHandler
{
    public const string PlayerTag = "Player";

    /// <summary>Seconds the player counts as in an area after the last contact.</summary>
    public const float dt = 1f;

    /// <summary>Game time of the player's last contact with any area; 0 until the first.</summary>
    public static float lastTimeTriggerStay;

    public bool DebugLog;

    public static bool PlayerInArea => lastTimeTriggerStay != 0f && Time.GameTime - lastTimeTriggerStay < dt;

    /// <summary>Forgets the player's last contact.</summary>
    public static void Reset() => lastTimeTriggerStay = 0f;

    public void OnTriggerEnter(Collider other)
    {
    }

    public void OnTriggerStay(Collider other)
    {
        if (DebugLog)
        {
            Log.Info("FastSpawnArea " + other.Name);
        }

        if (!other.GameObject.CompareTag(PlayerTag))
        {
            return;
        }

        lastTimeTriggerStay = Time.GameTime;
        if (DebugLog)
        {
            Log.Info("Игрок в зоне.");
        }
    }

    public void OnTriggerExit(Collider other)
    {
    }
}
