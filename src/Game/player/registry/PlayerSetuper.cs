/*
 * Connects a character to the scene's camera, minimap and HUD in two static steps that keep no
 * state between calls. SetUpManagers points the camera and minimap at the character; SetUpUI hands
 * it the displays and kick button held by a default character, then chooses which buttons show.
 * Both first let the helpers fill their empty references, because the later steps read
 * PlayerScript from them. A missing camera, minimap or button is skipped without stopping the
 * rest.
 */
using Engine.Core;
using Game.Character;
using Game.Map;
using Game.PlayerControls;
using Game.UI;

namespace Game.Tools;

/// <summary>Wires a character into the scene: camera target, minimap target, HUD bindings and buttons.</summary>
public static class PlayerSetuper
{
    public const string MainPanel = "Canvas/Game/Main/";
    public const string CharacterControls = "Canvas/Game/Controls/Character/";
    public const string TransformationButton = CharacterControls + "OnGroundControls/Transformation";
    public const string GetInButton = CharacterControls + "OnGroundControls/GetInButton";

    private static readonly ControlsType[] allControlsPanels =
        [ControlsType.Moto, ControlsType.Car, ControlsType.Copter, ControlsType.Mech, ControlsType.Mech, ControlsType.Tank];

    /// <summary>The camera follows the character and the minimap centres on it.</summary>
    public static void SetUpManagers(PlayerSetuperHelper helper, GameObject? uiRoot)
    {
        helper.FillReferences();
        if (CameraManager.InstanceOrNull is { } camera && helper.PlayerScript != null)
        {
            camera.SetCameraTarget(helper.PlayerScript.Transform);
        }

        if (MiniMap.Instance is { } map)
        {
            map.Target = helper.GameObject;
        }
    }

    /// <summary>The new character takes the default one's HUD displays; the buttons it can use are shown.</summary>
    public static void SetUpUI(PlayerSetuperHelper helper, PlayerSetuperHelper defaultHelper, GameObject? uiRoot)
    {
        helper.FillReferences();
        defaultHelper.FillReferences();
        if (helper.GetComponentInChildren<SuperKick>(true) is { } kick && defaultHelper.GetComponentInChildren<SuperKick>(true) is { } defaultKick)
        {
            kick.SuperKickButton = defaultKick.SuperKickButton;
        }

        if (helper.PlayerScript is { } player && defaultHelper.PlayerScript is { } original)
        {
            // Both characters' health then holds the same display object, so the one that updates
            // last decides what it shows.
            player.Health.StatDisplay = original.Health.StatDisplay;
            if (player.stats != null && original.stats != null)
            {
                player.stats.stamina.StatDisplay = original.stats.stamina.StatDisplay;
            }
        }

        // The bindings above need no UI root, so they are made even when none is found.
        uiRoot ??= UIGame.Instance?.GameObject;
        if (uiRoot == null)
        {
            return;
        }

        // One listed panel or more means the character transforms, and Transformation replaces
        // GetInButton; an empty list gives the reverse.
        var transforming = helper.TransformationControlsPanels.Length > 0;
        SetActive(uiRoot, TransformationButton, transforming);
        SetActive(uiRoot, GetInButton, !transforming);
        if (ControlsPanelManager.InstanceOrNull is not { } panels)
        {
            return;
        }

        foreach (var type in allControlsPanels)
        {
            if (panels.GetControlPanel(type) is not { } panel)
            {
                continue;
            }

            // With only Car listed, Transformation shows on the Car panel alone, while
            // GetOutButton is hidden on every panel found here.
            panel.Find("Transformation")?.GameObject.SetActive(transforming && Array.IndexOf(helper.TransformationControlsPanels, type) >= 0);
            panel.Find("GetOutButton")?.GameObject.SetActive(!transforming);
        }
    }

    private static void SetActive(GameObject root, string path, bool active) =>
        root.Transform.Find(path)?.GameObject.SetActive(active);
}
