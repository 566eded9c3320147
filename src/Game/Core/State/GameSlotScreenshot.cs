using System.Numerics;
using Engine;

namespace Game.Core.State;

/// <summary>The pictures of the player's slots 0 to 2: taken from the screen, kept in memory and stored as JPEG files.</summary>
public sealed class GameSlotScreenshot
{
    public const int SCREENSHOT_WIDTH = 368;
    public const int SCREENSHOT_HEIGHT = 208;
    public const float SCREENSHOT_ASPECT = 16f / 9f;
    public const int JPEG_QUALITY = 75;
    /// <summary>Even an unpacked picture of that size is smaller; a longer file is damaged and is not read into memory.</summary>
    public const int MAX_FILE_SIZE = 1024 * 1024;
    public static readonly Rect SPRITE_RECT = new(0, 0, SCREENSHOT_WIDTH, SCREENSHOT_HEIGHT);
    public static readonly Vector2 SPRITE_PIVOT = new(0.5f, 0.5f);
    public const float SPRITE_PPU = 200f;

    // A renderer that never answers must not hold a slot save forever.
    private const int CAPTURE_FRAME_LIMIT = 30;

    public Texture?[] screenshots = new Texture?[GameSlot.SAVE_MAX];

    // A slot's picture from before the capture of a slot save that has not ended yet, and whether its file's earlier
    // state is kept aside: the new picture belongs to the new save, so it stays only when that save is complete, and
    // the file is replaced only while its earlier state is kept.
    private readonly (bool Pending, bool Kept, Texture? Picture)[] before = new (bool, bool, Texture?)[GameSlot.SAVE_MAX];

    /// <summary>True once <see cref="LoadAllCoroutine"/> has run to its end.</summary>
    public bool isLoaded;

    /// <summary>
    /// Captures the next drawn frame and makes it the slot's picture; slot 3 does nothing. The picture is scaled,
    /// encoded and written on a worker while frames go on, and the routine ends only once it is written and kept,
    /// so that the save after it goes with this very picture.
    /// </summary>
    public IEnumerator<object?> CreateScreenShotCoroutine(int slot)
    {
        if (!HasPicture(slot)) yield break;
        var renderer = EngineHost.CurrentOrNull?.Renderer;
        if (renderer == null)
        {
            Log.Error($"GameSlotScreenshot: no renderer to capture slot {slot}; the slot keeps no new picture");
            yield break;
        }
        Texture? frame = null;
        renderer.CaptureFrame(t => frame = t);
        for (var frames = 0; frame == null && frames < CAPTURE_FRAME_LIMIT; frames++) yield return null;
        KeepAside(slot);
        if (frame == null)
        {
            Log.Error($"GameSlotScreenshot: the frame for slot {slot} was not captured");
            Discard(slot);
            yield break;
        }
        var name = GlobalStates.GetScreenshotFileName(slot);
        var kept = before[slot].Kept;
        var making = Task.Run(() =>
        {
            var made = MakePicture(frame);
            if (kept) WriteOrRemove(name, made.File);
            return made.Picture;
        });
        yield return WorkerWait.For(making);
        if (making.Exception is { } failed)
        {
            var ex = failed.GetBaseException();
            Log.Error($"GameSlotScreenshot: picture of slot {slot} failed: {ex.GetType().Name}: {ex.Message}");
            Discard(slot);
            yield break;
        }
        making.Result.Apply();
        screenshots[slot] = making.Result;
    }

    /// <summary>
    /// Crops the screen to 16:9, scales it to 368 x 208, keeps it as the slot's picture and writes its file.
    /// A picture that cannot be made or written costs one error line and never stops the caller's save; the slot
    /// then has no picture rather than the earlier save's. The picture and file it replaces are kept aside until
    /// the save they go with has ended (<see cref="Commit"/> or <see cref="Revert"/>), and a run that ends in
    /// between is settled at the next start with the save. Where the earlier file cannot be kept aside, it is left
    /// as it is and the new picture stays in memory only; the slot save then fails (<see cref="IsUnguarded"/>).
    /// </summary>
    public void CreateScreenShot(int slot, Texture screen)
    {
        if (!HasPicture(slot)) return;
        KeepAside(slot);
        try
        {
            var (picture, file) = MakePicture(screen);
            picture.Apply();
            screenshots[slot] = picture;
            if (before[slot].Kept) WriteOrRemove(GlobalStates.GetScreenshotFileName(slot), file);
        }
        catch (Exception ex)
        {
            Log.Error($"GameSlotScreenshot: picture of slot {slot} failed: {ex.GetType().Name}: {ex.Message}");
            Discard(slot);
        }
    }

    /// <summary>True while a new picture waits for its save without its file's earlier state kept aside.</summary>
    internal bool IsUnguarded(int slot) =>
        slot >= 0 && slot < GameSlot.SAVE_SLOT_MAX && before[slot].Pending && !before[slot].Kept;

    // The picture and file that a new picture replaces wait aside until the save they go with has ended. Without a
    // usable folder there is no file to keep aside, and the picture stays in memory only.
    private void KeepAside(int slot)
    {
        if (before[slot].Pending) return;
        var usable = SaveLoad2.IsFolderUsable(out var error);
        if (!usable) Log.Error($"GameSlotScreenshot: the picture of slot {slot} is not written: the save folder cannot be used: {error}");
        // The file layer is made first, so that its settling of an earlier run's leftovers never takes these copies for them.
        if (usable) SaveLoad2.GetInstance();
        before[slot] = (true, usable && SlotBackup.Keep(GlobalStates.GetScreenshotFileName(slot)), screenshots[slot]);
    }

