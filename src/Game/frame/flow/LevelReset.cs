using Engine.Core;
using Engine.UI;

namespace Game.Frame;

/// <summary>A click on its object loads the active scene again, over several frames.</summary>
public sealed class LevelReset : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => SceneManager.LoadSceneAsync(SceneManager.ActiveScene.Name);
}
