/*
 * Follows single dialogue characters, built by Make from the message text prefab, through their
 * show and hide animations. The tests step the headless engine by frames or seconds and read alpha
 * and position in between, including what StopShow and StopHide do midway.
 */
using System.Numerics;
using Content.Dialogue;
using Engine;
using Game.Story;

namespace Game.Tests.Story;

public class MessageTextTests : RuntimeFixture
{
    private (MessageText Character, Text Text) Make(Vector2 at)
    {
        var parent = new SceneObject("TextParent");
        var obj = DialogueTemplates.MessageTextPrefab.Instantiate(parent);
        var character = obj.GetComponent<MessageText>()!;
        character.SetChar("あ");
        character.SetPosition(at);
        return (character, obj.GetComponent<Text>()!);
    }

    [Fact]
    public void A_character_waits_invisible_for_its_delay_then_drops_into_place_and_a_stop_shows_it_at_once()
    {
        var (late, lateText) = Make(new Vector2(100, -40));
        Assert.True(late.rectTransform.size.X > 0);
        // For 10 the delay is 0.3 seconds, and Show returns delay plus animation time. At 0.2
        // seconds the drop has not begun.
        Assert.Equal(0.3f + MessageText.SHOW_DURATION, late.Show(10, true), 3);
        Headless.RunSeconds(0.2f);
        Assert.Equal(0f, lateText.color.a);
        Assert.Equal(new Vector2(100, -40), late.rectTransform.anchoredPosition);
        late.StopShow();
        Assert.Equal(1f, lateText.color.a);
        // Runs on after the stop, so a show that was still going would be noticed in position or
        // alpha.
        Headless.RunSeconds(0.6f);
        Assert.Equal(new Vector2(100, -40), late.rectTransform.anchoredPosition);
        Assert.Equal(1f, lateText.color.a);

        var (first, firstText) = Make(Vector2.Zero);
        first.Show(0, true);
        Headless.Step(3);
        // A drop starts above the resting place at 0, so Y is still positive after three frames.
        Assert.True(first.rectTransform.anchoredPosition.Y > 0f);
        Assert.InRange(firstText.color.a, 0.01f, 0.99f);
    }

    [Fact]
    public void A_hide_takes_over_from_a_running_show_and_a_stopped_hide_destroys_at_once()
    {
        var (character, _) = Make(Vector2.Zero);
        character.Show(0, true);
        Headless.Step(6);
        var mid = character.rectTransform.anchoredPosition;
        Assert.Equal(MessageText.HIDE_DURATION, character.Hide(true));
        Headless.Step();
        Assert.True(character.rectTransform.anchoredPosition.Y < mid.Y);
        Headless.RunSeconds(0.7f);
        Assert.True(character.gameObject.IsDestroyed);

        var (stopped, _) = Make(Vector2.Zero);
        stopped.Show(0, false);
        Assert.Equal(1f, stopped.GetComponent<Text>()!.color.a);
        stopped.Hide(true);
        Headless.Step();
        stopped.StopHide();
        // StopHide asks for the destruction, and the step lets it complete.
        Headless.Step();
        Assert.True(stopped.gameObject.IsDestroyed);
    }
}
