/*
 * Tests the chapter title card on a story whose cover starts black. Make builds the card and hands
 * over its fields, and the tests then run frames until the close event and look at the picture,
 * the cover, the time taken and the bundle's reference count. The last test checks that the bundle
 * holds a picture for chapters 1 to 5.
 */
using Engine;
using Xunit;
using Card = Game.Scenes.Actions.ActionChapter.ActionChapter;
using StoryController = Game.Story.Story;

namespace Game.Tests.Scenes.Actions.ActionChapter;

public class ActionChapterTests : StoryFixture
{
    private readonly StoryController story;

    /// <summary>
    /// The image and the saved fade colour are both made black, because a card that leaves the
    /// cover alone is recognised by both still having alpha 1.
    /// </summary>
    public ActionChapterTests()
    {
        story = Run("");
        story.blackImage!.color = Color.black;
        States.fadeColor = Color.black;
    }

    /// <summary>Makes the card as the story does: template loaded from its bundle, then the fields handed over before its first frame.</summary>
    private Card Make(int? chapter, bool? isFadeIn)
    {
        var template = Bundles.Loader.LoadAsset<Template>(Card.ASSETBUNDLE_NAME, "actionchapter")!;
        var card = template.Instantiate(null).GetComponent<Card>()!;
        // A null argument leaves the template's own value in place; the first test row relies on
        // this to get chapter 1 with the cover cleared.
        if (chapter is { } c) card.chapter = c;
        if (isFadeIn is { } f) card.isFadeIn = f;
        return card;
    }

    [Theory]
    [InlineData(null, null, "Chapter_No_1-l", true)]
    [InlineData(3, null, "Chapter_No_3-l", true)]
    [InlineData(5, false, "Chapter_No_5-l", false)]
    public void The_card_shows_the_picture_of_its_handed_over_chapter_and_clears_the_cover_only_when_asked(
        int? chapter, bool? isFadeIn, string picture, bool cleared)
    {
        var card = Make(chapter, isFadeIn);
        var closed = 0;
        card.OnClose.AddListener(_ => closed++);
        var start = Headless.Engine.GameSeconds;

        Assert.True(Headless.RunUntil(() => closed > 0, 600), "the card did not close");

        Assert.Equal(picture, card.chapterImage!.sprite!.name);
        Assert.Equal(card.chapterImage.sprite.NativeSize, card.chapterImage.rectTransform.size);
        Assert.Equal(cleared ? 0f : 1f, story.blackImage!.color.a);
        Assert.Equal(cleared ? 0f : 1f, States.fadeColor.a);
        // The card's life is measured against its clip, with 0.1 s, about six frames, allowed for
        // start and close.
        var clipLength = card.clipPlayer!.GetClipLength(Card.PLAY_CLIP);
        Assert.InRange(Headless.Engine.GameSeconds - start, clipLength, clipLength + 0.1f);
        // The remaining reference is the one Make took by loading the template, so a reference the
        // card takes for its picture must have been given back.
        Assert.Equal(1, Bundles.Loader.RefCount(Card.ASSETBUNDLE_NAME));
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_chapter_without_a_picture_keeps_the_template_picture_and_still_plays_and_closes()
    {
        var card = Make(9, null);
        // Read before the first frame, while the card has not yet tried to load a picture for
        // chapter 9.
        var templateSprite = card.chapterImage!.sprite;
        var closed = 0;
        card.OnClose.AddListener(_ => closed++);

        Assert.True(Headless.RunUntil(() => closed > 0, 600), "the card did not close");

        Assert.Same(templateSprite, card.chapterImage.sprite);
        Assert.Single(Log.Lines, l => l.Level == LogLevel.Error && l.Line == "Asset Load Error: Chapter_No_9-l");
        Assert.True(card.gameObject.IsDestroyed);
    }

    [Fact]
    public void Every_chapter_of_the_story_has_its_title_picture()
    {
        for (var chapter = 1; chapter <= 5; chapter++)
        {
            Assert.NotNull(Bundles.Loader.LoadAsset<Sprite>(Card.ASSETBUNDLE_NAME, $"Chapter_No_{chapter}-l"));
            // Balances the load in each pass, so that the loop leaves the reference count as it
            // found it.
            Bundles.Loader.Release(Card.ASSETBUNDLE_NAME);
        }
    }
}
