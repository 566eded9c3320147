/*
 * Puts the script's display objects on the stage layer and keeps them in step with their records
 * in States. A tag handler reads its parameter, changes the record, and then loads, shows, hides
 * or removes the DispObj under dispObjParent. An on-screen object is tied to its record by
 * dispObjIndex, and a tag is found through that record, so indexes must be renewed after a record
 * is removed. An object on its way out is marked as leaving first, so that a lookup no longer
 * finds it while it is still on the layer.
 */
using Engine;
using Game.Core.Scene;
using Game.Core.State;
using Game.Core.Tables;

namespace Game.Story;

public partial class Story
{
    public const string ANIMATE_TYPE = "ANIMATE";

    /// <summary>
    /// Stays null when the prefab or its parent is missing, so users have to allow for that.
    /// </summary>
    public DispObjHitMark? dispObjHitMark;

    private void CreateDispObjHitMark()
    {
        if (dispObjHitMarkPrefab == null || dispObjHitMarkParent == null) return;
        dispObjHitMark = dispObjHitMarkPrefab.Instantiate(dispObjHitMarkParent).GetComponent<DispObjHitMark>();
    }

    /// <summary>
    /// Callers preset their variables and read with "?.", so when no record comes back the presets
    /// stand as defaults.
    /// </summary>
    private static JsonRecord? ReadJson(string? param) => JsonRecord.Parse(param?.Trim());

    private IEnumerable<DispObj> DispObjChildren()
    {
        if (dispObjParent == null) yield break;
        // Walks a copy of the child list, because callers destroy or add children during the loop.
        // Leaving objects are still returned; callers that mind must filter them.
        foreach (var child in dispObjParent.Children.ToArray())
        {
            var obj = child.GetComponent<DispObj>();
            if (obj != null) yield return obj;
        }
    }

    /// <summary>Every object looks its own record up again, so that no index points at another object's record.</summary>
    private void RenumberDispObjs()
    {
        foreach (var obj in DispObjChildren()) obj.RefreshDispObjIndex();
    }

    public IEnumerator<object?> GoTagObjCoroutine(string param, bool isAnime)
    {
        // Nobody sees a fade behind an opaque cover, so the change happens at once.
        if (IsColorFade()) isAnime = false;
        var data = GameStates.DispObjData.CreateFromJson(param.Trim());
        // The record goes in before loading, so it exists when the object is set up, and it
        // remains even if loading fails.
        States.AddDispObj(data);
        yield return LoadObjCoroutine(data, isAnime);
    }

    public IEnumerator<object?> LoadObjCoroutine(GameStates.DispObjData data, bool isAnime)
    {
        if (dispObjParent == null || dispObjPrefab == null)
        {
            Log.Error("LoadObjCoroutine: the story has no display-object layer or template");
            yield break;
        }
        // An untagged object replaces nothing, so several can stand side by side.
        var old = data.tag.Length > 0 ? GetDispObj(data.tag) : null;
        var place = -1;
        if (old != null)
        {
            place = old.gameObject.GetSiblingIndex();
            // Marked before the fade starts; otherwise GetDispObj could still return the old
            // object for a tag that now belongs to the new one.
            old.MarkLeaving();
            // Started but not waited for, so the old object fades out while the new one comes in.
            old.StartRoutine(old.HideCoroutine(OBJ_FADE_DURATION, isAnime, true));
        }
        var obj = dispObjPrefab.Instantiate(dispObjParent);
        // The new object takes over the old one's position among its siblings. Without a
        // predecessor place is -1 and it stays where Instantiate put it.
        if (place >= 0) obj.SetSiblingIndex(place);
        var dispObj = obj.GetComponent<DispObj>();
        if (dispObj == null)
        {
            Log.Error("LoadObjCoroutine: the display-object template has no DispObj");
            yield break;
        }
        yield return dispObj.SetObjCoroutine(data, isAnime);
    }

    public IEnumerator<object?> GoTagObjRemoveCoroutine(string param)
    {
        var tag = "";
        ReadJson(param)?.Read("tag", ref tag);
        tag = tag.Trim();
        // Must come before the record is removed, since the lookup reads the tag from the record.
        var obj = GetDispObj(tag);
        if (obj != null)
        {
            obj.MarkLeaving();
            obj.gameObject.Destroy();
        }
        States.RemoveDispObj(tag);
        // Taking out a record can shift others; an index kept from before could then lead to the
        // wrong tag.
        RenumberDispObjs();
        yield return null;
    }

    public IEnumerator<object?> GoTagObjClearCoroutine(string param, bool isAnime)
    {
        foreach (var obj in DispObjChildren()) obj.MarkLeaving();
        // Destroys the whole layer, including children that have no DispObj and were therefore not
        // marked above.
        if (dispObjParent != null)
            foreach (var child in dispObjParent.Children.ToArray()) child.Destroy();
        States.ClearDispObjs();
        moveView?.ClearMoveObjs();
        // Moves and item synthesis records are dropped along with the objects, so this tag resets
        // more than what is on screen.
        States.ClearMoveObjs();
        States.ClearItemSynth();
        yield break;
    }

