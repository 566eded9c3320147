using Engine;

namespace Game.Core;

/// <summary>The select-content event by which the game reports a puzzle won in the story and the ending reached.</summary>
public static class ContentAnalytics
{
    public const string SELECT_CONTENT_EVENT = "select_content";
    public const string CONTENT_TYPE_PARAMETER = "content_type";

    public static void LogSelectContent(string contentType) =>
        Analytics.LogEvent(SELECT_CONTENT_EVENT, (CONTENT_TYPE_PARAMETER, contentType));
}
