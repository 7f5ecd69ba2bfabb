/*
 * Assembles the card from generated shapes and hands its parts to a NewContentInfoView, which
 * takes over the paging. Build first makes the scrolling area, then one sample page, one sample
 * marker and the two buttons, then turns the Pages table into the view's page data. Only after
 * these fields are filled does it ask the view to rebuild itself. From then on Next and Close call
 * the view directly, and the scroll view reports page changes to it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.UI;
using static Game.Scenes.InterfaceElements;

namespace Game.Scenes;

/// <summary>
/// The card of new content in the middle of the game's interface, shown once per version: swipeable pages with a
/// picture, a header and a text, page markers, Next, and Close on the last page (Escape closes it there too).
/// </summary>
public static class NewContentInfo
{
    public static readonly Vector2 CardSize = new(520f, 330f);

    private static readonly Color CardColor = new(0.1f, 0.12f, 0.16f, 0.95f);
    private static readonly Color ButtonColor = new(0.2f, 0.55f, 0.95f);
    private static readonly Color Gold = new(1f, 0.8f, 0.25f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// One entry per page, in the order shown; Build sizes the view's page data from this table, so
    /// adding a page needs only a new row here.
    /// </summary>
    private static readonly (string Header, SpriteShape Picture, string Description)[] Pages =
    [
        ("Status", SpriteShape.Star, "The pause panel shows your stats and how the police see you."),
        ("Upgrades", SpriteShape.Plus, "A badge counts the points you can spend: press U to raise your stats."),
        ("Body armour", SpriteShape.Circle, "Armour takes the hits first; a kit refills it when it runs out."),
    ];

    public static NewContentInfoView Build(Transform canvas)
    {
        var card = Anchored(canvas, "NewContentInfo", Centre, Vector2.Zero, CardSize);
        Panel(card, CardColor);
        var group = card.GameObject.AddComponent<CanvasGroup>();

        // Anchored along the card's top edge: full width and 250 high, which leaves 80 of the
        // card's 330 below for markers and buttons.
        var viewport = Element(card.Transform, "Pages", TopLeft, Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 250f));
        viewport.GameObject.AddComponent<Mask>();
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        // Starts with no width at the viewport's left edge and takes its full height; the size
        // fitter then widens it to what the row of pages prefers.
        var content = Element(viewport.Transform, "Content", Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildControlHeight = true;
        content.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Viewport = viewport;
        var pages = viewport.GameObject.AddComponent<PagedScrollView>();

        var view = card.GameObject.AddComponent<NewContentInfoView>();
        view.canvasGroup = group;
        view.horizontalScrollSnap = pages;
        view.containerSample = Page(content.Transform);
        view.toggleSample = Markers(card.Transform);
        // Next and Close get the same rectangle from CardButton, so only one of them should be
        // visible at a time.
        view.nextButton = CardButton(card.Transform, "Next", view.NextPage);
        view.closeButton = CardButton(card.Transform, "Close", view.CloseView);
        view.closeButton.AddComponent<BackButton>();
        view.newContentInfo = new NewContentInfoContainer[Pages.Length];
        for (var i = 0; i < Pages.Length; i++)
        {
            view.newContentInfo[i] = new NewContentInfoContainer
            {
                header = Pages[i].Header,
                image = GeneratedSprites.Get(Pages[i].Picture),
                description = Pages[i].Description,
            };
        }

        // The listener drops the page index and is attached before the rebuild, so a page change
        // raised during it reaches the view too.
        pages.OnPageChanged.AddListener(_ => view.OnPageChanged());
        view.RebuildView();
        // The card opens with Next showing; this must follow the creation of both buttons, as they
        // overlap.
        view.HideCloseButton();
        return view;
    }

    /// <summary>
    /// Builds the sample page with a placeholder star and empty texts. Measured down from the top
    /// edge, the picture covers 20 to 120, the header 130 to 170 and the description 175 to 235,
    /// all inside the page's 250.
    /// </summary>
    private static NewContentInfoContainerHelper Page(Transform content)
    {
        var rect = Element(content, "Page", TopLeft, TopLeft, TopLeft, Vector2.Zero, new Vector2(CardSize.X, 250f));
        // The row's fitter works from preferred widths, so the page must state its own; using the
        // card's width makes one page fill the viewport.
        rect.GameObject.AddComponent<LayoutElement>().PreferredWidth = CardSize.X;
        var picture = Anchored(rect.Transform, "Image", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(100f, 100f));
        // Takes pointer hits because the page's button sits on this same object.
        var image = Picture(picture, Gold, SpriteShape.Star, true);
        var header = Label(Anchored(rect.Transform, "Header", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(480f, 40f)).Transform,
            "Text", string.Empty, 30f, TextAnchor.MiddleCenter);
        var description = Label(Anchored(rect.Transform, "Description", new Vector2(0.5f, 1f), new Vector2(0f, -205f), new Vector2(480f, 60f)).Transform,
            "Text", string.Empty, 20f, TextAnchor.MiddleCenter);
        var page = rect.GameObject.AddComponent<NewContentInfoContainerHelper>();
        page.header = header;
        page.image = image;
        page.description = description;
        page.button = picture.GameObject.AddComponent<Button>();
        return page;
    }

    /// <summary>
    /// Returns the sample marker, not its holder; the holder's layout group spaces whatever markers
    /// are placed beside it.
    /// </summary>
    private static GameObject Markers(Transform card)
    {
        var holder = Element(card, "Markers", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(24f, 28f), new Vector2(200f, 20f));
        holder.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = 10f;
        var marker = Element(holder.Transform, "Marker", TopLeft, TopLeft, TopLeft, Vector2.Zero, new Vector2(16f, 16f));
        Picture(marker, Color.White, SpriteShape.Circle, false);
        return marker.GameObject;
    }

    private static GameObject CardButton(Transform card, string caption, Action click)
    {
        // Centred 100 left of and 40 above the card's bottom right corner, the button spans
        // heights 13 to 67 and so stays below the pages, which start at 80.
        var rect = Anchored(card, caption, new Vector2(1f, 0f), new Vector2(-100f, 40f), new Vector2(160f, 54f));
        var background = Panel(rect, ButtonColor);
        // Panel switches pointer hits off, and without them the button would get no clicks.
        background.RaycastTarget = true;
        Label(rect.Transform, "Label", caption, 26f, TextAnchor.MiddleCenter);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        button.OnClick.AddListener(click);
        return rect.GameObject;
    }
}
