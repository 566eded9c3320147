using Engine;

namespace Game.Core.State;

/// <summary>
/// The outcome of one read or write of the file layer. Each request gets its own, so a request that the layer
/// refused while it was busy can never be mistaken for success or for another request's data.
/// </summary>
public sealed class FileRequest : IAwaitable
{
    public FileRequest(string fileName, long maxLength = SaveLoad2.MAX_FILE_SIZE)
    {
        this.fileName = fileName;
        this.maxLength = maxLength;
    }

    public string fileName { get; }

    /// <summary>A read of a longer file gives no data: the file is far larger than its format can be, so damaged.</summary>
    public long maxLength { get; }

    /// <summary>Runs right after a successful write, in the same step, before anything else can run or quit.</summary>
    internal Action? whenWritten { get; init; }

    /// <summary>True once the request has ended (done, failed or refused).</summary>
    public bool isDone { get; internal set; }

    /// <summary>True when the layer was busy with another request and did nothing.</summary>
    public bool isRefused { get; internal set; }

    /// <summary>True when a write completed.</summary>
    public bool isSaved { get; internal set; }

    /// <summary>The bytes of a read; null when the file was missing, unreadable or the request was refused.</summary>
    public byte[]? fileData { get; internal set; }

    bool IAwaitable.IsDone => isDone;
}
