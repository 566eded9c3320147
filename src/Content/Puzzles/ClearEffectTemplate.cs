using System.Numerics;
using Engine;
using Game.Puzzles.Framework;
using static Content.Puzzles.ScreenParts;
using ClearEffect = Game.Puzzles.PuzzleClear2.PuzzleClear2;

namespace Content.Puzzles;

/// <summary>
/// The clear effect "PuzzleClearEffect2" of "story_asset_common": a burst of light and the word of the win that
/// pop up over the puzzle and fade, played once by its animator's first state from the moment it is made.
/// </summary>
public static class ClearEffectTemplate
{
    public const int SORTING_ORDER = 300;
    public const string STATE_NAME = "Clear";
    public const string PICTURE = "ui-puzzle-clear";
    public const float LENGTH = 1.8f;

    public static void Register() =>
        Templates.Register(PuzzleBase.CLEAR_EFFECT_BUNDLE, PuzzleBase.CLEAR_EFFECT_NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = Root(PuzzleBase.CLEAR_EFFECT_NAME, SORTING_ORDER);
        var glow = Stretched("Glow", root);
        glow.AddComponent<Image>().color = new Color(1f, 0.92f, 0.6f, 0.35f);
        glow.AddComponent<CanvasGroup>().alpha = 0f;
        var word = new SceneObject("Word", root);
        word.rect.sizeDelta = new Vector2(520, 180);
        var image = word.AddComponent<Image>();
        image.sprite = Picture(PuzzleBase.CLEAR_EFFECT_BUNDLE, PICTURE);
        if (image.sprite != null) image.SetNativeSize();
        else Label(word, "クリア！", 96, new Color(1f, 0.85f, 0.3f, 1f));
        word.AddComponent<CanvasGroup>().alpha = 0f;

        var clip = new AnimationClip(STATE_NAME, length: LENGTH)
            .Alpha("Glow", (0f, 0f), (0.25f, 1f), (1.2f, 0.6f), (LENGTH, 0f))
            .Alpha("Word", (0f, 0f), (0.3f, 1f), (1.4f, 1f), (LENGTH, 0f))
            .Scale("Word", (0f, new Vector3(0.3f, 0.3f, 1f)), (0.3f, new Vector3(1.15f, 1.15f, 1f)), (0.45f, Vector3.One));
        var animator = root.AddComponent<Animator>();
        animator.controller = new AnimatorController().State(new AnimatorState(STATE_NAME, clip));
        root.AddComponent(new ClearEffect { animator = animator });
        return root;
    }
}
