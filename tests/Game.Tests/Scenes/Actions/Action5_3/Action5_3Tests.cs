using Engine;
using Memories = Game.Scenes.Actions.Action5_3.Action5_3;

namespace Game.Tests.Scenes.Actions.Action5_3;

public class Action5_3Tests : ActionFixture
{
    [Theory]
    [InlineData(6, 2.6f)]
    [InlineData(1, 0.6f)]
    public void The_pictures_run_one_after_another_and_the_story_is_left_white_after_a_save_and_load(int pictures, float seconds)
    {
        var story = OpenStage("<BLACK>1,0");
        var run = Open<Memories>("action5_3");
        run.moveObjs = run.moveObjs.Take(pictures).ToArray();
        var sound = run.seAudioClips[(int)Memories.SEType.S049];
        Headless.Step();
        Assert.Equal(new[] { 1f }.Concat(Enumerable.Repeat(0f, pictures - 1)), run.moveObjs.Select(o => Alpha(o!)));
        Assert.Equal(sound, Game.Core.Audio.SE.GetInstance()!.audioSource!.clip);

        // On the fixed test step a wait may end a frame late; the run has up to twelve of them.
        Assert.InRange(RunToClose(run), seconds, seconds + 0.25f);
        Assert.Equal(Color.white, States.fadeColor);
        Assert.Empty(Log.Errors);

        var fresh = SaveAndReload(story);
        Assert.Equal(Color.white, fresh.blackImage!.color);
    }

    [Fact]
    public void Each_step_fades_the_next_picture_in_while_the_visible_one_fades_out_over_the_same_time()
    {
        OpenStage();
        var run = Open<Memories>("action5_3");
        // Into the first cross-fade: 0.4 s of reveal and pause, then half of 0.2 s.
        Headless.RunSeconds(0.52f);
        var first = Alpha(run.moveObjs[0]!);
        var second = Alpha(run.moveObjs[1]!);
        Assert.InRange(first, 0.2f, 0.8f);
        Assert.Equal(1f, first + second, 2);
        Assert.All(run.moveObjs.Skip(2), o => Assert.Equal(0f, Alpha(o!)));
    }
}
