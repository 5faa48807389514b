/*
 * Keeps the overlay's sprite paths and nominal sizes in one place, shared by the layout that
 * positions the parts and by Register, which declares each sprite to the runtime's resources.
 * Changing a size here therefore changes both the registered sprite and any layout computed from
 * it.
 */
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;

namespace Quillon.CharSay;

/// <summary>The pictures of the conversation overlay and its cast, by resource path, with their size at nominal scale.</summary>
public static class StorySprites
{
    /// <summary>
    /// The layout uses only the ratio of these two, 3 to 4, to derive the characters' height on the
    /// canvas.
    /// </summary>
    public const int CharacterWidth = 360, CharacterHeight = 480;
    public const string ElfLeft = "Story/ElfLeft", ElfRight = "Story/ElfRight";
    public const string SnowmanLeft = "Story/SnowmanLeft", SnowmanRight = "Story/SnowmanRight";
    public const string BubbleLeft = "Ui/ChatBubbleLeft", BubbleRight = "Ui/ChatBubbleRight";
    public const int BubbleWidth = 700, BubbleHeight = 300;
    public const string NamePlate = "Ui/NamePlate";
    public const int NamePlateWidth = 300, NamePlateHeight = 76;
    public const string Banner = "Ui/StoryBanner";
    public const int BannerWidth = 1040, BannerHeight = 190;
    public const string InfoPanel = "Ui/StoryInfoPanel";
    public const int InfoPanelWidth = 900, InfoPanelHeight = 280;

    /// <summary>The pictures a line may name in its text, as "[Name]": what the first-time cards show.</summary>
    public static readonly string[] TextImages =
    [
        "Marshmallow", "Chocolate", "Unbreakable", "Honey", "Ice", "Syrup1", "Syrup2",
        "Cherry", "Watermelon", "Gingerbread", "Striped", "Wrapped", "ColorBomb",
    ];

    public const int TextImageSize = 100;

    public static void Register(GameRuntime runtime)
    {
        var resources = runtime.Resources;
        // All four character pictures share one size, so swapping speakers leaves the layout
        // unchanged.
        foreach (var character in new[] { ElfLeft, ElfRight, SnowmanLeft, SnowmanRight })
            resources.RegisterSprite(new Sprite(character, CharacterWidth, CharacterHeight));
        resources.RegisterSprite(new Sprite(BubbleLeft, BubbleWidth, BubbleHeight));
        resources.RegisterSprite(new Sprite(BubbleRight, BubbleWidth, BubbleHeight));
        resources.RegisterSprite(new Sprite(NamePlate, NamePlateWidth, NamePlateHeight));
        resources.RegisterSprite(new Sprite(Banner, BannerWidth, BannerHeight));
        resources.RegisterSprite(new Sprite(InfoPanel, InfoPanelWidth, InfoPanelHeight));
        // The list holds bare names as written in a line's text; the folder prefix is added only
        // here, to form the resource path.
        foreach (var name in TextImages)
            resources.RegisterSprite(new Sprite(CharSay.TextImagesFolder + name, TextImageSize, TextImageSize));
    }
}
