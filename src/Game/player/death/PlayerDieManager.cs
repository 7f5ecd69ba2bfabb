using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;
using Game.Enemy;
using Game.Factions;
using Game.Frame;
using Game.GlobalComponent;

namespace Game.Character.CharacterController;

/// <summary>
/// What follows the player's death: a black fade with a typed message, the enemies around the body cleared, the
/// sectors refreshed, the player back at a hospital, police station or port for a price (free after a rewarded
/// advert), then the death notifications. Also hands out the special ragdolls by damage type.
/// </summary>
public sealed partial class PlayerDieManager : Component
{
    public const float DeadEventDelay = 2f;
    public const int ClearAroundRadius = 160;
    public const string MissingPointMessage = "Variable RessurectTransform is not assigned.";

    private static readonly SceneSingleton<PlayerDieManager> slot = new();
    private static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public UILinks Links = new();
    public float BlackScreenLevel = 1f;
    public float FadeSpeed = 0.1f;
    public string DeadMessage = string.Empty;
    public float TextTypingDelay = 0.2f;
    public float WaitingTime = 1f;
    public bool LostWeaponAfterDead = true;
    public int HospitalRessurectCost = 500;
    public GameObject?[]? HospitalRessurectPoints;
    public int PoliceRessurectCost = 1000;
    public GameObject?[]? PoliceRessurectPoints;
    public GameObject?[]? Ports;
    public bool dieInCar;
    public RagdolChanger[] RagdolChangers = [];
    public GameEvent? OnPlayerDieEvent;

    /// <summary>Raised with the game time when the death sequence starts.</summary>
    public Action<float>? PlayerDiedEvent;

    /// <summary>Raised with the game time when the player stands up again.</summary>
    public Action<float>? PlayerResurrectEvent;

    private bool deadEventTriggered;
    private RessurectInfo currentRessurectInfo;
    private Func<DamageType, GameObject?>? ragdollChooser;

    public static PlayerDieManager Instance => slot.Instance;

    public static PlayerDieManager? InstanceOrNull => slot.Find();

    public static bool HasInstance => slot.HasInstance;

    /// <summary>The registry's current player.</summary>
    public Player? player => PlayerManager.InstanceOrNull?.Player;

    /// <summary>A death sequence is running up to its cost step.</summary>
    public bool DeadEventTriggered => deadEventTriggered;

    /// <summary>The ragdoll template of the first changer for <paramref name="lastDamageType"/>, else null.</summary>
    public GameObject? GetSpecificRagdoll(DamageType lastDamageType)
    {
        foreach (var changer in RagdolChangers)
        {
            if (changer.LastHitDamageType == lastDamageType)
            {
                return changer.ChangedRagdoll;
            }
        }

        return null;
    }

    public GameObject? NearestHospitalRessurectPoint(Vector3 nearestPosition) =>
        HospitalRessurectPoints == null ? null : NearestObject(nearestPosition, HospitalRessurectPoints);

    public GameObject? NearestPoliceRessurectPoint(Vector3 nearestPosition) =>
        PoliceRessurectPoints == null ? null : NearestObject(nearestPosition, PoliceRessurectPoints);

    /// <summary>The live object nearest to <paramref name="nearestPosition"/>; ties keep the earlier one; null when there is none.</summary>
    public static GameObject? NearestObject(Vector3 nearestPosition, IReadOnlyList<GameObject?> objects)
    {
        GameObject? nearest = null;
        var best = float.PositiveInfinity;
        for (var i = 0; i < objects.Count; i++)
        {
            var candidate = objects[i];
            if (!IsAlive(candidate))
            {
                continue;
            }

            var distance = Vector3.DistanceSquared(candidate!.Transform.Position, nearestPosition);
            if (distance < best)
            {
                best = distance;
                nearest = candidate;
            }
        }

        return nearest;
    }

