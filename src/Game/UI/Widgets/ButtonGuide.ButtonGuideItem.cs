using Engine;

namespace Game.UI.Widgets;

public sealed partial class ButtonGuide
{
    /// <summary>One entry of the guide: a pad-button icon and its label.</summary>
    public sealed class ButtonGuideItem
    {
        public GuideIcon icon;
        public string text = "";
        public Color textColor = Color.white;
    }
}
