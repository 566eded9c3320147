using Engine;
using Game.Tests.Story;
using StoryController = Game.Story.Story;

namespace Game.Tests.Content;

/// <summary>
/// The fifth chapter's room of the scene collection, as the collection's script would set it up: the night hall's
/// background and objects load from the collection's bundle, and a tap on each object tells its own words.
/// </summary>
public class Chapter5SceneCollectionTests : StoryPanelFixture
{
    /// <summary>The lines offered for the scene collection's script, with a search loop around them.</summary>
    public static readonly string[] Room =
    {
        "<LABEL>kivview_ch5",
        "<BG>kv-ch5-hall.png",
        """<OBJ>{"type":"IMAGE","file":"kv-ch5-gears.png","x":90,"y":120,"tag":"kv_ch5_gears","goto":"kivview_ch5_gears","tips":"tips_s5-1_gears"}""",
        """<OBJ>{"type":"IMAGE","file":"kv-ch5-pendulum.png","x":500,"y":60,"tag":"kv_ch5_pendulum","goto":"kivview_ch5_pendulum","tips":"tips_s5-1_pendulum"}""",
        """<OBJ>{"type":"IMAGE","file":"kv-ch5-photos.png","x":800,"y":380,"tag":"kv_ch5_photos","goto":"kivview_ch5_photos","tips":"tips_s5-1_photos"}""",
        """<TEXT>{"focus":"other","text":"txt_kivview_ch5_hall"}""",
        "<TEXT_OFF>",
        "<LABEL>kivview_ch5_search",
        "<SEARCH>",
        "<LABEL>kivview_ch5_gears",
        """<TEXT>{"focus":"other","text":"txt_kivview_ch5_gears"}""",
        "<GOTO>kivview_ch5_search",
        "<LABEL>kivview_ch5_pendulum",
        """<TEXT>{"focus":"other","text":"txt_kivview_ch5_pendulum"}""",
        "<GOTO>kivview_ch5_search",
        "<LABEL>kivview_ch5_photos",
        """<TEXT>{"focus":"other","text":"txt_kivview_ch5_photos"}""",
        "<GOTO>kivview_ch5_search",
    };

    [Theory]
    [InlineData("kv_ch5_gears", "txt_kivview_ch5_gears")]
    [InlineData("kv_ch5_pendulum", "txt_kivview_ch5_pendulum")]
    [InlineData("kv_ch5_photos", "txt_kivview_ch5_photos")]
    public void A_tap_on_an_object_of_the_night_hall_tells_its_words_and_returns_to_the_search(string tag, string words)
    {
        States.storyDataName = "kivview";
        Story = OpenStory(Lines(Room));
        Assert.True(RunTapping(Story, () => Story.activeMode == StoryController.Mode.Search, 1200), "the room did not reach its search");
        var obj = Story.GetDispObj(tag);
        Assert.True(obj is { isShow: true, image.sprite: not null }, $"{tag} shows no picture");

        Click(CentreOf(obj!.gameObject));

        Assert.True(RunListening(() => Story.activeMode == StoryController.Mode.InputWait, 600), $"a tap on {tag} told nothing");
        Assert.Equal(words, States.textLabel);
        Assert.True(RunTapping(Story, () => Story.activeMode == StoryController.Mode.Search, 600), "the room did not return to its search");
        Assert.Empty(Log.Errors);
    }
}
