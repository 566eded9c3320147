using System.Globalization;
using Engine;

namespace Game.Scenes;

/// <summary>Shows the frame rate and the memory in use in a text, and debug messages in another.</summary>
public sealed class DebugDisp : Component
{
    public Text? FPSText;
    public Text? logText;

    public static DebugDisp? GetInstance()
    {
        var found = Engine.Scenes.FindObjectOfType<DebugDisp>();
        if (found == null) Log.Error("\"DebugDisp\" not found");
        return found;
    }

    public void Output(string msg)
    {
        if (logText != null) logText.text = msg;
    }

    /// <summary>The frame-rate line: frames a second to two places, the heap in whole megabytes and the machine's memory.</summary>
    public static string FormatFps(float frameTime, long heapBytes, int systemMemoryMB) =>
        "FPS:" + (1f / frameTime).ToString("0.00", CultureInfo.InvariantCulture)
        + " Memory:" + (heapBytes / 1048576L).ToString(CultureInfo.InvariantCulture)
        + "/" + systemMemoryMB.ToString(CultureInfo.InvariantCulture) + "MB";

    protected override void OnUpdate()
    {
        if (FPSText == null || !FPSText.gameObject.activeInHierarchy) return;
        FPSText.text = FormatFps(Time.deltaTime, SystemInfo.usedHeapSizeBytes, SystemInfo.systemMemorySize);
    }
}
