/*
 * Checks the whirl that carries off what stands at the centre of the stage. The first test follows
 * ownership: the centre's pictures move to the whirl, the saved state is emptied at once, and the
 * pictures are destroyed by the close. The second records when sounds, burst and vanishing happen
 * on one time line. The third repeats the run with an empty centre, which must take equally long
 * and raise no error.
 */
using System.Numerics;
using Engine;
using Game.Core.State;
using Whirl = Game.Scenes.Actions.Action1_5_2.Action1_5_2;

namespace Game.Tests.Scenes.Actions.Action1_5_2;

public class Action1_5_2Tests : ActionFixture
{
    /// <summary>
    /// One index serves both the state's arrays of names and offsets and the story's array of
    /// parent objects.
    /// </summary>
    private const int CENTER = (int)GameStates.ChrPos.Center1;

    [Fact]
    public void The_whirl_takes_every_picture_of_the_centre_empties_it_in_the_play_through_and_the_save_keeps_it_empty()
    {
        var story = OpenStage("<CHAR>[{\"pos\":\"left\",\"file\":\"chr_mina_01.png\"},{\"pos\":\"center\",\"file\":\"chr_yu_01.png\"}]");
        var yu = story.chrParents[CENTER]!.Children.Single();
        // A second object under the centre shows that the whirl takes all the children there, not
        // just the character's own picture.
        var extra = new SceneObject("Extra", story.chrParents[CENTER]);
        extra.rect.anchoredPosition = new Vector2(40, 20);
        // World positions are noted before the whirl opens. The pictures change parent, so their
        // local positions may differ afterwards, but on the screen they must not jump.
        var place = yu.rect.position;
        var extraPlace = extra.rect.position;
        var whirl = Open<Whirl>("action1_5_2");
        Headless.Step();

        // One frame after opening, the state is already empty although the animation has barely
        // begun, so a save made during the whirl would not bring the character back.
        Assert.Equal("", States.chrName[CENTER]);
        Assert.Equal(new Game.Core.Tools.IntPoint(0, 0), States.chrOffset[CENTER]);
        Assert.Equal("chr_mina_01.png", States.chrName[(int)GameStates.ChrPos.Left]);
        Assert.Empty(story.chrParents[CENTER]!.Children);
        Assert.Same(whirl.charactorParent, yu.Parent);
        Assert.Same(whirl.charactorParent, extra.Parent);
        Assert.Equal(place, yu.rect.position);
        Assert.Equal(extraPlace, extra.rect.position);
        Assert.Null(story.GetChrObject(GameStates.ChrPos.Center1));

        RunToClose(whirl);
        Assert.True(yu.IsDestroyed && extra.IsDestroyed);
        Assert.NotNull(story.GetChrObject(GameStates.ChrPos.Left));
        Assert.Empty(Log.Errors);

        var fresh = SaveAndReload(story);
        Assert.Null(fresh.GetChrObject(GameStates.ChrPos.Center1));
        Assert.NotNull(fresh.GetChrObject(GameStates.ChrPos.Left));
    }

    [Fact]
    public void The_events_come_in_order_the_sounds_play_through_the_sound_effect_group_and_it_closes_at_five_seconds()
    {
        var story = OpenStage();
        var whirl = Open<Whirl>("action1_5_2");
        var start = Host.GameSeconds;
        float? burstAt = null, secondSoundAt = null, vanishAt = null;
        // The stage has no character here, so this object is put at the centre for the whirl to
        // take; the moment it turns inactive gives the time of the vanishing.
        var picture = new SceneObject("Taken", story.chrParents[CENTER]);
        var burst = whirl.effects[(int)Whirl.Effects.Burst]!;
        var sources = whirl.seAudioSources;
        var seconds = 0f;
        whirl.OnClose.AddListener(_ => seconds = Host.GameSeconds - start);
        // 400 frames are about 6.7 s, comfortably past the expected 5 s, and the loop ends early
        // at the close.
        for (var i = 0; i < 400 && closeCount == 0; i++)
        {
            Headless.Step();
            var t = Host.GameSeconds - start;
            if (i == 1)
            {
                Assert.True(sources[0]!.isPlaying);
                Assert.False(sources[1]!.isPlaying);
                Assert.Equal(Vector3.Zero, burst.rect.localScale);
            }
            // The ??= keeps the first time at which a condition held; later frames cannot
            // overwrite it. A moment that never comes stays null and fails at .Value below.
            burstAt ??= burst.rect.localScale.X > 0f ? t : null;
            secondSoundAt ??= sources[1]!.isPlaying ? t : null;
            vanishAt ??= !picture.activeSelf ? t : null;
        }

        Assert.InRange(burstAt!.Value, 2f, 2.05f);
        Assert.InRange(secondSoundAt!.Value, 2f, 2.05f);
        Assert.InRange(vanishAt!.Value, 3f, 3.05f);
        Assert.InRange(seconds, 5f, 5.07f);
        Assert.All(sources, s => Assert.Equal("SE", s!.outputGroup!.name));
        Assert.All(sources, s => Assert.Equal(0.8f, s!.volume));
    }

    [Fact]
    public void With_no_character_at_the_centre_it_plays_the_same_and_leaves_the_centre_empty()
    {
        OpenStage();
        var seconds = RunToClose(Open<Whirl>("action1_5_2"));
        Assert.InRange(seconds, 5f, 5.07f);
        Assert.Equal("", States.chrName[CENTER]);
        Assert.Empty(Log.Errors);
    }
}
