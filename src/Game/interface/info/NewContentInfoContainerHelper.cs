/*
 * Fills one carousel page and switches its look between selected and deselected. Setup passes each
 * value to its own setter, and Select and Deselect both go through Show; a reference left null is
 * skipped, so a page may lack any of its elements.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>A page of the carousel: header and description show and the picture lights while it is the selected page.</summary>
public sealed class NewContentInfoContainerHelper : Component
{
    public Text? header;
    public Image? image;
    public Text? description;
    public Color selectedImageColor = Color.White;
    public Color unselectedImageColor = new(1f, 1f, 1f, 0.3f);
    public Button? button;

    public void Setup(string headerText, Sprite? sprite, string descriptionText, Action? action)
    {
        SetHeader(headerText);
        SetImage(sprite);
        SetDescription(descriptionText);
        SetAction(action);
    }

    public void SetHeader(string text)
    {
        if (header != null)
        {
            header.Content = text;
        }
    }

    public void SetImage(Sprite? sprite)
    {
        if (image != null)
        {
            image.Sprite = sprite;
        }
    }

    public void SetDescription(string text)
    {
        if (description != null)
        {
            description.Content = text;
        }
    }

    /// <summary>
    /// Adds to the button's listeners and does not replace them, so actions from repeated calls all
    /// run on a click. A null action changes nothing, which lets Setup fill a page without wiring
    /// its button.
    /// </summary>
    public void SetAction(Action? action)
    {
        if (button != null && action != null)
        {
            button.OnClick.AddListener(action);
        }
    }

    public void Select() => Show(true, selectedImageColor);

    public void Deselect() => Show(false, unselectedImageColor);

    /// <summary>
    /// The picture stays active in both states and only its colour changes, by default to 0.3 alpha
    /// when deselected, while the texts are switched off entirely.
    /// </summary>
    private void Show(bool selected, Color imageColor)
    {
        header?.GameObject.SetActive(selected);
        description?.GameObject.SetActive(selected);
        if (image != null)
        {
            image.Color = imageColor;
        }
    }
}
