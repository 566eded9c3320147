/*
 * Follows the action that merges several pieces into one item, by looking at it at fixed times and
 * again at its close. It must leave the number of the story's display records unchanged.
 */
using System.Numerics;
using Engine;
using Merge = Game.Scenes.Actions.Action1_4.Action1_4;

namespace Game.Tests.Scenes.Actions.Action1_4;

public class Action1_4Tests : ActionFixture
{
    [Fact]
    public void The_pieces_meet_glow_and_give_way_to_the_whole_item_and_the_play_through_is_untouched()
    {
        OpenStage();
        var before = States.dispObjs.Count;
        var merge = Open<Merge>("action1_4");
        Headless.Step();
        Assert.False(merge.itemAll!.activeSelf);
        Assert.Equal(0f, Alpha(merge.gameObject));

        // Halfway through the glow: every piece sits at its meeting place.
        Headless.RunSeconds(4.3f);
        Assert.Equal(Merge.ITEM_MOVES.Select(m => m.To), merge.items.Select(i => i!.rect.anchoredPosition));
        Assert.All(merge.items, i => Assert.InRange(i!.Find("AdditiveImage")!.GetComponent<Image>()!.color.a, 0.2f, 1f));
        Headless.RunSeconds(0.4f);
        Assert.True(merge.itemAll.activeSelf);

        float[]? lastAlphas = null;
        // The alphas are read inside the close callback, while the pieces can still be examined.
        merge.OnClose.AddListener(_ => lastAlphas = merge.items.Select(i => Alpha(i!)).ToArray());
        // RunToClose measures from its own call, so the time already spent is added: 4.3 s + 0.4 s
        // and the single first frame.
        var seconds = RunToClose(merge) + 4.7f + 1f / 60f;
        Assert.InRange(seconds, 7.7f, 7.8f);
        Assert.Equal(new[] { 0f, 0f, 0f }, lastAlphas);
        Assert.Equal(before, States.dispObjs.Count);
        Assert.Empty(Log.Errors);
    }
}
