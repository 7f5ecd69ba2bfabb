namespace Engine.UI;

/// <summary>Lays children out left to right.</summary>
public sealed class HorizontalLayoutGroup : StackLayoutGroup
{
    protected override int Axis => 0;
}
