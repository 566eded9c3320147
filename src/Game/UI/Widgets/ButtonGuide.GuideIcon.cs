/*
 * Numbers the pad-button pictures by their slot in ButtonGuide.iconSprites, so a member's value
 * and the order of that array have to change together.
 */
namespace Game.UI.Widgets;

public sealed partial class ButtonGuide
{
    /// <summary>The pad-button icon of an entry: 0 to 31 index the icon pictures; Enter and Cancel name a role.</summary>
    public enum GuideIcon
    {
        Circle = 0,
        Triangle = 1,
        Square = 2,
        Cross = 3,
        None = 4,
        LeftRight = 5,
        UpDown = 6,
        LeftRightUpDown = 7,
        L1 = 8,
        L2 = 9,
        R1 = 10,
        R2 = 11,
        unknown = 12,
        L1_2 = 13,
        R2_2 = 14,
        START = 15,
        SELECT = 16,
        Up = 17,
        Down = 18,
        Left = 19,
        Right = 20,
        StickL_LeftRightUpDown = 21,
        StickL_UpDown = 22,
        StickL_LeftRight = 23,
        StickR_LeftRightUpDown = 24,
        StickR_UpDown = 25,
        StickR_LeftRight = 26,
        MinusPlus = 27,
        SL = 28,
        SR = 29,
        LR = 30,
        SLSR = 31,
        /// <summary>
        /// Gives iconSprites its default length of 32, so the last picture slot is 31 and this
        /// value itself finds no picture.
        /// </summary>
        Max = 32,
        /// <summary>
        /// Lies past the picture slots; GetGuideIconSprite swaps it and Cancel for Circle or Cross
        /// before indexing.
        /// </summary>
        Enter = 33,
        Cancel = 34,
    }
}
