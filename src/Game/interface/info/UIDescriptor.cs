/*
 * Places one shared tooltip next to a given element and takes it away when its time is up.
 * ShowInfo reparents it to the element, picks the side, sets the text and restarts the timer;
 * HideInfo, reached from the timer, from OnDisable or by a direct call, hides it and returns it to
 * the parent recorded in Awake.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Frame;

namespace Game.UI;

/// <summary>
/// The tooltip: shown beside an interface element, on the side towards the screen's centre, for a time in real
/// time. While shown it is a child of the element; hiding returns it to its own parent.
/// </summary>
public sealed class UIDescriptor : Component
{
    private static readonly SceneSingleton<UIDescriptor> slot = new();
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public GameObject? Container;
    public Text? DescriptionText;

    private RectTransform? myRectTransform;
    private Transform? homeParent;
    private Routine? timer;

    /// <summary>The scene's tooltip, or null when there is none.</summary>
    public static UIDescriptor? Instance => slot.Find();

    public bool IsShown => Container != null && Container.ActiveSelf;

    public void ShowInfo(RectTransform showedRectTransform, string description, float showedTime)
    {
        ArgumentNullException.ThrowIfNull(showedRectTransform);
        // Set in Awake; until then a call does nothing.
        if (myRectTransform == null)
        {
            return;
        }

        Container?.SetActive(true);
        Transform.SetParent(showedRectTransform.Transform, false);
        // Anchored to the element's centre with no offset first, so the screen position measured
        // below is taken at the element and not at the tooltip's previous place.
        myRectTransform.AnchorMin = Centre;
        myRectTransform.AnchorMax = Centre;
        myRectTransform.AnchoredPosition = Vector2.Zero;

        var onScreen = Vector2.Transform(myRectTransform.Rect.Center, myRectTransform.LocalToScreen);
        // On a 1920 by 1080 screen, a point at (1500, 200) gives horizontal -1 and vertical 1,
        // both towards the centre.
        var vertical = onScreen.Y > Screen.Height * 0.5f ? -1f : 1f;
        var horizontal = onScreen.X > Screen.Width * 0.5f ? -1f : 1f;
        var own = myRectTransform.Rect;
        var target = showedRectTransform.Rect;
        // Half of both sizes puts the two edges together: a tooltip 200 wide on an element 100
        // wide moves 150 sideways.
        myRectTransform.AnchoredPosition = new Vector2(
            horizontal * (own.Width * 0.5f + target.Width * 0.5f),
            vertical * (own.Height * 0.5f + target.Height * 0.5f));
        Transform.LocalScale = Vector3.One;

        if (DescriptionText != null)
        {
            DescriptionText.Content = description;
        }

        // The earlier countdown must end here, or it would hide the new text too soon.
        StopTimer();
        timer = StartRoutine(HideAfter(showedTime));
    }

    public void HideInfo()
    {
        Container?.SetActive(false);
        StopTimer();
        // Reparenting is skipped when either object is destroyed, as can happen during teardown,
        // or when the tooltip is already home.
        if (homeParent is { IsDestroyed: false } && !IsDestroyed && Transform.Parent != homeParent)
        {
            Transform.SetParent(homeParent, false);
        }
    }

    protected override void Awake()
    {
        slot.Claim(this);
        myRectTransform = RectTransform.Of(GameObject);
        homeParent = Transform.Parent;
    }

    protected override void OnDisable() => HideInfo();

    protected override void OnDestroy() => slot.Release(this);

    private IEnumerator HideAfter(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        // Cleared before HideInfo so that StopTimer finds nothing and does not stop the routine it
        // is being called from.
        timer = null;
        HideInfo();
    }

    private void StopTimer()
    {
        if (timer != null)
        {
            StopRoutine(timer);
            timer = null;
        }
    }
}
