using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// A slider drawn as a row of cells that light up: a value in [min, max] shown as a whole number of lit cells.
/// Pointing at a cell (press or drag, while interactable) lights up to that cell.
/// </summary>
public sealed class DiscreteSlider : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private readonly List<Image> m_CellImages = [];
    private readonly Dictionary<Image, RectTransform> m_CellRectTransforms = [];
    private readonly Dictionary<Image, GameObject> m_ImageFeedback = [];

    public bool m_Interactable = true;
    public float m_MinValue;
    public float m_MaxValue = 1f;

    /// <summary>The number of cells.</summary>
    public int m_VisibleMaxValue = 1;

    public float m_Value;
    public int m_VisableValue;

    /// <summary>The on and off look of a cell.</summary>
    public ImageTransitor m_Effect = new();

    /// <summary>The cell objects, each with an image among its children; the first is copied when more are needed.</summary>
    public List<GameObject> m_Cells = [];

    public UIEvent<float> OnValueChanged { get; } = new();

    public bool Interactable
    {
        get => m_Interactable;
        set => m_Interactable = value;
    }

    public IReadOnlyList<Image> CellImages => m_CellImages;

    public float MinValue
    {
        get => m_MinValue;
        set
        {
            var minimum = Math.Min(value, m_MaxValue);
            if (minimum != m_MinValue)
            {
                m_MinValue = minimum;
                Rebuild();
            }
        }
    }

    public float MaxValue
    {
        get => m_MaxValue;
        set
        {
            var maximum = Math.Max(value, m_MinValue);
            if (maximum != m_MaxValue)
            {
                m_MaxValue = maximum;
                Rebuild();
            }
        }
    }

    public int VisibleMaxValue
    {
        get => m_VisibleMaxValue;
        set
        {
            if (value != m_VisibleMaxValue)
            {
                m_VisibleMaxValue = value;
                Rebuild();
            }
        }
    }

    /// <summary>Clamped to [min, max]; the cells are redrawn and the event raised only when the lit count changes.</summary>
    public float Value
    {
        get => m_Value;
        set
        {
            var clamped = Math.Clamp(value, m_MinValue, m_MaxValue);
            if (clamped == m_Value)
            {
                return;
            }

            m_Value = clamped;
            var lit = FloatToVisible(clamped);
            if (lit != m_VisableValue)
            {
                m_VisableValue = lit;
                DrawVisibleValue();
                OnValueChanged.Invoke(m_Value);
            }
        }
    }

    /// <summary>The lit cells, clamped to [0, cells]; a change sets the value to the cells' share of the range.</summary>
    public int VisibleValue
    {
        get => m_VisableValue;
        set
        {
            var clamped = Math.Clamp(value, 0, m_VisibleMaxValue);
            if (clamped == m_VisableValue)
            {
                return;
            }

            m_VisableValue = clamped;
            m_Value = VisibleToFloat(clamped);
            DrawVisibleValue();
            OnValueChanged.Invoke(m_Value);
        }
    }

    public void ChangeValueBy(float delta) => Value += delta;

    public void ChangeVisibleValueBy(int delta) => VisibleValue += delta;

    /// <summary>(v - min) / (max - min) x cells, rounded half to even, clamped to [0, cells].</summary>
    public int FloatToVisible(float value)
    {
        var range = m_MaxValue - m_MinValue;
        if (range <= 0f)
        {
            return 0;
        }

        var cells = (int)Math.Round((value - m_MinValue) / range * m_VisibleMaxValue, MidpointRounding.ToEven);
        return Math.Clamp(cells, 0, m_VisibleMaxValue);
    }

    public float VisibleToFloat(int visible)
    {
        if (m_VisibleMaxValue <= 0)
        {
            return m_MinValue;
        }

        return Math.Clamp(m_MinValue + visible * (m_MaxValue - m_MinValue) / m_VisibleMaxValue, m_MinValue, m_MaxValue);
    }

    /// <summary>Shows and registers the needed cells, hides the rest and copies the first cell when too few exist.</summary>
    public void CalculateImages()
    {
        m_CellImages.Clear();
        m_CellRectTransforms.Clear();
        m_ImageFeedback.Clear();
        foreach (var cell in m_Cells)
        {
            var image = cell.GetComponentInChildren<Image>(includeInactive: true);
            var needed = image is not null && m_CellImages.Count < m_VisibleMaxValue;
            cell.SetActive(needed);
            if (needed)
            {
                Register(cell, image!);
            }
        }

        if (m_CellImages.Count == 0)
        {
            return;
        }

        var first = m_ImageFeedback[m_CellImages[0]];
        while (m_CellImages.Count < m_VisibleMaxValue)
        {
            var copy = Instantiate(first, first.Transform.Parent, worldPositionStays: false);
            m_Cells.Add(copy);
            Register(copy, copy.GetComponentInChildren<Image>(includeInactive: true)!);
        }
    }

    /// <summary>Cell i shows the on look when i is below the lit count, else the off look.</summary>
    public void DrawVisibleValue()
    {
        for (var i = 0; i < m_CellImages.Count; i++)
        {
            m_Effect.SetActivate(m_CellImages[i], i < m_VisableValue);
        }
    }

    public void OnPointerDown(PointerEventData eventData) => SelectAt(eventData.Position);

    public void OnBeginDrag(PointerEventData eventData) => SelectAt(eventData.Position);

    public void OnDrag(PointerEventData eventData) => SelectAt(eventData.Position);

    public void OnEndDrag(PointerEventData eventData) => SelectAt(eventData.Position);

    /// <summary>Lights up to the cell under the screen point (0 left of the first cell), while interactable.</summary>
    internal void SelectAt(Vector2 screenPoint)
    {
        if (!m_Interactable)
        {
            return;
        }

        var count = 0;
        foreach (var image in m_CellImages)
        {
            var bounds = m_CellRectTransforms[image].ScreenBounds;
            if (bounds.X <= screenPoint.X)
            {
                count++;
            }

            if (bounds.XMax >= screenPoint.X)
            {
                break;
            }
        }

        VisibleValue = count;
    }

    protected override void Awake()
    {
        CalculateImages();
        m_Value = Math.Clamp(m_Value, m_MinValue, m_MaxValue);
        m_VisableValue = FloatToVisible(m_Value);
        DrawVisibleValue();
    }

    private void Rebuild()
    {
        CalculateImages();
        DrawVisibleValue();
    }

    private void Register(GameObject cell, Image image)
    {
        m_CellImages.Add(image);
        m_CellRectTransforms[image] = image.RectTransform;
        m_ImageFeedback[image] = cell;
    }
}
