using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;
using Game.Character.CharacterController;
using Game.UI;
using Game.World;
using static Game.Scenes.InterfaceElements;

namespace Game.Scenes;

/// <summary>
/// The player's death sequence: its manager, the death panel (a black screen and the typed message on a canvas of
/// its own over every HUD) and the resurrection points at the city's hospital, police station and port.
/// </summary>
public static class PlayerDeath
{
    public const string DeadMessageKey = "DeadMessage";
    public const string CanvasName = "DeadCanvas";
    public const float BlackScreenLevel = 0.8f;

    /// <summary>Slow enough that the dead camera is seen circling the body for a moment before the screen is dark.</summary>
    public const float FadeSpeed = 0.02f;

    private static readonly Color MessageColor = new(0.9f, 0.12f, 0.1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static PlayerDieManager Build(CityLayout layout, UIGame ui)
    {
        var holder = new GameObject(nameof(PlayerDieManager));
        var manager = holder.AddComponent<PlayerDieManager>();
        manager.BlackScreenLevel = BlackScreenLevel;
        manager.FadeSpeed = FadeSpeed;
        manager.DeadMessage = DeadMessageKey;
        manager.HospitalRessurectPoints = Points(holder.Transform, layout, PlaceKind.Hospital);
        manager.PoliceRessurectPoints = Points(holder.Transform, layout, PlaceKind.PoliceStation);
        manager.Ports = Points(holder.Transform, layout, PlaceKind.Port);
        manager.Links = Panel(ui);
        return manager;
    }

    /// <summary>One point per place of <paramref name="kind"/>, standing where the place is and facing its way.</summary>
    private static GameObject?[] Points(Transform parent, CityLayout layout, PlaceKind kind)
    {
        var points = new List<GameObject?>();
        foreach (var place in layout.PlacesOf(kind))
        {
            var point = new GameObject("Ressurect " + place.Name);
            point.Transform.SetParent(parent, false);
            point.Transform.SetPositionAndRotation(place.Position, QuaternionMath.LookRotation(place.Forward));
            points.Add(point);
        }

        return points.ToArray();
    }

    private static PlayerDieManager.UILinks Panel(UIGame ui)
    {
        var canvasObject = new GameObject(CanvasName);
        canvasObject.Transform.SetParent(ui.Transform, false);
        canvasObject.AddComponent<Canvas>().SortingOrder = GameWeapons.HudSortingOrder + 2;
        var content = Stretched(canvasObject.Transform, "DeadPanel");
        var screen = Picture(Stretched(content.Transform, "BlackScreen"), new Color(0f, 0f, 0f, 0f), SpriteShape.Square, false);
        var box = Anchored(content.Transform, "Message", Centre, Vector2.Zero, new Vector2(900f, 120f));
        var message = Label(box.Transform, "Text", string.Empty, 72f, TextAnchor.MiddleCenter);
        message.Color = MessageColor;
        content.GameObject.SetActive(false);
        return new PlayerDieManager.UILinks
        {
            MenuManager = ui.PanelManager,
            DeadPanel = content.GameObject.AddComponent<PanelAnimator>(),
            BlackScreen = screen,
            DeadMessageText = message,
        };
    }
}
