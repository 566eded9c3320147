using Engine;
using Game.Core.State;
using Game.Story;
using StoryController = Game.Story.Story;

namespace Game.Scenes.Actions;

/// <summary>
/// The steps of the sequences that change the story's stage itself: making display objects through the story's
/// own object command, marking their records, and finding their scene objects.
/// </summary>
public static class DispObjSteps
{
    public const string OBJECT_NOT_FOUND = "Object not found";
    public const string DATA_NOT_FOUND = "DispObjData not found: tag=";

    /// <summary>One display object a sequence makes: a picture of the current script's bundle, made invisible.</summary>
    public sealed record ObjSpec(string tag, int x, int y, string file)
    {
        public string ToJson() =>
            $"{{\"type\":\"IMAGE\",\"tag\":\"{tag}\",\"x\":{x},\"y\":{y},\"file\":\"{file}\",\"show\":false}}";
    }

    /// <summary>Makes the objects in order through the story, each waited for, with animation off.</summary>
    public static IEnumerator<object?> MakeObjsCoroutine(Component sequence, StoryController story, IEnumerable<ObjSpec> objs)
    {
        foreach (var spec in objs)
            yield return sequence.StartRoutine(story.GoTagObjCoroutine(spec.ToJson(), false));
    }

    /// <summary>Sets the shown flag of each tag's record; a tag without one writes an error line and the rest go on.</summary>
    public static void MarkRecords(bool show, params string[] tags)
    {
        foreach (var tag in tags)
        {
            var data = GlobalStates.gameStates.GetDispObj(tag);
            if (data == null) Log.Error(DATA_NOT_FOUND + tag);
            else data.show = show;
        }
    }

    /// <summary>The scene objects of the tags in order, or null (with one error line) when any of them is missing.</summary>
    public static DispObj[]? FindObjs(StoryController story, params string[] tags)
    {
        var found = new DispObj[tags.Length];
        for (var i = 0; i < tags.Length; i++)
        {
            var obj = story.GetDispObj(tags[i]);
            if (obj == null)
            {
                Log.Error(OBJECT_NOT_FOUND);
                return null;
            }
            found[i] = obj;
        }
        return found;
    }

    /// <summary>The story controller, or null with an error line naming the sequence, which then has nothing to work on.</summary>
    public static StoryController? GetStory(Component sequence)
    {
        var story = StoryController.GetInstance();
        if (story == null) Log.Error(sequence.GetType().Name + ": no story scene");
        return story;
    }
}
