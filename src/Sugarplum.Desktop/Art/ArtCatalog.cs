/*
 * Builds one table of the game's sprites when the class is first used and answers lookups by name
 * from it. Each entry joins a name and a nominal size to a drawing delegate; building the table
 * only stores the delegates, so an error inside drawing code shows up when the sprite is painted,
 * not here. Build fills a list, with AddStory adding to the same list part way through, and the
 * result backs both the ordered Sprites and the dictionary behind Find. ArtPainter calls Find,
 * scales the canvas from the nominal size to the target bounds and then runs the delegate.
 */
using System.Collections.Frozen;
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;
using Sugarplum.Desktop.Art.Families;

namespace Sugarplum.Desktop.Art;

/// <summary>Every sprite the game draws, by resource name, with its nominal size.</summary>
public static class ArtCatalog
{
    /// <summary>Width and height in pixels of one board cell at nominal scale; pieces, elements and squares fill one.</summary>
    public const int CellPixels = 100;

    /// <summary>
    /// Must stay above ByName: static fields are initialised in the order they are written, so with
    /// the two swapped ByName would read a null array and the class would fail to initialise.
    /// </summary>
    private static readonly ArtSprite[] AllSprites = Build();

    /// <summary>
    /// Names are the keys here, so no two sprites may share one. The ordinal comparer makes case
    /// count: "Game/Honey" is found, "game/honey" is not. The slash is simply part of the key.
    /// </summary>
    private static readonly FrozenDictionary<string, ArtSprite> ByName =
        AllSprites.ToFrozenDictionary(sprite => sprite.Name, StringComparer.Ordinal);

    /// <summary>
    /// Keeps the order in which Build adds the sprites, so moving an Add call changes what callers
    /// see when they go through the list.
    /// </summary>
    public static IReadOnlyList<ArtSprite> Sprites => AllSprites;

