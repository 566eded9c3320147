/*
 * Builds the scene tree of a book whose pages lie stacked in one masked window and are told apart
 * by alpha alone. Build makes the pages from the layout's table, and Target adds each thing with
 * the mark that goes over it. BookController then makes the states that fade between pages, driven
 * by the screen's previous and next triggers. Scene objects, clips and states share the names from
 * PageName, which is what links the animator to the pages. The screen is made first, for its click
 * handler, and attached to the root last, when its fields are filled.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Puzzles.Puzzle3_7;
using static Content.Puzzles.ScreenParts;
using L = Content.Puzzles.Puzzle3_7Layout;
using Screen = Game.Puzzles.Puzzle3_7.Puzzle3_7;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 3-7 of the bundle "puzzle3_7": the book's three pages in a window, each with its things to find, the
/// book's animator that cross-fades to the previous or next page, the word list's frame under the book, the page
/// buttons beside the book and the help and close buttons.
/// </summary>
public static class Puzzle3_7Template
{
    public const string NAME = "Puzzle3_7";
    public const int SORTING_ORDER = Puzzle1_2Template.SORTING_ORDER;
    public const int GATE_ORDER = Puzzle1_2Template.GATE_ORDER;
    public const int INPUT_ORDER = 10;
    public const int BUTTON_INPUT_ORDER = 11;
    public const int WORD_FONT_SIZE = 34;
    /// <summary>
    /// Seconds a page turn takes. It is both the length of the turn clips and the time of their
    /// last keys, so the two stay in step.
    /// </summary>
    public const float TURN_DURATION = 0.8f;

    /// <summary>
    /// The book's frame spans x 130 to 1006. This button ends at 122 and the next one starts at
    /// 1014, so both keep 8 units clear of it.
    /// </summary>
    public static readonly Rect PrevButtonRect = new(22, 220, 100, 80);
    public static readonly Rect NextButtonRect = new(1014, 220, 100, 80);

    /// <summary>
    /// Names a page's scene object, its resting clip and its resting state alike. A change to only
    /// one of these uses would break the fades.
    /// </summary>
    public static string PageName(int page) => "Page" + page;

    public static void Register() => Templates.Register(L.BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = PuzzleRoot(NAME, SORTING_ORDER, GATE_ORDER);
        var screen = new Screen { inputOrder = INPUT_ORDER, inputTarget = root, textObjPrefab = WordPrefab };
        screen.seAudioClips.Add(Sound(L.BUNDLE, nameof(Screen.SEType.S030)));

        Stretched("BG", root).AddComponent<Image>().color = new Color(0.1f, 0.09f, 0.08f, 0.94f);
        var frame = Stretched("Frame", Stretched("Window", Stretched("GameObject", root)));
        Box("BookFrame", frame, L.WINDOW_X - 8, L.WINDOW_Y - 8, L.WINDOW_W + 16, L.WINDOW_H + 16)
            .AddComponent<Image>().color = new Color(0.45f, 0.32f, 0.2f, 1f);
        Box("ListFrame", frame, L.LIST_X, L.LIST_Y, L.LIST_W, L.LIST_H)
            .AddComponent<Image>().color = new Color(0.93f, 0.9f, 0.82f, 1f);
        Button("CloseButton", frame, 1012, 29, 112, 48, "とじる", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        Button("HelpButton", root, 1012, 89, 112, 48, "ヘルプ", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);

        var mask = Box("WindowMask", root, L.WINDOW_X, L.WINDOW_Y, L.WINDOW_W, L.WINDOW_H);
        mask.AddComponent<RectMask>();
        screen.windowMask = mask.rect;
        var book = Stretched("Book", mask);
        // Looked up once and shared by the marks on every page. It may be null, which Target
        // handles.
        var found = Picture(L.BUNDLE, L.FOUND_PICTURE);
        for (var p = 0; p < L.Pages.Length; p++)
        {
            var page = Stretched(PageName(p), book);
            var image = page.AddComponent<Image>();
            image.sprite = Picture(L.BUNDLE, L.PagePicture(p));
            if (image.sprite == null) image.color = new Color(0.95f, 0.92f, 0.85f, 1f);
            // Page 0 starts visible and the others hidden, the same alphas that the resting clip
            // of page 0 holds.
            page.AddComponent<CanvasGroup>().alpha = p == 0 ? 1f : 0f;
            var targets = Stretched("Targets", page);
            foreach (var t in L.Pages[p]) Target(targets, t.ObjNo, t.X, t.Y, t.W, t.H, found);
            // Added in page order, so the list index is the page number.
            screen.pageTargatParents.Add(targets);
        }
        // The animator sits on the book because the clips address the pages, its children, by
        // name.
        screen.PageAnimator = book.AddComponent<Animator>();
        screen.PageAnimator.controller = BookController();
        // Made after the book, so hit marks draw over the pages, and inside the mask, so they are
        // cut off at the window's edge.
        screen.dispObjHitMarkParent = Stretched("HitMarkParent", mask);
        screen.dispObjHitMarkPrefab = SearchSceneParts.HitMarkPrefab;

        screen.textParent = Box("TextParent", root, L.LIST_X, L.LIST_Y, L.LIST_W, L.LIST_H);
        screen.prevButton = PageButton(Screen.PREV_BUTTON_NAME, PrevButtonRect, "◀", root, screen);
        screen.nextButton = PageButton(Screen.NEXT_BUTTON_NAME, NextButtonRect, "▶", root, screen);
        root.AddComponent(screen);
        return root;
    }

    /// <summary>
    /// Makes one thing to find: an object at its place on the page and, stretched over it, the mark
    /// that TargetObj receives as imageObj. The thing's looks come from the page picture, so x, y,
    /// w and h have to match what is drawn there.
    /// </summary>
    private static void Target(SceneObject parent, int objNo, float x, float y, float w, float h, Sprite? found)
    {
        var obj = Box("Target" + objNo, parent, x, y, w, h);
        obj.AddComponent<Image>();
        var mark = Stretched("Image", obj);
        var image = mark.AddComponent<Image>();
        image.sprite = found;
        // Without the picture, a half transparent yellow stands in, so the thing beneath stays
        // visible.
        if (found == null) image.color = new Color(1f, 0.85f, 0.3f, 0.5f);
        mark.AddComponent<CanvasGroup>();
        mark.AddComponent<TweenObject>();
        obj.AddComponent(new TargetObj { objNo = objNo, imageObj = mark });
    }

    /// <summary>
    /// Adds a group and a tween to an ordinary button, and returns its scene object, which is what
    /// the screen's button fields take.
    /// </summary>
    private static SceneObject PageButton(string name, Rect at, string caption, SceneObject root, Screen screen)
    {
        var button = Button(name, root, at.x, at.y, at.width, at.height, caption, BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        button.gameObject.AddComponent<CanvasGroup>();
        button.gameObject.AddComponent<TweenObject>();
        return button.gameObject;
    }

    /// <summary>One resting state per page, and a cross-fade from each page to its neighbours by "Prev" and "Next".</summary>
    private static AnimatorController BookController()
    {
        // Three pages give three resting states and four turns: Turn01, Turn10, Turn12 and Turn21.
        var controller = new AnimatorController();
        for (var p = 0; p < L.Pages.Length; p++)
        {
            var rest = new AnimationClip(PageName(p), loop: true, length: 1f);
            // Keys every page, not just its own, so that resting on p shows p at 1 and sets the
            // others to 0 whichever turn led there.
            for (var q = 0; q < L.Pages.Length; q++) rest.Alpha(PageName(q), (0f, q == p ? 1f : 0f), (1f, q == p ? 1f : 0f));
            controller.State(new AnimatorState(rest.name, rest));
        }
        for (var p = 0; p < L.Pages.Length; p++)
            foreach (var (to, trigger) in new[] { (p + 1, Screen.NEXT_TRIGGER), (p - 1, Screen.PREV_TRIGGER) })
            {
                // The first page has no previous page and the last no next one, so no transition
                // leaves them that way.
                if (to < 0 || to >= L.Pages.Length) continue;
                // Keys only the two pages involved. In Turn01, Page2 needs no key because resting
                // on Page0 already held it at 0.
                var turn = new AnimationClip($"Turn{p}{to}", length: TURN_DURATION)
                    .Alpha(PageName(p), (0f, 1f), (TURN_DURATION, 0f))
                    .Alpha(PageName(to), (0f, 0f), (TURN_DURATION, 1f));
                controller.State(new AnimatorState(turn.name, turn));
                controller.Transition(new AnimatorTransition { From = PageName(p), To = turn.name, Trigger = trigger });
                // The only way out of a turn is its end. No trigger has a transition from a turn
                // state, so a fade is not cut short by another.
                controller.Transition(new AnimatorTransition { From = turn.name, To = PageName(to), AtEnd = true });
            }
        return controller;
    }

    /// <summary>
    /// A word of the list, made without its text or place. Anchor and pivot are both the top left
    /// corner, so a position gives where the word starts, however long it is.
    /// </summary>
    public static readonly Template WordPrefab = new("TextObj", parent =>
    {
        var obj = new SceneObject("TextObj", parent);
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.rect.pivot = new Vector2(0f, 1f);
        var text = obj.AddComponent<Text>();
        text.fontSize = WORD_FONT_SIZE;
        text.color = new Color(0.2f, 0.15f, 0.1f, 1f);
        text.alignment = TextAnchor.UpperLeft;
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent<TweenObject>();
        obj.AddComponent<TextObj>();
        return obj;
    });
}
