/*
 * Builds the journal window under the given root and wires it to one JournalWindow component.
 * Build creates that component first, so that tabs and page buttons can bind to its handlers, then
 * fills its references to the book, pages and buttons, and attaches it last. The full-screen
 * window object doubles as the input target of its buttons. Colours are switched by clips that
 * each hold one tint and are named after a button state or a page shade.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Core.Input;
using Game.UI.Panels;
using Game.UI.Widgets;
using static Content.Story.PanelTemplates;

namespace Content.Story;

/// <summary>
/// The journal book "JournalWindow": an open book over the dimmed stage with three category tabs along its top, a
/// previous and a next button at its lower corners and two page objects that alternate, each a picture and a
/// heading on the left page and a description on the right one.
/// </summary>
public static class JournalTemplate
{
    public static readonly Vector2 BookPosition = new(0f, 30f);
    public static readonly Vector2 BookSize = new(940f, 460f);
    /// <summary>
    /// A quarter of the book's width, 940 / 4 = 235: the distance from the spine to the middle of
    /// either page. It has to follow any change of BookSize.
    /// </summary>
    public const float PAGE_CENTRE_X = 235f;
    public const int HEADING_FONT_SIZE = 30;
    public const int TEXT_FONT_SIZE = 24;

    private static readonly Color Paper = new(0.96f, 0.92f, 0.82f, 1f);
    private static readonly Color PaperA = new(0.93f, 0.89f, 0.78f, 1f);
    private static readonly Color PaperB = new(0.98f, 0.95f, 0.86f, 1f);
    private static readonly Color Ink = new(0.24f, 0.16f, 0.1f, 1f);
    private static readonly Color Tab = new(0.36f, 0.26f, 0.2f, 1f);
    private static readonly Color TabLight = new(0.48f, 0.36f, 0.28f, 1f);
    private static readonly Color TabChecked = new(0.85f, 0.62f, 0.2f, 1f);
    private static readonly Color TabDisabled = new(0.3f, 0.3f, 0.3f, 1f);

    // The tabs in category order: object name and label.
    private static readonly (string Name, string Label)[] Categories =
    {
        ("ItemCategoryButton", "アイテム"),
        ("CharactorCategoryButton", "人物"),
        ("DocumentCategoryButton", "資料"),
    };

    public static void Build(SceneObject root)
    {
        var obj = FullScreen("JournalWindow", root);
        obj.AddComponent<Image>().color = Dim;
        obj.AddComponent<CanvasGroup>().alpha = 0f;
        // The window starts transparent and with its input target disabled, so it is neither seen
        // nor taking input until both are turned on.
        obj.AddComponent(new GameInputTarget { inputOrder = PANEL_GATE_ORDER, targetEnable = false });
        // Kept detached until the end of Build; its handlers are bound and its arrays filled along
        // the way.
        var journal = new JournalWindow { inputOrder = PANEL_INPUT_ORDER, inputTarget = obj };

        var book = Box("BookBase", obj, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), BookPosition, BookSize);
        book.AddComponent<Image>().color = Paper;
        // Three paper shades to switch between; PageA is slightly darker than the default and
        // PageB slightly lighter.
        book.AddComponent<ClipPlayer>()
            .AddClip(Tint("Default", Paper))
            .AddClip(Tint("PageA", PaperA))
            .AddClip(Tint("PageB", PaperB));
        var spine = Box("Spine", book, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(6f, BookSize.Y));
        spine.AddComponent<Image>().color = new Color(0.7f, 0.6f, 0.45f, 1f);
        journal.bookBase = book;

        // The component's array decides how many page objects are made. They all cover the same
        // book area and start invisible, so which one shows is a matter of alpha alone.
        for (var i = 0; i < journal.contentObjs.Length; i++) journal.contentObjs[i] = Page("Content" + i, book);

        // The position in Categories is also the slot in categoryButtons, so reordering the list
        // changes which category a tab stands for, and the component's array needs a slot for each
        // entry.
        for (var i = 0; i < Categories.Length; i++)
        {
            var (name, label) = Categories[i];
            // Anchored at the book's top left with the pivot at the tab's own bottom left, so tabs
            // stand 4 above the book's edge. They start at x 30, 210 and 390; a width of 170 in
            // steps of 180 leaves gaps of 10.
            var tab = Box(name, book, new Vector2(0f, 1f), new Vector2(0f, 0f), new Vector2(30f + i * 180f, 4f), new Vector2(170f, 46f));
            // The look before the first state change is the normal one.
            tab.AddComponent<Image>().color = Tab;
            Label(tab, label, 24, Color.white);
            // Adds four checked looks to the four common ones. They share one colour, so a checked
            // tab looks the same whether highlighted, pressed or disabled.
            ButtonLooks(tab)
                .AddClip(Tint("Checked", TabChecked))
                .AddClip(Tint("CheckedHighlighted", TabChecked))
                .AddClip(Tint("CheckedPressed", TabChecked))
                .AddClip(Tint("CheckedDisabled", TabChecked));
            var button = new CheckedAnimationButton { inputOrder = PANEL_BUTTON_INPUT_ORDER, inputTarget = obj };
            button.OnClick.Bind(journal.OnCategoryButtonClick);
            tab.AddComponent(button);
            journal.categoryButtons[i] = tab;
        }

        // Both buttons sit 24 in from their side and 16 up from the book's lower edge; the next
        // button mirrors the x offset.
        journal.prevButton = PageButton("PrevButton", "前へ", book, new Vector2(0f, 0f), new Vector2(24f, 16f), obj);
        // PageButton returns the object, not its button component, so the component is fetched
        // here through its base type. This relies on PageButton having attached one.
        journal.prevButton.GetComponent<CustomButtonBase>()!.OnClick.Bind(journal.OnPagePrevButtonClick);
        journal.nextButton = PageButton("NextButton", "次へ", book, new Vector2(1f, 0f), new Vector2(-24f, 16f), obj);
        journal.nextButton.GetComponent<CustomButtonBase>()!.OnClick.Bind(journal.OnPageNextButtonClick);
        obj.AddComponent(journal);
    }

    /// <summary>The looks every book button has: plain, lighter while highlighted or pressed, grey while disabled.</summary>
    private static ClipPlayer ButtonLooks(SceneObject obj) =>
        obj.AddComponent<ClipPlayer>()
            .AddClip(Tint("Default", Tab))
            .AddClip(Tint("Highlighted", TabLight))
            .AddClip(Tint("Pressed", TabLight))
            .AddClip(Tint("Disabled", TabDisabled));

    /// <summary>
    /// Two equal keys hold the colour steady for the clip's 0.1 seconds, so a look switches at once
    /// and does not blend.
    /// </summary>
    private static AnimationClip Tint(string name, Color colour) =>
        new AnimationClip(name, length: 0.1f).Colour("", (0f, colour), (0.1f, colour));

    /// <summary>A page object over the whole book: the picture and heading on the left page, the description on the right.</summary>
    private static JournalWindowContent Page(string name, SceneObject book)
    {
        // Each page carries its own CanvasGroup and TweenObject, so one can fade while the other
        // stays as it is.
        var page = FullScreen(name, book);
        page.AddComponent<CanvasGroup>().alpha = 0f;
        page.AddComponent<TweenObject>();
        // Picture and heading share the left page's centre line. The picture reaches from y 210
        // down to -110 and the heading from -135 to -195, which leaves 25 between them.
        var image = Box(JournalWindowContent.IMAGE_NAME, page, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
            new Vector2(-PAGE_CENTRE_X, 50f), new Vector2(320f, 320f));
        image.AddComponent<Image>();
        var left = Box(JournalWindowContent.TEXT_LEFT_NAME, page, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
            new Vector2(-PAGE_CENTRE_X, -165f), new Vector2(400f, 60f));
        var heading = left.AddComponent<Text>();
        heading.fontSize = HEADING_FONT_SIZE;
        heading.alignment = TextAnchor.MiddleCenter;
        heading.color = Ink;
        // Centred on the right page, the 400 wide text runs from x 35 to 435 of the page's 470,
        // keeping 35 clear of both the spine and the outer edge.
        var right = Box(JournalWindowContent.TEXT_RIGHT_NAME, page, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
            new Vector2(PAGE_CENTRE_X, 10f), new Vector2(400f, 380f));
        var text = right.AddComponent<Text>();
        text.fontSize = TEXT_FONT_SIZE;
        text.alignment = TextAnchor.UpperLeft;
        text.color = Ink;
        // Added after the three children, whose names come from this component's own constants;
        // renaming them anywhere but there would break the match.
        return page.AddComponent<JournalWindowContent>();
    }

    /// <summary>
    /// The corner serves as both anchor and pivot, so the button's own corner is measured from the
    /// book's and a larger size grows inwards.
    /// </summary>
    private static SceneObject PageButton(string name, string label, SceneObject book, Vector2 corner, Vector2 position, SceneObject gate)
    {
        var obj = Box(name, book, corner, corner, position, new Vector2(120f, 44f));
        obj.AddComponent<Image>().color = Tab;
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent<TweenObject>();
        Label(obj, label, 22, Color.white);
        ButtonLooks(obj);
        obj.AddComponent(new CustomAnimationButton { inputOrder = PANEL_BUTTON_INPUT_ORDER, inputTarget = gate });
        return obj;
    }

    /// <summary>
    /// Adds the text as a child stretched over the parent, so the caption stays centred whatever
    /// the button's size.
    /// </summary>
    private static void Label(SceneObject parent, string label, int size, Color colour)
    {
        var text = FullScreen("Text", parent).AddComponent<Text>();
        text.text = label;
        text.fontSize = size;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = colour;
    }
}