    /// <summary>
    /// Returns null for an unknown name rather than throwing; ArtPainter.Paint turns that null into
    /// an ArgumentException.
    /// </summary>
    public static ArtSprite? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>
    /// Runs once, from the AllSprites initialiser. An exception thrown here surfaces as a
    /// TypeInitializationException, and the whole catalogue stays unusable for the rest of the
    /// process.
    /// </summary>
    private static ArtSprite[] Build()
    {
        var sprites = new List<ArtSprite>();
        var flavours = CandyFlavours.All;
        // Each pass of a foreach has its own flavour variable, so the lambdas can capture it
        // directly. With six flavours, the three loops add 6 plain, 12 striped and 6 wrapped
        // candies, 24 in all.
        foreach (var flavour in flavours)
        {
            sprites.Add(Cell($"Game/{flavour.Name}Candy", canvas => CandyArt.Draw(canvas, flavour)));
        }

        foreach (var flavour in flavours)
        {
            // Two sprites per flavour that differ only in the horizontal flag. "Red" gives
            // "Game/RedCandyHorizontalStriped" and "Game/RedCandyVerticalStriped", so renaming a
            // flavour renames its sprites too.
            sprites.Add(Cell(
                $"Game/{flavour.Name}CandyHorizontalStriped", canvas => StripedCandyArt.Draw(canvas, flavour, horizontal: true)));
            sprites.Add(Cell(
                $"Game/{flavour.Name}CandyVerticalStriped", canvas => StripedCandyArt.Draw(canvas, flavour, horizontal: false)));
        }

        foreach (var flavour in flavours)
        {
            sprites.Add(Cell($"Game/{flavour.Name}CandyWrapped", canvas => WrappedCandyArt.Draw(canvas, flavour)));
        }

        // Takes no flavour, so there is a single sprite and its draw method is passed directly,
        // without a lambda.
        sprites.Add(Cell("Game/ColorBomb", ColorBombArt.Draw));

        sprites.Add(Cell("Game/Honey", HoneyArt.Draw));
        sprites.Add(Cell("Game/Ice", IceArt.Draw));
        sprites.Add(Cell("Game/Syrup1", SyrupArt.DrawSingle));
        sprites.Add(Cell("Game/Syrup2", SyrupArt.DrawDouble));

        sprites.Add(Cell("Game/Marshmallow", MarshmallowArt.Draw));
        sprites.Add(Cell("Game/Chocolate", ChocolateArt.Draw));
        sprites.Add(Cell("Game/Unbreakable", UnbreakableArt.Draw));

        sprites.Add(Cell("Game/Cherry", CherryArt.Draw));
        sprites.Add(Cell("Game/Watermelon", WatermelonArt.Draw));
        sprites.Add(Cell("Game/Gingerbread", GingerbreadArt.Draw));

        sprites.Add(Cell("Game/LightBgTile", BoardSquareArt.DrawLight));
        sprites.Add(Cell("Game/DarkBgTile", BoardSquareArt.DrawDark));
        sprites.Add(Cell("Game/Selection", BoardMarkArt.DrawSelection));
        sprites.Add(Cell("Game/Cursor", BoardMarkArt.DrawCursor));

        // Sprites that don't fill a board cell take their size from the class that draws them.
        // ArtPainter divides the target size by this nominal size, so a size that doesn't match
        // the drawing's own coordinates would leave the picture cropped or not filling its bounds.
        sprites.Add(new ArtSprite("Fx/Spark", EffectArt.Size, EffectArt.Size, EffectArt.DrawSpark));
        sprites.Add(new ArtSprite("Fx/Star", EffectArt.Size, EffectArt.Size, EffectArt.DrawStar));
        sprites.Add(new ArtSprite("Fx/Flake", EffectArt.Size, EffectArt.Size, EffectArt.DrawFlake));
        sprites.Add(new ArtSprite("Fx/Ring", EffectArt.RingSize, EffectArt.RingSize, EffectArt.DrawRing));

        sprites.Add(new ArtSprite("Backgrounds/Game", BackgroundArt.Width, BackgroundArt.Height, BackgroundArt.Draw));

        sprites.Add(new ArtSprite("Ui/HudPanel", HudPanelArt.Width, HudPanelArt.Height, HudPanelArt.Draw));
        sprites.Add(new ArtSprite("Ui/ProgressBarBack", ProgressBarArt.Width, ProgressBarArt.Height, ProgressBarArt.DrawBack));
        sprites.Add(new ArtSprite("Ui/ProgressBarFill", ProgressBarArt.Width, ProgressBarArt.Height, ProgressBarArt.DrawFill));
        sprites.Add(new ArtSprite("Ui/StarOn", StarMarkerArt.Size, StarMarkerArt.Size, StarMarkerArt.DrawOn));
        sprites.Add(new ArtSprite("Ui/StarOff", StarMarkerArt.Size, StarMarkerArt.Size, StarMarkerArt.DrawOff));
        sprites.Add(new ArtSprite("Ui/GoalTick", GoalBadgeArt.Size, GoalBadgeArt.Size, GoalBadgeArt.DrawTick));
        sprites.Add(new ArtSprite("Ui/GoalCross", GoalBadgeArt.Size, GoalBadgeArt.Size, GoalBadgeArt.DrawCross));
        // Both avatars take their size from AvatarArt, which holds the shared 160-pixel frame,
        // while each portrait has its own drawing class.
        sprites.Add(new ArtSprite("Ui/GirlAvatar", AvatarArt.Size, AvatarArt.Size, GirlAvatarArt.Draw));
        sprites.Add(new ArtSprite("Ui/BoyAvatar", AvatarArt.Size, AvatarArt.Size, BoyAvatarArt.Draw));

        sprites.Add(new ArtSprite("Ui/PopupFrame", PopupFrameArt.Size, PopupFrameArt.Size, PopupFrameArt.Draw));
        sprites.Add(new ArtSprite("Ui/PopupRibbon", RibbonArt.Width, RibbonArt.Height, RibbonArt.Draw));
        sprites.Add(new ArtSprite("Ui/Button", ButtonArt.Width, ButtonArt.Height, ButtonArt.DrawNormal));
        sprites.Add(new ArtSprite("Ui/ButtonPressed", ButtonArt.Width, ButtonArt.Height, ButtonArt.DrawPressed));
        sprites.Add(new ArtSprite("Ui/ButtonDisabled", ButtonArt.Width, ButtonArt.Height, ButtonArt.DrawDisabled));
        // The focus sprite has its own width and height, unlike the three button states above,
        // which share one size and can replace each other in the same bounds.
        sprites.Add(new ArtSprite("Ui/ButtonFocus", ButtonArt.FocusWidth, ButtonArt.FocusHeight, ButtonArt.DrawFocus));
        sprites.Add(new ArtSprite("Ui/CloseButton", CloseButtonArt.Size, CloseButtonArt.Size, CloseButtonArt.Draw));
        sprites.Add(new ArtSprite("Ui/ToastFrame", ToastArt.Width, ToastArt.Height, ToastArt.Draw));
        sprites.Add(new ArtSprite("Ui/ConsolePanel", ConsoleArt.PanelWidth, ConsoleArt.PanelHeight, ConsoleArt.DrawPanel));
        sprites.Add(new ArtSprite("Ui/ConsoleField", ConsoleArt.FieldWidth, ConsoleArt.FieldHeight, ConsoleArt.DrawField));
        // DrawSound and DrawMusic need an extra on flag, so a lambda fixes it to fit the
        // one-argument delegate.
        sprites.Add(Round("Popups/SoundOn", canvas => IconButtonArt.DrawSound(canvas, on: true)));
        sprites.Add(Round("Popups/SoundOff", canvas => IconButtonArt.DrawSound(canvas, on: false)));
        sprites.Add(Round("Popups/MusicOn", canvas => IconButtonArt.DrawMusic(canvas, on: true)));
        sprites.Add(Round("Popups/MusicOff", canvas => IconButtonArt.DrawMusic(canvas, on: false)));
        sprites.Add(Round("Ui/PauseButton", IconButtonArt.DrawPause));
        sprites.Add(Booster("Ui/BoosterButton", BoosterArt.DrawButton));
        sprites.Add(Booster("Ui/BoosterLollipop", BoosterArt.DrawLollipop));
        sprites.Add(Booster("Ui/BoosterBomb", BoosterArt.DrawBomb));
        sprites.Add(Booster("Ui/BoosterSwitch", BoosterArt.DrawSwitch));
        sprites.Add(Booster("Ui/BoosterColorBomb", BoosterArt.DrawColorBomb));
        sprites.Add(new ArtSprite("Ui/BoosterBadge", BoosterArt.BadgeSize, BoosterArt.BadgeSize, BoosterArt.DrawBadge));
        sprites.Add(new ArtSprite("Ui/BoosterPlus", BoosterArt.BadgeSize, BoosterArt.BadgeSize, BoosterArt.DrawPlus));
        sprites.Add(new ArtSprite("Ui/BoosterBanner", BoosterArt.BannerWidth, BoosterArt.BannerHeight, BoosterArt.DrawBanner));
        sprites.Add(new ArtSprite("Popups/Coin", IconButtonArt.CoinSize, IconButtonArt.CoinSize, IconButtonArt.DrawCoin));

        sprites.Add(new ArtSprite("Ui/LifeHeart", LifeHeartArt.Size, LifeHeartArt.Size, LifeHeartArt.DrawFull));
        sprites.Add(new ArtSprite("Ui/LifeHeartEmpty", LifeHeartArt.Size, LifeHeartArt.Size, LifeHeartArt.DrawEmpty));
        sprites.Add(new ArtSprite("Ui/BalanceBar", BalanceBarArt.Width, BalanceBarArt.Height, BalanceBarArt.Draw));
        sprites.Add(new ArtSprite("Ui/PlusButton", PlusButtonArt.Size, PlusButtonArt.Size, PlusButtonArt.DrawOn));
        sprites.Add(new ArtSprite("Ui/PlusButtonDisabled", PlusButtonArt.Size, PlusButtonArt.Size, PlusButtonArt.DrawOff));

        // Adds to this same list, so the story sprites come after "Ui/PlusButtonDisabled" and
        // before "TextImages/Good" in Sprites.
        AddStory(sprites);
        sprites.Add(new ArtSprite("TextImages/Good", ComplimentArt.Width, ComplimentArt.Height, ComplimentArt.DrawGood));
        sprites.Add(new ArtSprite("TextImages/Super", ComplimentArt.Width, ComplimentArt.Height, ComplimentArt.DrawSuper));
        sprites.Add(new ArtSprite("TextImages/Yummy", ComplimentArt.Width, ComplimentArt.Height, ComplimentArt.DrawYummy));
        sprites.Add(new ArtSprite("Backgrounds/Home", HomeBackgroundArt.Width, HomeBackgroundArt.Height, HomeBackgroundArt.Draw));
        // Drawn by MapSceneryArt but sized by BackgroundArt, so it has the same nominal size as
        // "Backgrounds/Game". The scenery on the next line has a size of its own.
        sprites.Add(new ArtSprite("Backgrounds/Map", BackgroundArt.Width, BackgroundArt.Height, MapSceneryArt.DrawSky));
        sprites.Add(new ArtSprite("Map/Scenery", MapSceneryArt.Width, MapSceneryArt.Height, MapSceneryArt.DrawScenery));
        sprites.Add(new ArtSprite("Map/LevelCurrent", LevelButtonArt.Size, LevelButtonArt.Size, LevelButtonArt.DrawCurrent));
        sprites.Add(new ArtSprite("Map/LevelPlayed", LevelButtonArt.Size, LevelButtonArt.Size, LevelButtonArt.DrawPlayed));
        sprites.Add(new ArtSprite("Map/LevelLocked", LevelButtonArt.Size, LevelButtonArt.Size, LevelButtonArt.DrawLocked));
        sprites.Add(new ArtSprite("Map/PathDot", LevelButtonArt.DotSize, LevelButtonArt.DotSize, LevelButtonArt.DrawPathDot));
        sprites.Add(new ArtSprite("Map/Shine", LevelButtonArt.ShineSize, LevelButtonArt.ShineSize, LevelButtonArt.DrawShine));
        sprites.Add(new ArtSprite("Ui/Logo", LogoArt.Width, LogoArt.Height, LogoArt.Draw));
        sprites.Add(Round("Ui/SettingsButton", MetaIconArt.DrawGear));
        sprites.Add(Round("Ui/WheelButton", MetaIconArt.DrawWheel));
        sprites.Add(Round("Ui/PinataButton", MetaIconArt.DrawPinata));
        sprites.Add(Round("Ui/HomeButton", MetaIconArt.DrawHome));
        sprites.Add(new ArtSprite("Ui/SwitchOn", MetaIconArt.SwitchWidth, MetaIconArt.SwitchHeight, MetaIconArt.DrawSwitchOn));
        sprites.Add(new ArtSprite("Ui/SwitchOff", MetaIconArt.SwitchWidth, MetaIconArt.SwitchHeight, MetaIconArt.DrawSwitchOff));
        sprites.Add(new ArtSprite("Ui/AvatarRing", MetaIconArt.RingSize, MetaIconArt.RingSize, MetaIconArt.DrawRing));

        sprites.Add(new ArtSprite("Daily/DayActive", RewardArt.DayWidth, RewardArt.DayHeight, RewardArt.DrawDayActive));
        sprites.Add(new ArtSprite("Daily/DayInactive", RewardArt.DayWidth, RewardArt.DayHeight, RewardArt.DrawDayInactive));
        for (var prize = 0; prize < 6; prize++)
        {
            // A for loop has one variable for all its passes, so a lambda capturing prize itself
            // would see 6, its final value, whenever it was drawn. The copy gives each sprite its
            // own number. Names count from one and heaps from zero: "Prizes/Coins1" draws heap 0
            // and "Prizes/Coins6" draws heap 5.
            var heap = prize;
            sprites.Add(new ArtSprite($"Prizes/Coins{prize + 1}", RewardArt.PrizeSize, RewardArt.PrizeSize, canvas => RewardArt.DrawCoins(canvas, heap)));
        }

        sprites.Add(new ArtSprite("Wheel/Wheel", WheelArt.Size, WheelArt.Size, WheelArt.Draw));
        sprites.Add(new ArtSprite("Wheel/Pointer", WheelArt.PointerWidth, WheelArt.PointerHeight, WheelArt.DrawPointer));
        sprites.Add(new ArtSprite("Wheel/Hub", WheelArt.HubSize, WheelArt.HubSize, WheelArt.DrawHub));
        for (var level = 0; level < 7; level++)
        {
            // Copied for the same reason as heap above. Here the name and the drawing both count
            // from zero, "Pinata/Level0" to "Pinata/Level6".
            var pinata = level;
            sprites.Add(new ArtSprite($"Pinata/Level{level}", PinataArt.Size, PinataArt.Size, canvas => PinataArt.Draw(canvas, pinata)));
        }
        return [.. sprites];
    }

