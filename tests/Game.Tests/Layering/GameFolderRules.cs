/*
 * Holds the allow-list that FolderRuleChecker compares with the cross-folder uses found in the
 * game's sources. A reference passes as soon as one entry allows it, so entries for the same pair
 * of folders add up: combat to economy appears twice, once for shop items and weapons and once for
 * the ammunition reserve. Direction matters, which is why combat to player and player to combat
 * are listed separately. The check runs from references to entries, so an entry whose use has gone
 * from the sources makes no test fail and has to be removed by hand.
 */
namespace Game.Tests.Layering;

/// <summary>
/// The references allowed between the top-level folders of src/Game: the shared services and data types
/// each folder uses today. Nothing may use scenes, where the scenes are assembled; world (the generated city) is
/// used by the scenes and by whatever reads the city layout.
/// </summary>
public static class GameFolderRules
{
    /// <summary>
    /// Stands in for a list of type names, and only entries from scenes use it. Such an entry is
    /// still tied to its target folder: there is none from scenes to vehicles, so a scene that
    /// names a vehicle type is reported. Other folders list their types one by one. Economy to
    /// combat, for example, names Weapon, AmmoManager and AmmoTypes, so a first use of
    /// PickUpManager there fails until it is added with a reason.
    /// </summary>
    private const string Any = AllowedReference.AnyType;

