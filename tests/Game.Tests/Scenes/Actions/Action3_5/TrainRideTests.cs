/*
 * Runs the two train ride templates through one test, as both are played by the same TrainRide
 * class. The test samples the story's cover at fixed moments, then lets the ride close and reloads
 * the story to see that the black cover returns from the save.
 */
using Engine;
using Game.Scenes.Actions;

namespace Game.Tests.Scenes.Actions.Action3_5;

public class TrainRideTests : ActionFixture
{
    [Theory]
    [InlineData("action3_5")]
    [InlineData("action3_8")]
    public void A_train_ride_reveals_itself_through_the_story_cover_and_leaves_the_story_black_after_a_save_and_load(string template)
    {
        var story = OpenStage();
        var ride = Open<TrainRide>(template);
        Assert.Equal((5f, 2f), (ride.WAGON_VIBRATiON_WIDTH, ride.WAGON_VIBRATiON_HEIGHT));
        Headless.Step();
        // The stage was opened without a black line, so the black seen after one frame comes from
        // the ride.
        Assert.Equal(Color.black, story.blackImage!.color);
        Headless.RunSeconds(1.2f);
        Assert.Equal(0f, story.blackImage.color.a);
        var train = Game.Core.Audio.CommonSE.GetInstance()!.audioClips[(int)Game.Core.Audio.CommonSE.SEType.Move_Train];
        Assert.Equal(train, Game.Core.Audio.SE.GetInstance()!.audioSource!.clip);
        // The ride's own copy of the cover follows the story's.
        var mirror = ride.gameObject.Find("StoryCover")!.GetComponent<Image>()!;
        Assert.Equal(story.blackImage.color, mirror.color);

        // RunToClose counts from its own call, so the 1.2 s and the single 1/60 s step already run
        // are added back to give the length of the whole ride.
        var seconds = RunToClose(ride) + 1.2f + 1f / 60f;
        Assert.InRange(seconds, 6.0f, 6.1f);
        Assert.Equal(Color.black, States.fadeColor);
        Assert.Empty(Log.Errors);

        var fresh = SaveAndReload(story);
        Assert.Equal(Color.black, States.fadeColor);
        Assert.Equal(1f, fresh.blackImage!.color.a);
    }
}
