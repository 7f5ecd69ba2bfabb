/*
 * Shows a paged announcement when the stored version differs from the running one. Start waits
 * briefly, then InitView wires the page buttons and OpenView shows the group and enables
 * scrolling; CloseView stores the version and hides it again. RebuildView fills existingHelpers
 * from the records, and InitView and OnPageChanged index that same list, so its order must match
 * the scroll view's pages. currentHelperIndex remembers which page is lit.
 */
using System.Collections;
using Engine.Core;
using Engine.UI;
using Game.Frame;

namespace Game.UI;

/// <summary>
/// The carousel of new content, shown once per application version: pages to swipe or step through, the close
/// button on the last page; closing stores the version.
/// </summary>
public sealed class NewContentInfoView : Component
{
    public const string VersionSaveKey = "WasShownOnVersion";
    public const float OpenDelay = 0.1f;

    /// <summary>
    /// Claimed in Awake and released in OnDestroy, so the slot follows the component's lifetime.
    /// </summary>
    private static readonly SceneSingleton<NewContentInfoView> slot = new();

    public NewContentInfoContainer[] newContentInfo = [];
    public CanvasGroup? canvasGroup;
    public PagedScrollView? horizontalScrollSnap;
    public NewContentInfoContainerHelper? containerSample;
    public GameObject? toggleSample;
    public GameObject? closeButton;
    public GameObject? nextButton;
    public List<NewContentInfoContainerHelper> existingHelpers = [];

    private int currentHelperIndex;

    /// <summary>The scene's carousel, found on first use; null when there is none.</summary>
    public static NewContentInfoView? Instance => slot.Find();

    /// <summary>
    /// Judged by the raycast flag, which SetGroup switches together with alpha and interactability.
    /// </summary>
    public bool IsOpen => canvasGroup != null && canvasGroup.BlocksRaycasts;

    /// <summary>
    /// Returns the version text that CloseView stored, not a yes or no; the caller compares it with
    /// the running version.
    /// </summary>
    public static string WasShownForThisVersion() => BaseProfile.ResolveValue(VersionSaveKey, string.Empty);

    /// <summary>Each page's button goes to its page.</summary>
    public void InitView()
    {
        for (var i = 0; i < existingHelpers.Count; i++)
        {
            // The lambda needs a copy per pass: it would otherwise capture the shared loop
            // variable, and every button would go to page existingHelpers.Count.
            var page = i;
            existingHelpers[i].SetAction(() => horizontalScrollSnap?.GoToPage(page));
        }
    }

    public void OpenView()
    {
        EnableCanvasGroup();
        SetScrolling(true);
    }

    public void CloseView()
    {
        // The value comes first and the key second. Storing happens only here, so a carousel that
        // was opened but not closed shows again at the next start.
        BaseProfile.StoreValue(Application.Version, VersionSaveKey);
        DisableCanvasGroup();
        nextButton?.SetActive(true);
        HideCloseButton();
        SetScrolling(false);
    }

    public void OnPageChanged()
    {
        if (horizontalScrollSnap == null || existingHelpers.Count == 0)
        {
            return;
        }

        // The old page is deselected before the index moves; if the page is unchanged, Select
        // below lights it again.
        existingHelpers[currentHelperIndex].Deselect();
        // Keeps the index inside the list: with 3 helpers, a CurrentPage of 5 gives 2.
        currentHelperIndex = Math.Clamp(horizontalScrollSnap.CurrentPage, 0, existingHelpers.Count - 1);
        existingHelpers[currentHelperIndex].Select();
        if (currentHelperIndex == existingHelpers.Count - 1)
        {
            ShowCloseButton();
            nextButton?.SetActive(false);
        }
    }

    public void EnableCanvasGroup() => SetGroup(true);

    public void DisableCanvasGroup() => SetGroup(false);

    public void ShowCloseButton() => closeButton?.SetActive(true);

    public void HideCloseButton() => closeButton?.SetActive(false);

    /// <summary>
    /// Rebuilds the pages from <see cref="newContentInfo"/>: the first page under the page holder is the template,
    /// filled with the first record; one deselected copy per further record, one marker per record; the view hides.
    /// </summary>
    public void RebuildView()
    {
        if (newContentInfo.Length == 0 || containerSample == null)
        {
            return;
        }

        SetScrolling(false);
        // Old copies go before new ones are made, as RemoveCopies spares only the template and
        // would destroy the new pages too.
        RemoveCopies(containerSample.Transform);
        existingHelpers.Clear();
        for (var i = 0; i < newContentInfo.Length; i++)
        {
            var page = i == 0 ? containerSample : Instantiate(containerSample, containerSample.Transform.Parent);
            var record = newContentInfo[i];
            // No action is passed because InitView wires the buttons later, once the carousel is
            // about to open.
            page.Setup(record.header, record.image, record.description, null);
            if (i == 0)
            {
                page.Select();
            }
            else
            {
                page.Deselect();
            }

            existingHelpers.Add(page);
        }

        if (toggleSample != null)
        {
            RemoveCopies(toggleSample.Transform);
            // Starts at 1 because the template serves as the first marker: 4 records make 3
            // copies.
            for (var i = 1; i < newContentInfo.Length; i++)
            {
                Instantiate(toggleSample, toggleSample.Transform.Parent);
            }
        }

        // Matches the page selected above; an index kept from a longer list could lie outside the
        // new one and fail in OnPageChanged.
        currentHelperIndex = 0;
        DisableCanvasGroup();
        nextButton?.SetActive(true);
    }

    /// <summary>Steps to the next page (the next button).</summary>
    public void NextPage() => horizontalScrollSnap?.NextPage();

    protected override void Awake() => slot.Claim(this);

    protected override void Start() => StartRoutine(OpenWhenNew());

    protected override void OnDestroy() => slot.Release(this);

    private IEnumerator OpenWhenNew()
    {
        yield return new WaitForSeconds(OpenDelay);
        // Any difference counts, not only a newer version, and an empty record list never opens
        // the view.
        if (newContentInfo.Length > 0 && WasShownForThisVersion() != Application.Version)
        {
            InitView();
            OpenView();
        }
    }

    private void SetGroup(bool shown)
    {
        if (canvasGroup == null)
        {
            return;
        }

        canvasGroup.Alpha = shown ? 1f : 0f;
        canvasGroup.Interactable = shown;
        canvasGroup.BlocksRaycasts = shown;
    }

    private void SetScrolling(bool on)
    {
        if (horizontalScrollSnap != null)
        {
            horizontalScrollSnap.Enabled = on;
        }
    }

    /// <summary>Destroys every other child of <paramref name="first"/>'s parent.</summary>
    private static void RemoveCopies(Transform first)
    {
        var parent = first.Parent;
        if (parent == null)
        {
            return;
        }

        // Runs from the end because DestroyImmediate shortens the child list at once; counting
        // upwards would skip the child that moves into the freed place.
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i);
            if (child != first)
            {
                DestroyImmediate(child.GameObject);
            }
        }
    }
}