    /// <summary>
    /// An entry reads: using folder, used folder, reason, then type names. Names are compared with
    /// what FolderReferences reports, the simple name of the first type on a dotted path, so a
    /// nested type reached through its outer type counts as the outer one. A type declared in
    /// several other folders gives one reference per folder, and each needs cover. Files directly
    /// in src/Game belong to "(root)", which no entry names, and vehicles has no entry as a user.
    /// The order of entries does not affect the result.
    /// </summary>
    public static IReadOnlyList<AllowedReference> Allowed { get; } =
    [
        new("camera", "frame", "camera configurations go through the profile's JSON serializer",
            "ZelvaSerializier", "StoredJsonException"),
        new("camera", "interface", "shared sensitivity: the third-person mode scales its look speed by it",
            "CameraSensitivitySlider"),
        new("camera", "vehicles", "the on-screen control panel follows the kind of vehicle driven",
            "VehicleType", "DrivableVehicle", "DrivableHelicopter"),

        new("combat", "camera", "the shot service aims with the game camera; weapon keys read the controls; shots kick the camera",
            "CameraManager", "Controls", "EffectManager", "FireKick"),
        new("combat", "economy", "slots are unlocked and filled by catalogue items and recorded in the loadout; weapons carry their catalogue name",
            "GameItem", "GameItemWeapon", "Loadout", "PlayerStoreProfile", "ShopManager", "WeaponNameList"),
        new("combat", "frame", "weapon copies, projectiles and blasts are pooled, a blast resets on take-out; the auto-aim switch is stored; manager instance slots",
            "PoolManager", "BaseProfile", "SceneSingleton", "IInitable"),
        new("combat", "interface", "hit and blast sounds play at the point; the holder lets go of its weapon on the way to the menu",
            "PointSoundManager", "TypeOfSound", "UIGame"),
        new("combat", "npc", "friend or foe of every shot and blow, body parts and ragdolls hand hits on, shots alarm the neighbourhood; blasts throw NPCs and push ragdolls",
            "BodyPartDamageReciever", "RagdollDamageReciever", "EntityManager", "Faction", "FactionsManager", "Relations",
            "HumanoidStatusNPC", "RagdollMark", "RagdollStatus", "RagdollWakeUper"),
        new("combat", "player", "weapons hit damageable bodies, read the player's stats and the registry's holder; blasts throw humans into ragdolls",
            "DamageType", "HitEntity", "Player", "PlayerManager", "StatsList", "StatsManager", "Human"),
        new("combat", "economy", "the ammunition reserve and the kits' stock are the catalogue items' owned counts",
            "GameItemAmmo", "ItemsManager"),
        new("combat", "frame", "pick-ups return to the pool outside the active sectors, checked every 2 s", "SectorManager", "SlowUpdateProc"),
        new("combat", "interface", "a taken pick-up writes its line in the event log", "InGameLogManager", "MessageType"),
        new("combat", "player", "the player's sensor takes pick-ups, money and stamina go to the player's values, the armour is a stat, drops read the player's health",
            "CharacterSensor", "CharacterStat", "PlayerInfoManager", "PlayerInfoType", "PlayerSide"),
        new("combat", "services", "an empty player's weapon offers the ammunition or stamina help", "HelpfullAdsManager", "HelpfullAdsType"),

        new("scenes", "combat", "the game scene arms the player and builds the weapon templates", Any),
        new("scenes", "camera", "scenes assemble cameras, inputs and on-screen controls", Any),
        new("scenes", "economy", "the game scene sets up the shop and its item registry", Any),
        new("scenes", "frame", "scenes set up the pool, the sector grid and stored settings", Any),
        new("scenes", "interface", "scenes apply the stored sensitivity", Any),
        new("scenes", "map", "the game scene places the minimap", Any),
        new("scenes", "npc", "scenes build pedestrians, ragdolls and the NPC demo", Any),
        new("scenes", "player", "scenes build the player character and the humanoid rig of every body", Any),
        new("scenes", "quests", "the game scene sets up the quest event relay", Any),
        new("scenes", "services", "the game scene sets up adverts, their help offers and the cheats", Any),
        new("scenes", "world", "scenes build the generated city and place the player and the ambience by its layout", Any),

        new("economy", "combat", "a catalogue weapon item carries its weapon template", "Weapon"),
        new("economy", "combat", "an ammunition item opens its container of the reserve", "AmmoManager", "AmmoTypes"),
        new("economy", "frame", "properties store their purchase and collection times in the profile", "BaseProfile"),

        new("frame", "camera", "the game settings name the transformer's control modes", "ControlsType"),
        new("frame", "interface", "shared sound: pause mutes the game sound", "SoundManager"),
        new("frame", "services", "choosing a level shows a fullscreen advert; quitting asks the host", "AdsManager", "ZQADManager"),
        new("frame", "services", "quitting without a host closes the window itself", "HostActivity"),
        new("interface", "frame", "the interface root stores level records, opens its panels through the panel switcher and leaves for the menu",
            "LevelInfo", "LevelsProfile", "LoadSceneController", "MenuPanelManager", "ZApplication"),
        new("interface", "economy", "the black screen follows the property panel's teleport flag", "InteractivePanelContainer"),
        new("interface", "npc", "the standing view reads the player's relation with a faction", "Faction", "RelationManager"),

        new("interface", "camera", "the radio reads its axis from the on-screen controls", "Controls"),
        new("interface", "frame", "list assets, stored settings, scene names, pause and pooled log lines",
            "BaseListScriptable", "BaseProfile", "Constants", "SystemSettingsList", "GameplayUtils", "PoolManager"),

        new("interface", "player", "ambient zones switch on the current player; the HUD shows the player values and the experience of the next level",
            "PlayerManager", "PlayerInfoManager", "PlayerInfoType", "LevelManager"),

        new("map", "player", "the minimap follows the current player", "PlayerManager"),

        new("npc", "frame", "pooled NPCs, periodic updates, relation lists, event assets and stored relations",
            "BaseListScriptable", "BaseProfile", "GameEvent", "IInitable", "PoolEventProcessor", "PoolManager", "SlowUpdateProc"),
        new("npc", "combat", "a dying NPC drops money and the ammunition of the weapon in its holder", "PickUpDrops", "WeaponController"),
        new("npc", "camera", "the player's wake-up puts the camera back on the standing player", "CameraManager"),
        new("npc", "player", "NPC bodies are damageable humans; the entity registry reaches the player through the player side; the wake-up knows the player",
            "HitEntity", "Human", "DamageType", "Defence", "CharacterWaterSensor", "PlayerSide", "PlayerManager"),

        new("player", "camera", "the player reads its input slots and on-screen controls and drives camera modes (Type: the mode kind) and effects",
            "InputManager", "InputType", "Controls", "ControlsPanelManager", "ControlsType", "CameraManager", "CameraMode",
            "CameraCollision", "EffectManager", "Fall", "SprintShake", "Type"),
        new("player", "combat", "the attack record carries the weapon's attack states and kinds and is built from the weapon in the body's holder; a blow hides the crosshair; the stamina step refreshes an energy gun's text; the superhero landing sets off a blast",
            "MeleeAttackState", "MeleeWeaponType", "RangedAttackState", "RangedWeaponType", "WeaponController", "MeleeWeapon", "RangedWeapon", "EnergyAmmoRangedWeapon", "TargetManager", "Explosion"),
        new("player", "combat", "the player side answers the armour and the health-kit stock; a dying body drops its pick-ups",
            "BodyArmorManager", "ConsumableStock", "PickUpManager", "PickUpDrops"),
        new("player", "economy", "damage records the weapon or ability that killed", "WeaponNameList"),
        new("player", "frame", "the human body is pooled and runs periodic work; player values and spent stat points are stored in the profile, the upgradable stats are a list asset, the values save as game and menu scenes unload",
            "IInitable", "PoolManager", "SlowUpdateProc", "BaseProfile", "BaseListScriptable", "Constants"),
        new("player", "interface", "shared sound, the danger indicator and the interface root; the upgrade screen's tabs, step bars and translated stat names",
            "SoundManager", "DangerIndicator", "UIGame", "TabViewController", "TabViewButton", "DiscreteSlider", "LocalizationManager"),
        new("player", "map", "shared minimap: the player setup hands it the new player", "MiniMap"),
        new("player", "npc", "entity registry and factions of every damageable object; the player's ragdoll, its drowning and wake-up; greetings of calm NPCs near the player",
            "EntityManager", "Faction", "RagdollStatus", "RagdollDrowning", "RagdollWakeUper", "PhraseType", "TalkingObject"),
        new("player", "quests", "events: a death raises the quest event of a kill", "GameEventManager"),
        new("player", "services", "adverts: rewarded help offered when stamina runs out", "HelpfullAdsManager", "HelpfullAdsType"),

        new("quests", "economy", "the quest event of a bought item", "GameItem"),
        new("quests", "frame", "quest progress is stored in the profile", "BaseProfile"),
        new("quests", "npc", "quest events of a kill carry the victim's faction", "Faction"),
        new("quests", "player", "quest events of a kill carry victim and killer", "HitEntity"),
        new("quests", "vehicles", "quest events of getting into, out of and driving vehicles", "DrivableVehicle"),

        new("services", "camera", "the cheat switches the camera configuration", "CameraManager", "MultiCamerasConfig"),
        new("services", "frame", "stored advert state; host replies are queued on the main thread",
            "BaseProfile", "MainThreadExecuter"),
        new("services", "interface", "advert offers ask on the yes/no panel and log their reward",
            "UniversalYesNoPanel", "InGameLogManager", "MessageType"),
        new("services", "player", "the healing advert heals the current player", "PlayerManager"),
        new("camera", "frame", "manager instance slots", "SceneSingleton"),
        new("economy", "frame", "manager instance slots", "SceneSingleton"),
        new("interface", "frame", "manager instance slots", "SceneSingleton"),
        new("map", "frame", "manager instance slots", "SceneSingleton"),
        new("npc", "frame", "manager instance slots", "SceneSingleton"),
        new("player", "frame", "manager instance slots", "SceneSingleton"),
        new("quests", "frame", "manager instance slots; the relay's event assets", "SceneSingleton", "GameEvent"),
        new("services", "frame", "manager instance slots", "SceneSingleton"),

        new("world", "camera", "thin props carry the camera's see-through marker, their own fade and the crown volume only the camera meets",
            "TransparentCollision", "OwnOpacityFade", "SeeThroughVolume"),
        new("world", "player", "closed buildings carry the guard that walks a player who ends up inside back out", "DontGoTrowBuilding"),
    ];
}