    /// <summary>
    /// The point and price by the last damage: drowned to the nearest port (the nearest hospital when there is no
    /// port), killed by the police to the nearest police station at the police price, else the nearest hospital.
    /// </summary>
    public void ChangeRessurectInfo()
    {
        var body = player;
        var position = body?.Transform.Position ?? Vector3.Zero;
        currentRessurectInfo.RessurectCost = HospitalRessurectCost;
        currentRessurectInfo.WeaponLost = false;
        if (body?.LastDamageType == DamageType.Water)
        {
            currentRessurectInfo.WeaponLost = LostWeaponAfterDead;
            currentRessurectInfo.RessurectTransform = (Ports == null ? null : NearestObject(position, Ports))
                ?? NearestHospitalRessurectPoint(position);
        }
        else if (body?.LastHitOwner is { Faction: Faction.Police } && IsAlive(body.LastHitOwner))
        {
            currentRessurectInfo.WeaponLost = LostWeaponAfterDead;
            currentRessurectInfo.RessurectTransform = NearestPoliceRessurectPoint(position);
            currentRessurectInfo.RessurectCost = PoliceRessurectCost;
        }
        else
        {
            currentRessurectInfo.RessurectTransform = NearestHospitalRessurectPoint(position);
        }
    }

    /// <summary>Brings the player back at the chosen point (the nearest hospital when none was chosen).</summary>
    public void RessurectPlayer()
    {
        if (player is not { } body)
        {
            return;
        }

        body.Resurrect(true);
        if (currentRessurectInfo.WeaponLost)
        {
            body.LostCurrentWeapon();
            currentRessurectInfo.WeaponLost = false;
        }

        var point = currentRessurectInfo.RessurectTransform;
        if (!IsAlive(point))
        {
            Log.Error(MissingPointMessage);
            point = NearestHospitalRessurectPoint(body.Transform.Position);
        }

        if (point != null)
        {
            var target = point.Transform;
            body.AntiTunnelling?.SetPrevPostion(target.Position);
            body.Transform.SetPositionAndRotation(target.Position, target.Rotation);
            if (body.MainRigidbody() is { } rigidbody)
            {
                rigidbody.Position = target.Position;
                rigidbody.Rotation = target.Rotation;
            }
        }

        currentRessurectInfo.RessurectTransform = null;
        PlayerResurrectEvent?.Invoke(Time.GameTime);
    }

    /// <summary>The answer to the advert offer: unless the advert was watched the price is taken; either way it is settled.</summary>
    public void PayRessurectCost(bool answer)
    {
        var cost = currentRessurectInfo.RessurectCost;
        currentRessurectInfo.RessurectCost = 0;
        if (answer || cost == 0 || !PlayerInfoManager.HasInstance)
        {
            return;
        }

        PlayerInfoManager.Instance.ChangeInfoValue(PlayerInfoType.Money, -cost, false);
        if (InGameLogManager.HasInstance)
        {
            InGameLogManager.Instance.RegisterNewMessage(MessageType.NegativeMoney, (-cost).ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Clear black screen, empty message.</summary>
    public void ResetPanel()
    {
        if (Links.BlackScreen != null)
        {
            Links.BlackScreen.Color = Clear;
        }

        if (Links.DeadMessageText != null)
        {
            Links.DeadMessageText.Content = string.Empty;
        }
    }

    protected override void Awake()
    {
        slot.Claim(this);
        Human.RagdollChooser = ragdollChooser = GetSpecificRagdoll;
    }

    protected override void OnDestroy()
    {
        slot.Release(this);
        if (ReferenceEquals(Human.RagdollChooser, ragdollChooser))
        {
            Human.RagdollChooser = null;
        }
    }

    /// <summary>The interface the sequence shows.</summary>
    public sealed class UILinks
    {
        public MenuPanelManager? MenuManager;
        public PanelAnimator? DeadPanel;
        public Image? BlackScreen;
        public Text? DeadMessageText;
    }
}
