/*
 * Builds a stage from script lines, saves it to slot 1, takes the running play-through somewhere
 * else and then loads the slot. The save, the clearing commands and the load run as routines on
 * the first story. The load ends in a different story instance, so the checks read that instance
 * together with the global states and the music and loop players. Records, pictures, dream effect
 * and sound must match the moment of the save.
 */
using Engine;
using Game.Core.Audio;
using Game.Core.State;
using Game.Story;
using StoryController = Game.Story.Story;

namespace Game.Tests.Story;

public class StageSaveLoadTests : StageFixture
{
    [Fact]
    public void A_slot_saved_mid_stage_rebuilds_objects_states_dream_music_and_loop_without_animation()
    {
        // The ghost names a template that cannot be loaded, so it keeps a record but gets no
        // picture: four records later stand against three children in the layer.
        var story = Stage(
            "<BGM>{\"file\":\"B001\"}",
            "<SE_LOOP>{\"file\":\"se_wind_loop\"}",
            "<OBJ>{\"type\":\"IMAGE\",\"file\":\"s1-1-vase-01.png\",\"x\":240,\"y\":300,\"tag\":\"vase\"}",
            "<ANIMATEOBJ>{\"tag\":\"ghost\",\"file\":\"nosuchtemplate\"}",
            "<OBJ>{\"type\":\"ELLIPSE\",\"x\":600,\"y\":100,\"w\":80,\"h\":80,\"tag\":\"spot\",\"goto\":\"here\"}",
            "<ANIMATEOBJ>{\"tag\":\"seal\",\"file\":\"ActionObj5_1\"}",
            "<OBJ_HIDE>{\"tag\":\"vase\"}",
            "<DREAMTIME>");
        var save = story.StartRoutine(story.SaveSlotCoroutine(1));
        Assert.True(Headless.RunUntil(() => save.IsDone));
        // Dropping what the first build logged means the single error checked at the end can only
        // come from the rebuild.
        Log.Clear();

        // The play-through moves on before the load brings the saved one back.
        RunRoutine(story, story.GoTagObjClearCoroutine("", true));
        RunRoutine(story, story.GoTagDreamtimeEndCoroutine(false));
        RunRoutine(story, story.GoTagBGMStopCoroutine("{\"time\":0}", true));
        story.StartRoutine(story.LoadSlotCoroutine(1));
        // The old story is set up too, so the wait also demands another instance.
        Assert.True(Headless.RunUntil(() => StoryController.GetInstance() is { isSetUp: true } s && s != story, 900));
        var fresh = StoryController.GetInstance()!;

        Assert.Equal(new[] { "vase", "ghost", "spot", "seal" }, GlobalStates.gameStates.dispObjs.Select(d => d.tag));
        Assert.Equal(3, Layer(fresh).Count);
        Assert.Equal(0f, Alpha(Obj(fresh, "vase").gameObject));
        var spot = Obj(fresh, "spot");
        Assert.Equal("here", GlobalStates.gameStates.GetDispObj(spot.dispObjIndex)!.jump);
        // The ellipse covers x 600 to 680 and y 100 to 180, so this point is its centre.
        Assert.True(HitAt(spot, 640, 140));
        // The seal ran its fade-in again on the rebuild.
        Assert.Equal(1f, Alpha(Obj(fresh, "seal").gameObject));
        Assert.Equal(1f, Alpha(Assert.Single(Host.FindObjectsOfType<Dreamtime>()).effectGroup!));
        Assert.True(BGM.GetInstance()!.audioSource!.isPlaying);
        Assert.Equal("B001", BGM.GetInstance()!.audioSource!.clip!.name);
        Assert.True(LoopSE.GetInstance()!.audioSource!.isPlaying);
        Assert.Equal(new[] { "Asset Load Error: nosuchtemplate" }, Log.Errors);
    }
}
