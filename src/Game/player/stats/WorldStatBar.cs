/*
 * Draws the stat as a scaled sprite and a percentage text, and gives them the camera's rotation.
 * Awake collects the children, then runs a first update, which hides them if the stat is empty or
 * full. Show switches those child objects and leaves this one active, so a later update can bring
 * the bar back.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Character.Stats;

/// <summary>A stat as a bar over a character in the world: hidden while empty or full, else its share and "NN/100" facing the camera.</summary>
public sealed class WorldStatBar : CharacterStatDisplay
{
    public const string ofHundredString = "/100";

    /// <summary>
    /// The 101 texts cover 0 to 100; the top one is needed, as a share of 99.6 percent rounds to
    /// 100.
    /// </summary>
    private static readonly WholeNumberTexts percentTexts = new(ofHundredString, madeUpFront: 101);

    public Transform? CamTrf;
    public RectTransform? SpriteFrontTrf;
    public Text? TextMesh;
    public GameObject[] Children = [];

    private float percentage;
    private bool isSetActive = true;

    public WorldStatBar()
    {
        max = 100f;
        SlowUpdateRate = 0.5f;
    }

    public bool IsShown => isSetActive;

    public float Percentage => percentage;

    public override void UpdateDisplayValue()
    {
        if (current <= 0f || current >= max)
        {
            Show(false);
            return;
        }

        Show(true);
        // Past the check above, max is greater than 0, so the division holds. 45 of 60 gives 0.75,
        // shown as 75/100.
        percentage = current / max;
        if (SpriteFrontTrf != null)
        {
            SpriteFrontTrf.Scale = SpriteFrontTrf.Scale with { X = percentage };
        }

        if (TextMesh != null)
        {
            TextMesh.Content = percentTexts.Of(percentage * 100f);
        }

        CamTrf ??= Camera.Main?.Transform;
        if (CamTrf != null)
        {
            Transform.Rotation = CamTrf.Rotation;
        }
    }

    public override void OnChanged(float amount)
    {
    }

    protected override void Awake()
    {
        TextMesh ??= GetComponentInChildren<Text>(true);
        if (Children.Length == 0)
        {
            Children = new GameObject[Transform.ChildCount];
            for (var i = 0; i < Children.Length; i++)
            {
                Children[i] = Transform.GetChild(i).GameObject;
            }
        }

        base.Awake();
        // Children has to be filled by now, because Show acts on a change of state and would not
        // repeat the hiding.
        UpdateDisplayValue();
    }

    private void Show(bool show)
    {
        if (isSetActive == show)
        {
            return;
        }

        isSetActive = show;
        foreach (var child in Children)
        {
            child.SetActive(show);
        }
    }
}
