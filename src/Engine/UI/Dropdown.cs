/*
 * Keeps a chosen index and builds the open list from scratch at each Show, so changes to the
 * options, colours or sizes appear in the list the next time it opens. Show puts a stretched
 * blocker under the root canvas and a panel of item buttons on top of it; an item's click closes
 * the list and assigns Value. Changes of the choice go through Set, which clamps the index,
 * refreshes the caption and notifies on a real change. The list field doubles as the open state.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A choice among <see cref="Options"/>: the caption shows the chosen one; a click opens a list of
/// the options below the dropdown (on its root canvas, over everything else) and a click on an option
/// chooses it; a click elsewhere closes the list. <see cref="OnValueChanged"/> reports the new index.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int value;
    private GameObject? list;

    public List<string> Options { get; } = new();

    /// <summary>The text that shows the chosen option.</summary>
    public Text? CaptionText { get; set; }

    [field: NonSerialized]
    public UIEvent<int> OnValueChanged { get; } = new();

    /// <summary>Height of one row of the open list, canvas units.</summary>
    public float ItemHeight { get; set; } = 40f;

    public float ItemFontSize { get; set; } = 20f;

    public Color ListColor { get; set; } = new(0.15f, 0.15f, 0.18f, 0.96f);

    public Color ItemTextColor { get; set; } = Color.White;

    public Sprite? ItemSprite { get; set; }

    public bool IsExpanded => list is not null;

    /// <summary>Index of the chosen option, clamped to the options there are.</summary>
    public int Value
    {
        get => value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int index) => Set(index, false);

    /// <summary>Shows the chosen option's text in the caption.</summary>
    public void RefreshShownValue()
    {
        // Options can change without passing through Set, so the range is checked again: with
        // index 2 and two options left, the caption is emptied.
        if (CaptionText is not null) CaptionText.Content = value >= 0 && value < Options.Count ? Options[value] : string.Empty;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    /// <summary>Opens the list of options.</summary>
    public void Show()
    {
        // A second list would overwrite the reference to the first, which Hide could then no
        // longer destroy.
        if (IsExpanded || Options.Count == 0) return;
        var canvas = RootCanvas();
        if (canvas is null) return;
        list = new GameObject("Dropdown List");
        list.Transform.SetParent(canvas.Transform, false);
        var listRect = list.AddComponent<RectTransform>();
        listRect.Stretch();
        var blocker = list.AddComponent<Image>();
        // Clear keeps the blocker unseen while its image still gives clicks beside the panel
        // something to land on.
        blocker.Color = Color.Clear;
        list.AddComponent<DropdownBlocker>().Owner = this;

        var panel = new GameObject("Items");
        panel.Transform.SetParent(list.Transform, false);
        var panelRect = panel.AddComponent<RectTransform>();
        var bounds = RectTransform.Of(GameObject).ScreenBounds;
        var scale = canvas.ScaleFactor;
        // ScreenBounds is in pixels and the panel in canvas units: 300 pixels at a scale of 1.5
        // make 200 units.
        var width = bounds.Width / scale;
        var height = ItemHeight * Options.Count;
        panelRect.AnchorMin = Vector2.Zero;
        panelRect.AnchorMax = Vector2.Zero;
        // With the anchors at the canvas corner and the pivot at the panel's top left, the panel
        // hangs down from the dropdown's lower edge; five rows of 40 reach 200 units below it.
        panelRect.Pivot = new Vector2(0f, 1f);
        panelRect.SizeDelta = new Vector2(width, height);
        panelRect.AnchoredPosition = new Vector2(bounds.X / scale, bounds.Y / scale);
        panel.AddComponent<Image>().Color = ListColor;
        for (var i = 0; i < Options.Count; i++) AddItem(panel.Transform, i);
    }

    public void Hide()
    {
        if (list is null) return;
        Destroy(list);
        list = null;
    }

    protected internal override void Awake()
    {
        base.Awake();
        RefreshShownValue();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        // The list sits under the root canvas, not under this object, so it has to be closed
        // explicitly.
        Hide();
    }

    private void AddItem(Transform parent, int index)
    {
        var item = new GameObject($"Item {index}: {Options[index]}");
        item.Transform.SetParent(parent, false);
        var rect = item.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, ItemHeight);
        // Rows are anchored to the panel's top edge and stacked downwards: at a height of 40, row
        // 2 starts at -80.
        rect.AnchoredPosition = new Vector2(0f, -index * ItemHeight);
        var background = item.AddComponent<Image>();
        background.Sprite = ItemSprite;
        background.Type = ImageType.Sliced;
        background.Color = index == value ? new Color(1f, 1f, 1f, 0.25f) : new Color(1f, 1f, 1f, 0.06f);
        var button = item.AddComponent<Button>();
        var chosen = index;
        button.OnClick.AddListener(() =>
        {
            // Closing first means that listeners of OnValueChanged already find the list closed.
            Hide();
            Value = chosen;
        });

        var label = new GameObject("Label");
        label.Transform.SetParent(item.Transform, false);
        var labelRect = label.AddComponent<RectTransform>();
        labelRect.Stretch();
        labelRect.OffsetMin = new Vector2(12f, 0f);
        var text = label.AddComponent<Text>();
        text.Content = Options[index];
        text.FontSize = ItemFontSize;
        text.Color = ItemTextColor;
        text.Alignment = TextAnchor.MiddleLeft;
        // Leaves the row's own image as the pointer target under the label.
        text.RaycastTarget = false;
        if (CaptionText is not null) text.Font = CaptionText.Font;
    }

    private Canvas? RootCanvas()
    {
        // The climb does not stop at the first match, so the topmost enabled canvas wins; null
        // means there is none.
        Canvas? root = null;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas is not null && canvas.Enabled) root = canvas;
        }
        return root;
    }

    private void Set(int index, bool notify)
    {
        // An empty list needs its own case because Math.Clamp throws when the maximum, here -1, is
        // below the minimum. With three options, 7 becomes 2.
        var clamped = Options.Count == 0 ? 0 : Math.Clamp(index, 0, Options.Count - 1);
        if (clamped == value)
        {
            // The option's text may have changed even though the index has not.
            RefreshShownValue();
            return;
        }
        value = clamped;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(value);
    }
}