    /// <summary>The on-screen object whose own record carries the tag (an empty tag matches an untagged record).</summary>
    public DispObj? GetDispObj(string tag)
    {
        foreach (var obj in DispObjChildren())
        {
            if (obj.isLeaving) continue;
            var data = States.GetDispObj(obj.dispObjIndex);
            if (data != null && data.tag == tag) return obj;
        }
        return null;
    }

    public IEnumerator<object?> GoTagObjShowHideCoroutine(string param, bool isShow, bool isAnime)
    {
        if (IsColorFade()) isAnime = false;
        var json = ReadJson(param);
        string tag = "";
        bool anime = true, all = false;
        json?.Read("tag", ref tag);
        json?.Read("anime", ref anime);
        json?.Read("all", ref all);
        // The script can switch the animation off, but cannot bring it back once the cover has
        // ruled it out.
        isAnime &= anime;
        if (!all)
        {
            yield return ShowHideStep(tag, isShow, isAnime);
            yield break;
        }
        Routine? last = null;
        foreach (var obj in DispObjChildren())
        {
            var data = States.GetDispObj(obj.dispObjIndex);
            // Untagged objects are left out, since ShowHideStep finds its target by tag.
            if (obj.isLeaving || data == null || data.tag.Length == 0) continue;
            last = StartRoutine(ShowHideStep(data.tag, isShow, isAnime));
        }
        // The steps run side by side with the same fade duration, so the wait is on the last one
        // started. With no match it still yields once.
        if (last != null) yield return last;
        else yield return null;
    }

    private IEnumerator<object?> ShowHideStep(string tag, bool isShow, bool isAnime)
    {
        var data = States.GetDispObj(tag);
        if (data == null)
        {
            Log.Error("DispObjData not found: tag=" + tag);
            yield break;
        }
        // Set before the object is looked up, so the record keeps the wish even when nothing is on
        // screen for it.
        data.show = isShow;
        var obj = GetDispObj(tag);
        if (obj == null)
        {
            Log.Error("DispObj not found: tag=" + tag);
            yield break;
        }
        yield return isShow ? obj.ShowCoroutine(OBJ_FADE_DURATION, isAnime) : obj.HideCoroutine(OBJ_FADE_DURATION, isAnime, false);
    }

    public void GoTagObjEnable(string param)
    {
        var json = ReadJson(param);
        var tag = "";
        var enable = true;
        json?.Read("tag", ref tag);
        json?.Read("enable", ref enable);
        if (tag.Length == 0) return;
        var data = States.GetDispObj(tag);
        if (data == null)
        {
            Log.Error("DispObjData not found: tag=" + tag);
            return;
        }
        // Changes the record alone; nothing on screen is touched here.
        data.enable = enable;
    }

    public IEnumerator<object?> GoTagAnimateObjCoroutine(string param, bool isAnime)
    {
        var json = ReadJson(param);
        string tag = "", file = "", state = "";
        float fade = 0f;
        json?.Read("tag", ref tag);
        json?.Read("file", ref file);
        json?.Read("state", ref state);
        json?.Read("fade", ref fade);
        file = file.Trim();
        if (file.Length == 0)
        {
            Log.Error("file.length <= 0");
            yield break;
        }
        var data = new GameStates.DispObjData { type = ANIMATE_TYPE, tag = tag.Trim(), file = file, state = state.Trim() };
        States.AddDispObj(data);
        yield return LoadAnimateObjCoroutine(data, fade, isAnime);
    }

    public IEnumerator<object?> LoadAnimateObjCoroutine(GameStates.DispObjData data, float fade, bool isAnime = false)
    {
        if (dispObjParent == null)
        {
            Log.Error("LoadAnimateObjCoroutine: the story has no display-object layer");
            yield break;
        }
        var existing = data.tag.Length > 0 ? GetDispObj(data.tag) : null;
        // An object under this tag that is already animated is kept: its file is not loaded again,
        // and it just gets the new record and state.
        var obj = existing?.GetComponent<AnimateObj>() != null ? existing.gameObject : null;
        if (obj == null)
        {
            // A picture or touch area that held the tag gives way to the animated object, at its place.
            var place = existing != null ? existing.gameObject.GetSiblingIndex() : -1;
            existing?.MarkLeaving();
            existing?.gameObject.Destroy();
            Template? template = null;
            yield return AssetLoader.LoadOrNullCoroutine<Template>(StoryBundle, data.file, t => template = t);
            // When the template cannot be loaded the routine ends here, with the previous holder
            // of the tag already gone and the new record still in States.
            if (template == null) yield break;
            obj = template.Instantiate(dispObjParent);
            if (place >= 0) obj.SetSiblingIndex(place);
        }
        var dispObj = obj.GetComponent<DispObj>();
        // Set up without animation; the transition comes from the fade given to SetStateCoroutine,
        // which runs after the setup has finished.
        if (dispObj != null) yield return dispObj.SetObjCoroutine(data, false);
        var animate = obj.GetComponent<AnimateObj>();
        if (animate != null) yield return animate.SetStateCoroutine(data.state, fade);
    }
}
