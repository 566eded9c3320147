namespace Game.Core.State;

/// <summary>The shared steps of the save files' routines: run one request on the file layer and wait for it.</summary>
internal static class SaveFileRoutines
{
    /// <summary>Serialises when first advanced (so the file holds the values of that moment), writes and waits.</summary>
    public static IEnumerator<object?> Save(string fileName, Func<byte[]?> serialise, FileRequest? request)
    {
        var data = serialise();
        yield return SaveLoad2.GetInstance().StartSave(fileName, data, request);
    }

    /// <summary>Reads the file and waits; the caller takes the bytes from the request, never from the layer.</summary>
    public static IEnumerator<object?> Load(FileRequest request)
    {
        yield return SaveLoad2.GetInstance().StartLoad(request.fileName, request);
    }

    /// <summary>
    /// Reads a save file into a record: not loaded from the first step, then loaded when the reader accepts the
    /// bytes. A refused request read nothing, so the record stays as it is and the next try reads the file.
    /// </summary>
    public static IEnumerator<object?> LoadRecord(string fileName, long maxLength, Func<byte[]?, bool> read, Action<bool> setLoaded)
    {
        setLoaded(false);
        var request = new FileRequest(fileName, maxLength);
        yield return Load(request);
        setLoaded(!request.isRefused && read(request.fileData));
    }
}
