using System.Globalization;
using Engine;
using Game.Core.State;
using Game.UI.Widgets;

namespace Game.UI.Windows;

/// <summary>One bookmark of the slot window: the slot's screenshot, local date and time and chapter, or a no-data text.</summary>
public sealed class LoadBookmark : Component
{
    public const string DATE_FORMAT = "yyyy/MM/dd";
    public const string TIME_FORMAT = "HH:mm:ss";

    public Image? ssImage;
    public Text? noDataText;
    public Text? dateText;
    public Text? timeText;
    public Text? capterText;

    protected override void OnCreate()
    {
        ssImage = gameObject.Find("Image_ss")?.GetComponent<Image>();
        noDataText = gameObject.Find("Text_NoData")?.GetComponent<Text>();
        dateText = gameObject.Find("Text_Date")?.GetComponent<Text>();
        timeText = gameObject.Find("Text_Time")?.GetComponent<Text>();
        capterText = gameObject.Find("Text_Capter")?.GetComponent<Text>();
    }

    /// <summary>Fills the bookmark from the slot's header; true when the slot holds a save.</summary>
    public bool SetData(int slot, LoadWindow.Type type)
    {
        var header = GlobalStates.gameSlot.GetGameHeader(slot);
        if (header != null && GlobalStates.gameSlot.HasSave(slot))
        {
            SetShown(noDataText, false);
            var local = SystemInfo.ToLocal(header.updateDateTime);
            // Fixed separators: the culture's date separator is not what the bookmark shows.
            SetText(dateText, local.ToString(DATE_FORMAT, CultureInfo.InvariantCulture));
            SetText(timeText, local.ToString(TIME_FORMAT, CultureInfo.InvariantCulture));
            SetText(capterText, ChapterText(header.chapter));
            var sprite = GlobalStates.gameSlotScreenshot.CreateSprite(slot);
            SetShown(ssImage, sprite != null);
            if (ssImage != null && sprite != null) ssImage.sprite = sprite;
            return true;
        }
        SetShown(ssImage, false);
        SetShown(dateText, false);
        SetShown(timeText, false);
        SetShown(capterText, false);
        SetShown(noDataText, true);
        if (type == LoadWindow.Type.Save) SetText(noDataText, GlobalStates.GetString("SAVE_NEWDATA"));
        else
        {
            SetText(noDataText, GlobalStates.GetString("LOAD_NODATA"));
            GetComponent<CustomButtonBase>()?.SetEnabled(false);
        }
        return false;
    }

    /// <summary>
    /// The term "LOAD_CHAPTER" with the chapter number; a broken format shows as it is, with one error line. A number
    /// outside the story's chapters (a save from before the first chapter card, from the debug menu, or a damaged
    /// number) shows no chapter at all.
    /// </summary>
    public static string ChapterText(int chapter)
    {
        if (chapter < GameStates.FIRST_CHAPTER || chapter > GameStates.LAST_CHAPTER) return "";
        var format = GlobalStates.GetString("LOAD_CHAPTER") ?? "";
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, chapter);
        }
        catch (FormatException)
        {
            Log.Error("LOAD_CHAPTER is no format with one number: " + format);
            return format;
        }
    }

    private static void SetShown(Component? part, bool sw) => part?.gameObject.SetActive(sw);

    private static void SetText(Text? text, string? value)
    {
        if (text != null) text.text = value ?? "";
    }
}
