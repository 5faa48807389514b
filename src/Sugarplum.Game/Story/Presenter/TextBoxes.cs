namespace Quillon.CharSay;

/// <summary>The text boxes of the overlay, as flags: which had their text set, or wait for their refresh.</summary>
[Flags]
public enum TextBoxes : short
{
    None = 0,
    LeftChar = 1,
    RightChar = 2,
    Banner = 4,
}
