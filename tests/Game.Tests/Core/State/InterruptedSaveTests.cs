using Engine;
using Game.Core.State;
using Xunit;

namespace Game.Tests.Core.State;

/// <summary>
/// A slot save ended, as by a kill, right after each change it makes on disk: the folder as it was at that instant
/// is given to the next start, which must leave the slot file, its picture and the header's entry describing the
/// same save, the earlier one or the new one.
/// </summary>
public sealed class InterruptedSaveTests : IDisposable
{
    private readonly StateHost host = new();

    public void Dispose()
    {
        AtomicFile.afterChange = null;
        host.Dispose();
    }

    public enum Scenario
    {
        /// <summary>Slot 1 holds a save and its picture.</summary>
        OverAnEarlierSave,
        /// <summary>Slot 1 holds nothing.</summary>
        IntoAnEmptySlot,
        /// <summary>The automatic save, which has no picture, over an earlier one.</summary>
        AutomaticSave,
    }

    private sealed record Snapshot(string Step, Dictionary<string, byte[]> Files);

    /// <summary>What the slot's three parts say: the save's flag, the picture's shade and the listed chapter.</summary>
    private sealed record Slot(int? Flag, int? Shade, int? Chapter);

    private static readonly Slot Empty = new(null, null, null);
    private static Slot Earlier(bool picture) => new(1, picture ? 40 : null, 2);
    private static Slot New(bool picture) => new(2, picture ? 220 : null, 3);

    private static int SlotOf(Scenario scenario) => scenario == Scenario.AutomaticSave ? GameSlot.AUTOSAVEDATA_SLOT : 1;

    private static bool HasPicture(Scenario scenario) => scenario != Scenario.AutomaticSave;

    private Dictionary<string, byte[]> Folder() =>
        Directory.GetFiles(host.Headless.PersistentPath).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);

    private void Save(GameSlot slots, GameSlotScreenshot pictures, int slot, int flag, int chapter, byte shade)
    {
        pictures.CreateScreenShot(slot, Texture.Solid(64, 36, Color.FromBytes(shade, shade, shade)));
        var states = new GameStates { chapter = chapter };
        states.SetFlag("a", flag);
        var saved = false;
        host.Run(SlotSave.SaveCoroutine(states, slots, slot, ok => saved = ok, pictures));
        Assert.True(saved);
    }

    /// <summary>The folder after each change of the new save, in order.</summary>
    private List<Snapshot> RecordSave(Scenario scenario)
    {
        var slot = SlotOf(scenario);
        var slots = new GameSlot();
        var pictures = new GameSlotScreenshot();
        if (scenario != Scenario.IntoAnEmptySlot) Save(slots, pictures, slot, flag: 1, chapter: 2, shade: 40);
        var snapshots = new List<Snapshot>();
        AtomicFile.afterChange = path => snapshots.Add(new Snapshot(Path.GetFileName(path), Folder()));
        Save(slots, pictures, slot, flag: 2, chapter: 3, shade: 220);
        AtomicFile.afterChange = null;
        return snapshots;
    }

    /// <summary>Starts again on the folder given, as the game does, and reads what the slot shows.</summary>
    private Slot StartOn(Dictionary<string, byte[]> files, int slot)
    {
        foreach (var file in Directory.GetFiles(host.Headless.PersistentPath)) File.Delete(file);
        foreach (var (name, data) in files) File.WriteAllBytes(host.PathOf(name), data);
        SaveLoad2.RecoverLeftovers();

        var slots = new GameSlot();
        host.Run(slots.LoadCoroutine());
        var pictures = new GameSlotScreenshot();
        host.Run(pictures.LoadAllCoroutine(host.Runner));
        var states = new GameStates();
        var slotFile = host.PathOf(GlobalStates.GetSlotFileName(slot));
        int? flag = File.Exists(slotFile) && states.ReadFromBuffer(File.ReadAllBytes(slotFile)) ? states.GetFlag("a") : null;
        var picture = slot < GameSlot.SAVE_SLOT_MAX ? pictures.screenshots[slot] : null;
        int? shade = picture == null ? null : picture.GetPixel(10, 10).r > 0.5f ? 220 : 40;
        int? chapter = slots.HasSave(slot) ? slots.GetGameHeader(slot)!.chapter : null;
        return new Slot(flag, shade, chapter);
    }

    public static TheoryData<Scenario, string[]> Steps => new()
    {
        { Scenario.OverAnEarlierSave, new[]
            {
                "screenshot1.jpg.bak", "screenshot1.jpg", "slot1.save.bak", "slot1.save", "slotheader.save",
                "screenshot1.jpg.bak", "slot1.save.bak",
            } },
        { Scenario.IntoAnEmptySlot, new[]
            {
                "screenshot1.jpg.bak", "screenshot1.jpg", "slot1.save.bak", "slot1.save", "slotheader.save",
                "screenshot1.jpg.bak", "slot1.save.bak",
            } },
        { Scenario.AutomaticSave, new[] { "slot3.save.bak", "slot3.save", "slotheader.save", "slot3.save.bak" } },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_save_keeps_each_earlier_file_aside_before_replacing_it_and_drops_the_copies_after_the_header(
        Scenario scenario, string[] steps)
    {
        Assert.Equal(steps, RecordSave(scenario).Select(s => s.Step));
    }

    private static string[] StepsOf(Scenario scenario) => (string[])Steps.Single(row => (Scenario)row[0] == scenario)[1];

    public static TheoryData<Scenario, int> EveryInstant()
    {
        var data = new TheoryData<Scenario, int>();
        foreach (var row in Steps)
        {
            var (scenario, steps) = ((Scenario)row[0], (string[])row[1]);
            for (var after = 0; after < steps.Length; after++) data.Add(scenario, after);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryInstant))]
    public void A_save_ended_after_any_of_its_steps_starts_again_with_slot_picture_and_header_of_one_save(
        Scenario scenario, int afterStep)
    {
        var snapshot = RecordSave(scenario)[afterStep];
        var shown = StartOn(snapshot.Files, SlotOf(scenario));

        var picture = HasPicture(scenario);
        var earlier = scenario == Scenario.IntoAnEmptySlot ? Empty : Earlier(picture);
        // The header's rename is the step that makes the save complete.
        var headerWritten = afterStep >= Array.IndexOf(StepsOf(scenario), GlobalStates.SLOTHEADER_FILENAME);
        Assert.Equal(headerWritten ? New(picture) : earlier, shown);
        Assert.Empty(Directory.GetFiles(host.Headless.PersistentPath, "*" + SlotBackup.SUFFIX));
        Assert.Empty(Directory.GetFiles(host.Headless.PersistentPath, "*" + AtomicFile.TEMP_SUFFIX));
    }

    [Fact]
    public void A_kept_copy_beside_a_header_that_lists_neither_file_gives_the_earlier_save_back()
    {
        // The header on disk is damaged: nothing proves the new save complete, so the earlier one comes back whole.
        var snapshot = RecordSave(Scenario.OverAnEarlierSave).Last(s => s.Step == "slot1.save");
        snapshot.Files[GlobalStates.SLOTHEADER_FILENAME] = new byte[] { 0xFF, 0xFF };
        Assert.Equal(Earlier(picture: true), StartOn(snapshot.Files, 1));
    }
}
