using Engine.Core;
using Engine.UI;
using Game.UI;

namespace Game.Scenes;

/// <summary>A click on its element shows <see cref="Description"/> in the tooltip for <see cref="Seconds"/> seconds.</summary>
public sealed class ShowsTooltip : Component, IPointerClickHandler
{
    public string Description = "";
    public float Seconds = 3f;

    public void OnPointerClick(PointerEventData eventData) =>
        UIDescriptor.Instance?.ShowInfo(RectTransform.Of(GameObject), Description, Seconds);
}
