namespace Engine;

/// <summary>Calls into the host platform's activity, such as showing the end-user agreement.</summary>
public static class HostActivity
{
    /// <summary>The backend's handler for an opened text (a desktop opens a viewer); null only logs.</summary>
    public static Action<string, string>? ShowText { get; set; }

    /// <summary>The last method called, for tests.</summary>
    public static string? LastCall { get; private set; }

    /// <summary>Calls a named method of the host activity. "ShowEulaSb" shows the bundled agreement text.</summary>
    public static void Call(string method)
    {
        LastCall = method;
        if (method != "ShowEulaSb")
        {
            Log.Error("Host activity has no method " + method);
            return;
        }
        var path = Path.Combine(AppPaths.ResourcePath, "eula.txt");
        if (!File.Exists(path))
        {
            Log.Error("Agreement text missing: " + path);
            return;
        }
        var text = File.ReadAllText(path);
        if (ShowText != null) ShowText("eula", text);
        else Log.Info("Agreement text shown (" + text.Length + " characters)");
    }
}
