namespace ContentGen;

/// <summary>
/// The pictures of chapter 2's scripts, each in its script's bundle: the rooms, the objects investigated in them,
/// the drawer and door sequences' pictures in the scripts that play them, the hair ornament shown in its drawer and the hourglass shown when it is taken, the
/// journal's pages of the chapter's documents, and the greenhouse set of the scene collection.
/// </summary>
public static class Chapter2Pictures
{
    // The journal documents this chapter hands out, by number, with the title drawn on their page.
    private static readonly (int No, string Title)[] Documents =
    {
        (10, "カヨの日記　一"),
        (11, "カヨの日記　二"),
        (12, "カヨの日記　三"),
        (13, "カヨの日記　四"),
        (14, "祖父の書き置き"),
    };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        void Put(string bundle, string name, Canvas c) => write(c, Path.Combine(desktop, bundle, name + "-l.png"));

        Put("s2-1", "s2-1-hall-01", Chapter2Rooms.Hall(glyphs));
        Put("s2-1", "s2-1-clock-01", Chapter2Props.StoppedClock(glyphs));
        Put("s2-1", "s2-1-candle-01", Chapter2Props.Candlestand(glyphs));
        Put("s2-1", "s2-1-corridor-01", Chapter2Props.DarkCorridor(glyphs));

        Put("s2-2", "s2-2-library-01", Chapter2Rooms.Library(glyphs));
        Put("s2-2", "s2-2-piano-01", Chapter2Props.Piano(glyphs));
        Put("s2-2", "s2-2-desk-01", Chapter2Props.WritingDesk(glyphs));

        Put("s2-3", "s2-3-archive-01", Chapter2Rooms.Archive(glyphs));
        Put("s2-3", "s2-3-keyboard-01", Chapter2Props.KeyBoard(glyphs));
        Put("s2-3", "s2-3-musicbox-01", Chapter2Props.MusicBox(glyphs));

        Put("s2-4", "s2-4-kitchen-01", Chapter2Rooms.Kitchen(glyphs));
        Put("s2-4", "s2-4-stove-01", Chapter2Props.Stove(glyphs));
        Put("s2-4", "s2-4-stove-02", Chapter2Props.Stove(glyphs, lit: true));
        Put("s2-4", "s2-4-box-01", Chapter2Props.TinBox(glyphs));

        // The drawer sequence lays its three pictures over the dresser's drawer row.
        Put("s2-5", "s2-5-bedroom-01", Chapter2Rooms.Bedroom(glyphs));
        Put("s2-5", "s2-5-table-01", Chapter2Props.BedsideTable(glyphs));
        Put("s2-5", "s2-5-dresser-01", Chapter2Props.Dresser(glyphs));
        Put("s2-5", "s2-5-sabun-a", Chapter2Props.DrawerInside());
        Put("s2-5", "s2-5-item20", Chapter2Props.PearlOrnament());
        Put("s2-5", "s2-5-sabun-b", Chapter2Props.DrawerFront());
        ItemPictures.WriteItemPicture(desktop, glyphs, write, 20, "s2-5");

        Put("s2-6", "s2-6-yuroom-01", Chapter2Rooms.YuRoom(glyphs));
        Put("s2-6", "s2-6-soldier-01", Chapter2Props.TinSoldier(glyphs));
        Put("s2-6", "s2-6-soldier-02", Chapter2Props.TinSoldier(glyphs, pointing: true));
        Put("s2-6", "s2-6-toybox-01", Chapter2Props.ToyBox(glyphs));

        Put("s2-7", "s2-7-greenhouse-01", Chapter2Rooms.Greenhouse(glyphs, "温室"));
        Put("s2-7", "s2-7-rose-01", Chapter2Props.Rose(glyphs, bloom: false));
        Put("s2-7", "s2-7-rose-02", Chapter2Props.Rose(glyphs, bloom: true));
        Put("s2-7", "s2-7-bench-01", Chapter2Props.Bench(glyphs));
        Put("s2-7", "s2-7-hatch-01", Chapter2Props.Hatch(glyphs, open: false));
        Put("s2-7", "s2-7-hatch-02", Chapter2Props.Hatch(glyphs, open: true));

        // The door sequence turns the script's dial lock and the door under it.
        Put("s2-8", "s2-8-stairs-01", Chapter2Rooms.Stairs(glyphs));
        Put("s2-8", "s2-8-b-sabun-a", Chapter2Props.DialLock(open: false));
        Put("s2-8", "s2-8-b-sabun-b", Chapter2Props.DialLock(open: true));
        Put("s2-8", "s2-8-b-sabun-c", Chapter2Props.CellarDoor(open: false));
        Put("s2-8", "s2-8-b-sabun-d", Chapter2Props.CellarDoor(open: true));
        Put("s2-8", "s2-8-words-01", Chapter2Props.CarvedWords(glyphs));

        Put("s2-9", "s2-9-cellar-01", Chapter2Rooms.Cellar(glyphs));
        Put("s2-9", "s2-9-trunk-01", Chapter2Props.Trunk(glyphs));
        Put("s2-9", "s2-9-irondoor-01", Chapter2Props.IronDoor(glyphs, open: false));
        Put("s2-9", "s2-9-irondoor-02", Chapter2Props.IronDoor(glyphs, open: true));

        Put("s2-10", "s2-10-timeroom-01", Chapter2Rooms.TimeRoom(glyphs));
        Put("s2-10", "s2-10-pedestal-01", Chapter2Props.Pedestal(glyphs, withHourglass: true));
        Put("s2-10", "s2-10-pedestal-02", Chapter2Props.Pedestal(glyphs, withHourglass: false));
        ItemPictures.WriteItemPicture(desktop, glyphs, write, 33, "s2-10");

        foreach (var (no, title) in Documents)
            Put("story_asset_common", $"journal_doc{no:000}", Chapter2Props.Document(glyphs, title));

        // The scene collection's greenhouse: the rose in bloom, the bench and the open hatch.
        Put("kivview", "kv-ch2-greenhouse-01", Chapter2Rooms.Greenhouse(glyphs, "温室（夜）"));
        Put("kivview", "kv-ch2-rose-01", Chapter2Props.Rose(glyphs, bloom: true));
        Put("kivview", "kv-ch2-bench-01", Chapter2Props.Bench(glyphs));
        Put("kivview", "kv-ch2-hatch-01", Chapter2Props.Hatch(glyphs, open: true));
    }
}
