/*
 * Tests the end card: what it reports and shows for an ending number, and which input lets it
 * close. The first test needs one frame, while the second walks through the whole life of the
 * card, from build-up through waiting and a tap to the fade. Input is judged by the IsClicked
 * state of ActionFinInput, and the result by the story's cover and the close event.
 */
using System.Numerics;
using Engine;
using Game.Scenes.Actions.ActionFin;
using Xunit;
using Card = Game.Scenes.Actions.ActionFin.ActionFin;
using StoryController = Game.Story.Story;

namespace Game.Tests.Scenes.Actions.ActionFin;

public class ActionFinTests : StoryFixture
{
    private const string BUNDLE = "actionfin";
    private static readonly Vector2 Centre = new(568, 320);
    private static readonly Vector2 OffScreen = new(-40, -40);
    private readonly StoryController story;

    public ActionFinTests() => story = Run("");

    private Card Make(int? endType)
    {
        var template = Bundles.Loader.LoadAsset<Template>(BUNDLE, BUNDLE)!;
        var card = template.Instantiate(null).GetComponent<Card>()!;
        if (endType is { } t) card.endType = t;
        return card;
    }

    private static float Alpha(SceneObject? obj) => obj!.GetComponent<CanvasGroup>()!.alpha;

    /// <summary>
    /// The report and the title are chosen by different rules. An ending of 0 reports 32_END1 and
    /// the other numbers here 31_END2, while the title index is clamped to 0 or 1. So -2 reports
    /// 31_END2 but shows title 0, and 7 shows title 1.
    /// </summary>
    [Theory]
    [InlineData(null, "32_END1", 0)]
    [InlineData(0, "32_END1", 0)]
    [InlineData(1, "31_END2", 1)]
    [InlineData(7, "31_END2", 1)]
    [InlineData(-2, "31_END2", 0)]
    public void The_card_reports_its_ending_and_shows_the_end_title_clamped_into_its_pictures(int? endType, string content, int title)
    {
        Analytics.Initialize();
        // Counted after Initialize, so that Skip leaves just the events sent from the making of
        // the card onwards.
        var before = Analytics.Events.Count;
        var card = Make(endType);
        Headless.Step();

        Assert.Equal(new[] { "select_content content_type=" + content }, Analytics.Events.Skip(before));
        var image = card.moveObjs[(int)Card.MoveObjs.ImageEndX]!.GetComponent<Image>()!;
        Assert.Same(card.endTitleSprites[title], image.sprite);
        Assert.NotNull(image.sprite);
    }

    [Fact]
    public void Only_a_release_on_the_card_after_the_build_up_counts_and_then_the_story_fades_to_black()
    {
        var card = Make(1);
        var closed = new List<SceneObject>();
        // Starts at -1, which is no valid alpha, so the later check for 0 can't pass unless the
        // listener ran.
        var alphaAtClose = -1f;
        card.OnClose.AddListener(o =>
        {
            closed.Add(o);
            // Read inside the listener because the card is destroyed after the event.
            alphaAtClose = Alpha(card.objParent);
        });
        var input = card.GetComponent<ActionFinInput>()!;
        Headless.Step();
        Assert.Equal(0f, Alpha(card.moveObjs[(int)Card.MoveObjs.ImageBG]));

        // Taps while the pictures build up are forgotten when the card starts to wait.
        Headless.RunSeconds(1f);
        Headless.Tap(Centre);
        // This tap is registered, which makes the false value after the build-up proof that it was
        // cleared and not just missed.
        Assert.True(input.IsClicked);
        Headless.RunSeconds(5.2f);
        Assert.Equal(1f, Alpha(card.moveObjs[(int)Card.MoveObjs.ImageEndX]));
        Assert.False(input.IsClicked);

        // A press on the card released outside it does not count.
        Headless.MoveMouse(Centre);
        // Press and release are set apart here, as the pointer has to move between them; a tap at
        // one place couldn't show this.
        Hold(true);
        Headless.Step();
        Headless.MoveMouse(OffScreen);
        Headless.Step();
        Hold(false);
        Headless.Step();
        Headless.RunSeconds(1f);
        Assert.False(input.IsClicked);
        Assert.Empty(closed);

        Headless.Tap(Centre);
        Assert.True(input.IsClicked);
        Headless.RunSeconds(1f);
        // One second after the accepted tap the card is still open, since closing waits for the
        // fade to finish.
        Assert.Empty(closed);
        Assert.True(Headless.RunUntil(() => closed.Count > 0, 120), "the card did not close");
        Assert.Equal(Color.black, story.blackImage!.color);
        Assert.Equal(Color.black, States.fadeColor);
        Assert.Equal(0f, alphaAtClose);
        Assert.Same(card.gameObject, closed.Single());
        Assert.True(card.gameObject.IsDestroyed);
    }

    private void Hold(bool down) => Headless.Engine.Input.SetRaw("Mouse Left", down);
}
