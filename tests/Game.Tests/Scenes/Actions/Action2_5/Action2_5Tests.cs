using Engine;
using Drawer = Game.Scenes.Actions.Action2_5.Action2_5;

namespace Game.Tests.Scenes.Actions.Action2_5;

public class Action2_5Tests : ActionFixture
{
    // The stage pictures of this sequence live in the bundle of the script that plays it.
    protected override string StageScript => "s2-5";

    [Fact]
    public void The_drawer_opens_and_the_item_fades_in_and_all_three_stay_shown_after_a_save_and_load()
    {
        var story = OpenStage();
        var drawer = Open<Drawer>("action2_5");
        Headless.RunSeconds(1.5f);
        // The drawer's two pictures fade in first, the item a second later.
        Assert.InRange(Alpha(Obj(story, "drawer1").gameObject), 0.3f, 0.7f);
        Assert.Equal(0f, Alpha(Obj(story, "item20").gameObject));

        RunToClose(drawer);

        Assert.Equal(new[] { "drawer1", "item20", "drawer2" }, States.dispObjs.Select(d => d.tag));
        Assert.All(States.dispObjs, d => Assert.True(d.show));
        foreach (var tag in new[] { "drawer1", "item20", "drawer2" })
        {
            Assert.True(Obj(story, tag).isShow);
            Assert.Equal(1f, Alpha(Obj(story, tag).gameObject));
        }
        Assert.Empty(Log.Errors);

        var fresh = SaveAndReload(story);
        foreach (var tag in new[] { "drawer1", "item20", "drawer2" }) Assert.Equal(1f, Alpha(Obj(fresh, tag).gameObject));
        // The front of the drawer is drawn over the item, as it was made last.
        Assert.Equal(new[] { "drawer1", "item20", "drawer2" },
            Layer(fresh).Select(o => States.GetDispObj(o.GetComponent<Game.Story.DispObj>()!.dispObjIndex)!.tag));
    }
}
