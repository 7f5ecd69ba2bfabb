namespace Game.Scenes;

public enum CityView
{
    /// <summary>Walking along the avenue at eye height.</summary>
    Street,

    /// <summary>High above the waterfront, looking over the whole city.</summary>
    Top,
}
