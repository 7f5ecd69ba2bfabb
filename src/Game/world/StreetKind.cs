namespace Game.World;

public enum StreetKind
{
    /// <summary>One lane per direction.</summary>
    Street,

    /// <summary>Two lanes per direction (ring roads, the waterfront promenade, the central street).</summary>
    Wide,

    /// <summary>Two lanes per direction around a painted median.</summary>
    Avenue,
}
