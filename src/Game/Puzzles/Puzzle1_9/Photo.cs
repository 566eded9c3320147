using Engine;
using Game.UI.Widgets;

namespace Game.Puzzles.Puzzle1_9;

/// <summary>
/// One photo of the track, a button of its own: its picture and overlay by number, and a look that shows, when
/// nothing else is going on, whether it lies on its own place.
/// </summary>
public sealed class Photo : CustomAnimationButton
{
    public const string ADDITIVE_IMAGE_NAME = "AdditiveImage";
    public const string DEFAULT_CLIP = "Default";
    public const string ANSWER_CLIP = "Answer";
    public const float CROSS_FADE_DURATION = 0.1f;

    public int photoNo = -1;
    private bool _answer;

    public bool answer { get => _answer; set => _answer = value; }

    public void Init(int photoNo)
    {
        this.photoNo = photoNo;
        var screen = Puzzle1_9.GetInstance();
        var image = GetComponent<Image>();
        if (image != null)
        {
            image.sprite = Sprite(screen?.photoImages, photoNo);
            if (image.sprite != null) image.SetNativeSize();
        }
        var additive = gameObject.Find(ADDITIVE_IMAGE_NAME)?.GetComponent<Image>();
        if (additive != null) additive.sprite = Sprite(screen?.photoMaskImages, photoNo);
    }

    public void SetAnswer(bool answer)
    {
        this.answer = answer;
        UpdateState();
    }

    protected override void OnChangeState(State state)
    {
        var clip = state switch
        {
            State.Highrighted => highlightedTrigger,
            State.Pressed => pressedTrigger,
            State.Disabled => disabledTrigger,
            State.Checked => checkedTrigger,
            _ => answer ? ANSWER_CLIP : DEFAULT_CLIP,
        };
        if (clipPlayer != null && clipPlayer.HasClip(clip)) clipPlayer.CrossFade(clip, CROSS_FADE_DURATION);
    }

    private static Sprite? Sprite(List<Sprite?>? sprites, int index) =>
        sprites != null && index >= 0 && index < sprites.Count ? sprites[index] : null;
}
