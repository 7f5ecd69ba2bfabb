/*
 * Builds a world-space bar as a child of the character and hands it to the health stat, which from
 * then on holds it as its display. Attach runs once per body template, so it needs a status whose
 * Health already exists.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Character.Stats;
using Game.Enemy;
using static Game.Scenes.InterfaceElements;

namespace Game.Scenes;

/// <summary>The health bar over an NPC's head: a small world canvas that shows while the NPC is hurt but alive.</summary>
public static class NpcHealthBar
{
    public const string ObjectName = "HealthBar";
    public const float Height = 2.15f;

    /// <summary>
    /// In canvas units: with WorldUnitSize at 0.01, 90 by 14 comes to 0.9 by 0.14 world units.
    /// </summary>
    private static readonly Vector2 Size = new(90f, 14f);
    private static readonly Color Back = new(0.05f, 0.05f, 0.05f, 0.7f);
    private static readonly Color Fill = new(0.9f, 0.2f, 0.2f, 0.9f);

    public static WorldStatBar Attach(HumanoidStatusNPC status)
    {
        var holder = new GameObject(ObjectName);
        holder.Transform.SetParent(status.Transform, false);
        holder.Transform.LocalPosition = new Vector3(0f, Height, 0f);
        var canvas = holder.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldUnitSize = 0.01f;
        RectTransform.Of(holder).SizeDelta = Size;

        var back = Stretched(holder.Transform, "Back");
        Panel(back, Back).RaycastTarget = false;
        var fill = Element(back.Transform, "Front", Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero);
        Panel(fill, Fill).RaycastTarget = false;
        var text = Label(holder.Transform, "Value", string.Empty, 12f, TextAnchor.MiddleCenter);

        var bar = holder.AddComponent<WorldStatBar>();
        bar.SpriteFrontTrf = fill;
        bar.TextMesh = text;
        // Assigned last, when the bar already has its front element and text, so the stat never
        // receives a half-wired display.
        status.Health.StatDisplay = bar;
        return bar;
    }
}
