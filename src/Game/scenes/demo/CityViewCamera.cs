using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Game.World;

namespace Game.Scenes;

/// <summary>Drives the camera for looking at the city: a walk along the avenue, or a view from above.</summary>
public sealed class CityViewCamera : Component
{
    private const float EyeHeight = 1.7f;

    private float walked;

    public CityView View { get; set; }

    /// <summary>Where the walk starts and the direction it goes (on the ground, metres).</summary>
    public Vector3 WalkStart { get; set; }

    public Vector3 WalkDirection { get; set; } = Vector3.UnitX;

    /// <summary>Walking speed in metres per second.</summary>
    public float Speed { get; set; } = 6f;

    /// <summary>How far the walk goes before it starts again from <see cref="WalkStart"/>.</summary>
    public float WalkLength { get; set; } = 700f;

    /// <summary>Places the walk on the avenue's south sidewalk of the layout, heading east.</summary>
    public void WalkAlongAvenue(CityLayout layout)
    {
        foreach (Street street in layout.Streets)
        {
            if (street.Kind != StreetKind.Avenue) continue;
            WalkStart = new Vector3(-CityDimensions.RingLine + 40f, CityDimensions.KerbHeight, street.Line - street.HalfWidth - 2f);
            WalkDirection = Vector3.UnitX;
            WalkLength = 2f * CityDimensions.RingLine - 80f;
        }
    }

    protected override void LateUpdate()
    {
        if (View == CityView.Top)
        {
            Transform.Position = new Vector3(-60f, 330f, -560f);
            Transform.Rotation = QuaternionMath.LookRotation(new Vector3(20f, 0f, 40f) - Transform.Position);
            return;
        }
        walked = (walked + Speed * Time.DeltaTime) % WalkLength;
        Vector3 at = WalkStart + WalkDirection * walked + new Vector3(0f, EyeHeight, 0f);
        float sway = MathF.Sin(walked * 0.05f) * 0.18f;
        var right = new Vector3(WalkDirection.Z, 0f, -WalkDirection.X);
        Transform.Position = at;
        Transform.Rotation = QuaternionMath.LookRotation(WalkDirection + right * sway + new Vector3(0f, 0.06f, 0f));
    }
}
