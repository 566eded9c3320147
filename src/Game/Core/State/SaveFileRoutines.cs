namespace Game.Core.State;

/// <summary>The shared steps of the save files' routines: run one request on the file layer and wait for it.</summary>
internal static class SaveFileRoutines
{
    /// <summary>Writes the data (taken by the caller at the routine's first step) and waits for the outcome.</summary>
    public static IEnumerator<object?> Save(string fileName, byte[]? data, FileRequest? request)
    {
        request ??= new FileRequest(fileName);
        var layer = SaveLoad2.GetInstance();
        layer.StartRoutine(layer.SaveCoroutine(fileName, data, request));
        yield return request;
    }

    /// <summary>Reads the file and waits; the caller takes the bytes from the request, never from the layer.</summary>
    public static IEnumerator<object?> Load(FileRequest request)
    {
        var layer = SaveLoad2.GetInstance();
        layer.StartRoutine(layer.LoadCoroutine(request.fileName, request));
        yield return request;
    }
}