    /// <summary>The story's cast, its overlay and the pictures its lines name.</summary>
    private static void AddStory(List<ArtSprite> sprites)
    {
        // For the cast, the side in the name is the opposite of the side in the draw method:
        // "Story/ElfLeft" uses DrawRight. The chat bubbles below pair Left with DrawLeft, so don't
        // copy one pattern to the other.
        sprites.Add(Cast("Story/ElfLeft", ElfArt.DrawRight));
        sprites.Add(Cast("Story/ElfRight", ElfArt.DrawLeft));
        sprites.Add(Cast("Story/SnowmanLeft", SnowmanArt.DrawRight));
        sprites.Add(Cast("Story/SnowmanRight", SnowmanArt.DrawLeft));
        sprites.Add(new ArtSprite("Ui/ChatBubbleLeft", ChatBubbleArt.Width, ChatBubbleArt.Height, ChatBubbleArt.DrawLeft));
        sprites.Add(new ArtSprite("Ui/ChatBubbleRight", ChatBubbleArt.Width, ChatBubbleArt.Height, ChatBubbleArt.DrawRight));
        sprites.Add(new ArtSprite("Ui/NamePlate", StoryPlateArt.NameWidth, StoryPlateArt.NameHeight, StoryPlateArt.DrawNamePlate));
        sprites.Add(new ArtSprite("Ui/StoryBanner", StoryPlateArt.BannerWidth, StoryPlateArt.BannerHeight, StoryPlateArt.DrawBanner));
        sprites.Add(new ArtSprite("Ui/StoryInfoPanel", StoryPlateArt.InfoWidth, StoryPlateArt.InfoHeight, StoryPlateArt.DrawInfoPanel));

        // First throws if no flavour is named exactly "Red". As this runs while the class
        // initialises, renaming that flavour would break every lookup, not just the two pictures
        // that use it.
        var red = CandyFlavours.All.First(flavour => flavour.Name == "Red");
        // These reuse the board's own drawing code, so a change to HoneyArt.Draw, for example,
        // alters both "Game/Honey" and "TextImages/Honey".
        ReadOnlySpan<(string Name, Action<SKCanvas> Draw)> pictures =
        [
            ("Marshmallow", MarshmallowArt.Draw), ("Chocolate", ChocolateArt.Draw), ("Unbreakable", UnbreakableArt.Draw),
            ("Honey", HoneyArt.Draw), ("Ice", IceArt.Draw), ("Syrup1", SyrupArt.DrawSingle), ("Syrup2", SyrupArt.DrawDouble),
            ("Cherry", CherryArt.Draw), ("Watermelon", WatermelonArt.Draw), ("Gingerbread", GingerbreadArt.Draw),
            ("Striped", canvas => StripedCandyArt.Draw(canvas, red, horizontal: true)),
            ("Wrapped", canvas => WrappedCandyArt.Draw(canvas, red)), ("ColorBomb", ColorBombArt.Draw),
        ];
        // The prefix keeps these names apart from their "Game/" twins. "TextImages/" also holds
        // Good, Super and Yummy, so a new picture can't take one of those names.
        foreach (var (name, draw) in pictures)
            sprites.Add(Cell("TextImages/" + name, draw));
    }

    private static ArtSprite Cast(string name, Action<SKCanvas> draw) => new(name, CastArt.Width, CastArt.Height, draw);

    private static ArtSprite Booster(string name, Action<SKCanvas> draw) => new(name, BoosterArt.Size, BoosterArt.Size, draw);

    /// <summary>
    /// Gives a square of CellPixels a side, so the drawing code works in units from 0 to 100.
    /// Painted into a 50-pixel square, it is scaled by 50 / 100 = 0.5.
    /// </summary>
    private static ArtSprite Cell(string name, Action<SKCanvas> draw) => new(name, CellPixels, CellPixels, draw);

    /// <summary>
    /// Shares IconButtonArt's round size with the MetaIconArt buttons as well, so changing
    /// RoundSize affects the drawings of both classes.
    /// </summary>
    private static ArtSprite Round(string name, Action<SKCanvas> draw) =>
        new(name, IconButtonArt.RoundSize, IconButtonArt.RoundSize, draw);
}