    // The new picture's file, or, should it not be written, no file: the earlier save's picture must not stay
    // beside the new save. Either way the earlier file is kept aside. May run on a worker thread.
    private static void WriteOrRemove(string fileName, byte[] file)
    {
        if (!SaveLoad2.TryWrite(fileName, file)) RemoveEarlier(fileName);
    }

    // No picture could be taken for the save under way: it goes without one, the earlier one kept aside.
    private void Discard(int slot)
    {
        screenshots[slot] = null;
        if (before[slot].Kept) RemoveEarlier(GlobalStates.GetScreenshotFileName(slot));
    }

    // Removes the earlier save's picture file, whose state is kept aside; a failure costs one error line.
    private static void RemoveEarlier(string fileName)
    {
        try { AtomicFile.Delete(SaveLoad2.GetFilePath(fileName)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"GameSlotScreenshot: the earlier {fileName} could not be removed: {ex.Message}");
        }
    }

    /// <summary>The slot's save is complete: the new picture stays and the one it replaced is let go.</summary>
    internal void Commit(int slot)
    {
        if (slot < 0 || slot >= GameSlot.SAVE_SLOT_MAX || !before[slot].Pending) return;
        before[slot] = default;
        SlotBackup.Drop(GlobalStates.GetScreenshotFileName(slot));
    }

    /// <summary>
    /// The slot's save failed and the slot keeps its previous save: the previous picture comes back, in memory and on
    /// disk. A file never replaced (its earlier state could not be kept aside) is left alone; where the kept one
    /// cannot come back, the new one is removed, so no picture shows beside a save it is not of.
    /// </summary>
    internal void Revert(int slot)
    {
        if (slot < 0 || slot >= GameSlot.SAVE_SLOT_MAX || !before[slot].Pending) return;
        var (_, kept, picture) = before[slot];
        before[slot] = default;
        screenshots[slot] = picture;
        if (!kept) return;
        var fileName = GlobalStates.GetScreenshotFileName(slot);
        if (!SlotBackup.PutBack(fileName)) SaveLoad2.GetInstance().DeleteFile(fileName);
    }

    /// <summary>
    /// The picture of a screen, the centred 16:9 part scaled to 368 x 208, and its JPEG file's bytes. It touches
    /// nothing but the screen given, so it may run on a worker thread.
    /// </summary>
    public static (Texture Picture, byte[] File) MakePicture(Texture screen)
    {
        var (x, y, width, height) = CropRect(screen.Width, screen.Height);
        var picture = TextureScale.Bilinear(screen.Crop(x, y, width, height), SCREENSHOT_WIDTH, SCREENSHOT_HEIGHT);
        return (picture, ImageCodec.EncodeJpeg(picture, JPEG_QUALITY));
    }

    /// <summary>The centred 16:9 part of a screen, x and y from the bottom-left.</summary>
    public static (int x, int y, int width, int height) CropRect(int screenWidth, int screenHeight)
    {
        int x = 0, y = 0, width = screenWidth, height = screenHeight;
        var aspect = (float)screenWidth / screenHeight;
        if (aspect > SCREENSHOT_ASPECT)
        {
            width = (int)(screenHeight / 9f * 16f);
            x = (screenWidth - width) / 2;
        }
        else if (aspect < SCREENSHOT_ASPECT)
        {
            height = (int)(screenWidth * 0.0625f * 9f);
            y = (screenHeight - height) / 2;
        }
        return (x, y, width, height);
    }

    public IEnumerator<object?> LoadCoroutine(int slot)
    {
        if (!HasPicture(slot)) yield break;
        var request = new FileRequest(GlobalStates.GetScreenshotFileName(slot), MAX_FILE_SIZE);
        yield return SaveFileRoutines.Load(request);
        ReadFromBuffer(slot, request.fileData);
    }

    /// <summary>Decodes a file's bytes as the slot's picture; false (the old picture kept) when they are no picture.</summary>
    public bool ReadFromBuffer(int slot, byte[]? buffer)
    {
        if (!HasPicture(slot) || buffer == null) return false;
        var picture = ImageCodec.Decode(buffer, GlobalStates.GetScreenshotFileName(slot));
        if (picture == null) return false;
        screenshots[slot] = picture;
        return true;
    }

    /// <summary>Loads the pictures of slots 0 to 2 in turn on the given component.</summary>
    public IEnumerator<object?> LoadAllCoroutine(Component component)
    {
        for (var slot = 0; slot < GameSlot.SAVE_SLOT_MAX; slot++)
            yield return component.StartRoutine(LoadCoroutine(slot));
        isLoaded = true;
    }

    public Sprite? CreateSprite(int slot)
    {
        if (slot < 0 || slot >= screenshots.Length) return null;
        var picture = screenshots[slot];
        return picture == null ? null : new Sprite(picture, SPRITE_RECT, SPRITE_PIVOT, SPRITE_PPU);
    }

    // Slot 3, the automatic save, has no picture and is skipped without a word; other numbers are mistakes.
    private static bool HasPicture(int slot)
    {
        if (slot == GameSlot.AUTOSAVEDATA_SLOT) return false;
        if (slot >= 0 && slot < GameSlot.SAVE_SLOT_MAX) return true;
        Log.Error($"GameSlotScreenshot: no such slot {slot} (0 to {GameSlot.SAVE_MAX - 1})");
        return false;
    }
}
