namespace Brackwell.Game.Common;

/// <summary>A named set of sprite names for the pieces and elements, with a level's board. Nothing in play reads it.</summary>
public class TokenSet : LevelDefinition
{
    public string name = "Default";
    public string blueToken = "Blue";
    public string greenToken = "Green";
    public string yellowToken = "Yellow";
    public string orangeToken = "Orange";
    public string purpleToken = "Purple";
    public string redToken = "Red";
    public string verticalStripedToken = "VerticalStriped";
    public string horizontalStripedToken = "HorizontalStriped";
    public string wrappedToken = "Wrapped";
    public string honeyToken = "Honey";
    public string iceToken = "Ice";
    public string syrup1Token = "Syrup1";
    public string syrup2Token = "Syrup2";
}
