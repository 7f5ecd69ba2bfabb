using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The Escape (back) key presses the button of the back button enabled last; disabling it hands the key to the
/// one enabled before. One press is taken by one button only.
/// </summary>
public sealed class BackButton : Component
{
    private static readonly List<Button> s_Buttons = [];
    private static int s_HandledFrame = -1;

    private Button? _button;
    private bool lookedUp;

    /// <summary>Whether any back button is listed, or one took this frame's press.</summary>
    public static bool TakesBackKey => s_Buttons.Count > 0 || s_HandledFrame == Time.FrameCount;

    public static IReadOnlyList<Button> Buttons => s_Buttons;

    private Button? Target
    {
        get
        {
            if (!lookedUp)
            {
                _button = GetComponent<Button>();
                lookedUp = true;
            }

            return _button;
        }
    }

    protected override void OnEnable()
    {
        if (Target is { } button && !s_Buttons.Contains(button))
        {
            s_Buttons.Add(button);
        }
    }

    protected override void OnDisable()
    {
        if (Target is { } button)
        {
            s_Buttons.Remove(button);
        }
    }

    protected override void Update()
    {
        if (Target is not { } button || !Input.GetKeyDown(KeyCode.Escape) || s_HandledFrame == Time.FrameCount)
        {
            return;
        }

        if (s_Buttons.Count > 0 && ReferenceEquals(s_Buttons[^1], button))
        {
            s_HandledFrame = Time.FrameCount;
            button.OnClick.Invoke();
        }
    }

    /// <summary>Empties the list (tests).</summary>
    internal static void Reset()
    {
        s_Buttons.Clear();
        s_HandledFrame = -1;
    }
}
