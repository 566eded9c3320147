namespace Engine;

/// <summary>Calls into the host platform's activity, such as showing one of the game's bundled texts.</summary>
public static class HostActivity
{
    /// <summary>The backend's handler for an opened text (name, content); a desktop opens a viewer; null only logs.</summary>
    public static Action<string, string>? ShowText { get; set; }

    /// <summary>
    /// The calls that open a text: method name to the text's file name in the built-in resources folder, as the
    /// game's identity gives them.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Texts { get; set; } = new Dictionary<string, string>();

    /// <summary>The last method called, for tests.</summary>
    public static string? LastCall { get; private set; }

    /// <summary>
    /// Calls a named method of the host activity: one that names a text shows it. An unknown method, a refused
    /// file name or a missing text costs one error line.
    /// </summary>
    public static void Call(string method)
    {
        LastCall = method;
        if (!Texts.TryGetValue(method, out var file))
        {
            Log.Error("Host activity has no method " + method);
            return;
        }
        if (!AssetBundles.IsValidName(file))
        {
            Log.Error("Host activity text refused: " + file);
            return;
        }
        var path = Path.Combine(AppPaths.ResourcePath, file);
        if (!File.Exists(path))
        {
            Log.Error("Host activity text missing: " + path);
            return;
        }
        var text = File.ReadAllText(path);
        var name = Path.GetFileNameWithoutExtension(file);
        if (ShowText != null) ShowText(name, text);
        else Log.Info("Host activity text " + name + " shown (" + text.Length + " characters)");
    }

    /// <summary>Forgets the last call (a new host in tests).</summary>
    public static void Reset() => LastCall = null;
}
