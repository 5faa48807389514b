/*
 * Assembles the conversation overlay in one call to Build: first the entities for the pictures,
 * bubbles, banner and panels, then the components on the root that drive them. The order follows
 * what each needs: the presenter is given finished labels and images, the test buttons and Skip
 * button bind to the presenter's methods, and the player and the cards are linked to it by fields
 * set afterwards. Parts start out of sight, either inactive or with zero alpha, until the
 * presenter or the animation brings them in. The text margins are shared with CharacterConvo,
 * which lays a bubble's text out again when its picture comes or goes.
 */
using System.Numerics;
using Brackwell.Core;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Engine.World;
using static Sugarplum.Game.Screens.Game.Ui.UiElements;

namespace Quillon.CharSay;

/// <summary>
/// Builds the entity named "StoryController": the story player, the conversation presenter and the overlay they
/// show, on a canvas of its own over the board and under the dialogs. The canvas is laid out for a 1080 × 1920
/// portrait screen; the characters keep to the bottom corners in any shape of window.
/// </summary>
public static class ConversationLayout
{
    public const string Name = "StoryController";

    /// <summary>Over the heads-up display and the board, under the dialogs.</summary>
    public const int SortingOrder = 50;

    /// <summary>
    /// The height is worked out from this at build time; the presenter later keeps the width and
    /// refits the height to each picture.
    /// </summary>
    private const float CharacterWidth = 330;

    /// <summary>The piece a line speaks of, drawn in its bubble.</summary>
    public const float BubblePictureSize = 120;

    /// <summary>The bubble's text margins, left, bottom, right, top; the side with a picture makes room for it.</summary>
    public const float TextMargin = 48, TextBottom = 70, TextTop = 44, TextMarginBesidePicture = 180;
    private const float Margin = 12;

    /// <summary>
    /// Corners are fractions of the parent, x from the left and y from the bottom, so UnitX is
    /// bottom right and UnitY is top left.
    /// </summary>
    private static readonly Vector2 BottomLeft = Vector2.Zero, BottomRight = Vector2.UnitX;
    private static readonly Vector2 TopLeft = Vector2.UnitY, TopRight = Vector2.One;
    private static readonly Vector2 Middle = new(0.5f, 0.5f), Bottom = new(0.5f, 0), Top = new(0.5f, 1);
    private static readonly Color Ink = Color.FromHex("#4A2342");

    /// <summary>
    /// The first eight names must stay in the order of the operations in TestButtons, which pairs
    /// the two arrays by index.
    /// </summary>
    private static readonly string[] TestButtonNames =
    [
        "Swipe in left char", "Swipe out left char", "Swipe in right char", "Swipe out right char",
        "Swipe in left text", "Swipe out left text", "Swipe in right text", "Swipe out right text",
        "Swipe in meanwhile text", "Swipe out meanwhile text", "Swipe in title text", "Swipe out title text",
        "fade in title text", "fade out title text",
    ];

    public static CharSay Build(GameRuntime runtime)
    {
        var root = runtime.CreateEntity(Name);
        root.Add(new CanvasScaler { ReferenceResolution = new Vector2(1080, 1920), MatchWidthOrHeight = 0.5f });
        root.Add(new Canvas { SortingOrder = SortingOrder });

        var background = runtime.CreateEntity("ConvoBackground", root);
        background.Add<RectTransform>().Stretch();
        var backgroundImage = background.Picture(null, Color.FromHex("#1B153799"));
        background.SetActive(false);

        // Keeps the sprite's proportions: a sprite twice as tall as it is wide would give 330 ×
        // 660.
        var characterHeight = CharacterWidth * StorySprites.CharacterHeight / StorySprites.CharacterWidth;
        var leftCharacter = Faded(Pinned(runtime, "LeftCharacter", root, BottomLeft, BottomLeft,
            new Vector2(CharacterWidth, characterHeight), new Vector2(Margin, Margin)));
        var rightCharacter = Faded(Pinned(runtime, "RightCharacter", root, BottomRight, BottomRight,
            new Vector2(CharacterWidth, characterHeight), new Vector2(-Margin, Margin)));

        // The bubble overlaps the top 30 units of the character. With a height of 660 the
        // character ends at 12 + 660 = 672 and the bubble starts at 642.
        var bubbleRise = Margin + characterHeight - 30;
        var left = Bubble(runtime, root, "LeftBubble", StorySprites.BubbleLeft, BottomLeft, new Vector2(40, bubbleRise), TopLeft);
        var right = Bubble(runtime, root, "RightBubble", StorySprites.BubbleRight, BottomRight, new Vector2(-40, bubbleRise), TopRight);

        var banner = Faded(Pinned(runtime, "Banner", root, Middle, Middle,
            new Vector2(StorySprites.BannerWidth, StorySprites.BannerHeight), new Vector2(0, 120)));
        banner.Picture(StorySprites.Banner, Color.White);
        var bannerText = Stretched(runtime, "BannerText", banner, 90, 40, 90, 40)
            .Add(new TextLabel { FontSize = 50, Color = Color.White, OutlineColor = Color.FromHex("#7A1020CC") });

        // Rises with the character height, so the panel stays clear above the speakers. It is
        // inactive until the presenter's ShowMainText or FadeInInfoBubble.
        var info = Pinned(runtime, "InfoPanel", root, Bottom, Bottom,
            new Vector2(StorySprites.InfoPanelWidth, StorySprites.InfoPanelHeight), new Vector2(0, characterHeight + 40));
        info.Picture(StorySprites.InfoPanel, Color.White);
        var title = Pinned(runtime, "MainTitle", info, Top, Top, new Vector2(800, 70), new Vector2(0, -24))
            .Add(new TextLabel { FontSize = 48, Color = Color.FromHex("#B3122E") });
        // The top inset of 100 clears the title, which starts 24 below the panel's top and is 70
        // high, so it ends at 94.
        var infoText = Stretched(runtime, "MainInfo", info, 50, 30, 50, 100)
            .Add(new TextLabel { FontSize = 40, Color = Ink, Alignment = TextAlignment.Top });
        info.SetActive(false);

        var meanwhile = Pinned(runtime, "Meanwhile", root, Top, Top, new Vector2(900, 80), new Vector2(0, -360)).Text("", 44);

        // SetTask puts its panel under this entity and then activates it, since the presenter
        // holds its transform as spawnLocation.
        var task = Pinned(runtime, "TaskArea", root, Middle, Middle, new Vector2(800, 500));
        task.SetActive(false);

        var animator = root.Add<Animator>();
        // Who speaks is known only line by line; every speaker's picture is made ahead of the conversation.
        leftCharacter.Add(new LaterSprites { Sprites = [.. new[] { StorySprites.ElfLeft, StorySprites.SnowmanLeft }.Select(runtime.Resources.GetSprite)] });
        rightCharacter.Add(new LaterSprites { Sprites = [.. new[] { StorySprites.ElfRight, StorySprites.SnowmanRight }.Select(runtime.Resources.GetSprite)] });
        // These five are the parts that have In and Out triggers on the presenter; a new animated
        // part needs both its triggers there and its transform here.
        root.Add(new ConversationMotion
        {
            leftCharacter = leftCharacter.Get<RectTransform>()!,
            rightCharacter = rightCharacter.Get<RectTransform>()!,
            leftBubble = left.Bubble.Get<RectTransform>()!,
            rightBubble = right.Bubble.Get<RectTransform>()!,
            banner = banner.Get<RectTransform>()!,
        });
        // The character images start with no sprite and a clear colour, so an empty side draws no
        // blank block; ShowPicture turns the colour white once it has a sprite.
        var presenter = root.Add(new CharacterConvo
        {
            leftHandCharImage = leftCharacter.Picture(null, Color.Clear),
            rightHandCharImage = rightCharacter.Picture(null, Color.Clear),
            leftTextLabel = left.Text,
            rightTextLabel = right.Text,
            leftNameLabel = left.Name,
            rightNameLabel = right.Name,
            leftNameBGImage = left.NamePlate,
            rightNameBGImage = right.NamePlate,
            leftTextBoxImage = left.Picture,
            rightTextBoxImage = right.Picture,
            BannerText = bannerText,
            meanwhileTextLabel = meanwhile,
            mainTitleLabel = title,
            mainInfoLabel = infoText,
            ConvoAnimator = animator,
            spawnLocation = task.Get<RectTransform>()!,
            convoBackground = backgroundImage,
            infoPanel = info,
        });
        // The handlers bind to the presenter, so the column can only be made after it. It must be
        // set before the first Update, which calls SetActive on it each time.
        presenter.testButtons = TestButtons(runtime, root, presenter);
        var player = root.Add(new CharSay
        {
            loadStartUpScene = false,
            textImageNames = [.. StorySprites.TextImages],
        });
        // The presenter reads charSay and firstTimeCards in IsHoldingPlay and Skip, so both links
        // have to be in place before play begins. The cards in turn need the player and the
        // presenter, and so come last of the three.
        presenter.charSay = player;
        presenter.firstTimeCards = root.Add(new FirstTimeCards { charSay = player, presenter = presenter });
        var ring = runtime.CreateEntity("CardSpotlight", root);
        var ringSprite = ring.Add(new SpriteRenderer { SortingOrder = CardSpotlight.DrawOrder, Color = CardSpotlight.Glow });
        ring.SetActive(false);
        root.Add(new CardSpotlight { cards = presenter.firstTimeCards, ring = ringSprite });
        SkipAndCue(runtime, root, presenter);
        // The player sits on the root, so its Entity is the whole overlay; StartStoryAfterDelay
        // activates the overlay through it.
        return player;
    }

    /// <summary>The Skip button between the two speakers at the bottom, and the cue that a click goes on just above it.</summary>
    private static void SkipAndCue(GameRuntime runtime, Entity root, CharacterConvo presenter)
    {
        // On a 1080-wide canvas the button spans 415 to 665, between the characters, which end at
        // 342 and begin at 738.
        var skip = Pinned(runtime, "SkipButton", root, Bottom, Bottom, new Vector2(250, 96), new Vector2(0, 36));
        // The speakers' name plate, in the green of the game's buttons.
        skip.Picture(StorySprites.NamePlate, Color.FromHex("#2FA35A")).RaycastTarget = true;
        var label = Stretched(runtime, "Label", skip, 16, 14, 16, 8).Text("Skip", 46);
        label.OutlineColor = Color.FromHex("#0E4D27");
        var button = Sugarplum.Game.Framework.Popups.PopupLayout.Pressable(skip);
        // Skip checks IsHoldingPlay itself, so a press when nothing is being said does nothing.
        button.onClick += presenter.Skip;
        skip.SetActive(false);
        // The button's top is at 36 + 96 = 132, so the cue at 140 clears it by 8.
        var cue = Pinned(runtime, "GoOnCue", root, Bottom, Bottom, new Vector2(420, 60), new Vector2(0, 140));
        var cueText = cue.Text(ConversationSkip.CueText, 38);
        cue.SetActive(false);
        // Placed on the root rather than on the button, so hiding the button or the cue does not
        // switch off the component that holds them.
        root.Add(new ConversationSkip { presenter = presenter, skipButton = button, goOnCue = cue, goOnText = cueText, skipText = label });
    }

    /// <summary>
    /// Builds one side's bubble. The x of plateCorner decides the side: 0 puts the name plate at
    /// the left and the picture at the right, and 1 mirrors both.
    /// </summary>
    private static (Entity Bubble, TextLabel Text, TextLabel Name, Image NamePlate, Image Picture) Bubble(
        GameRuntime runtime, Entity root, string name, string sprite, Vector2 corner, Vector2 position, Vector2 plateCorner)
    {
        var bubble = Faded(Pinned(runtime, name, root, corner, corner,
            new Vector2(StorySprites.BubbleWidth, StorySprites.BubbleHeight), position));
        bubble.Picture(sprite, Color.White);
        // The tail points down at the speaker, so the text keeps clear of the bottom edge where it starts.
        var text = Stretched(runtime, name + "Text", bubble, TextMargin, TextBottom, TextMargin, TextTop)
            .Add(new TextLabel { FontSize = 44, Color = Ink, Alignment = TextAlignment.TopLeft });
        var plateAnchor = plateCorner with { Y = 1 };
        // The plate's middle is set 4 above the bubble's top edge, so it straddles that edge; the
        // 36 moves it inward from whichever side it is on.
        var plate = Pinned(runtime, name + "NamePlate", bubble, plateAnchor, new Vector2(plateCorner.X, 0.5f),
            new Vector2(StorySprites.NamePlateWidth, StorySprites.NamePlateHeight), new Vector2(plateCorner.X == 0 ? 36 : -36, 4));
        // A null colour name gives red, which stays until SetCharacter names a speaker.
        var plateImage = plate.Picture(StorySprites.NamePlate, CharacterConvo.NameToColor(null));
        var nameLabel = Stretched(runtime, name + "Name", plate, 16, 6, 16, 6).Text("", 42);
        // The piece a line speaks of is drawn inside the bubble, on the side away from the name, with the text
        // making room for it: above the bubble it read as a piece of the board gone astray.
        var picture = Pinned(runtime, name + "Picture", bubble, new Vector2(1 - plateCorner.X, 0.5f), Middle,
            new Vector2(BubblePictureSize, BubblePictureSize), new Vector2(plateCorner.X == 0 ? -95 : 95, 10)).Picture(null, Color.White);
        // The centre is 95 in from the edge and the picture is 120 wide, so it covers 35 to 155;
        // TextMarginBesidePicture, at 180, leaves 25 before the text. SetBubble and
        // ShowBubblePicture activate it together with that margin.
        picture.Entity.SetActive(false);
        return (bubble, text, nameLabel, plateImage, picture);
    }

    /// <summary>A developer's column of buttons that show and hide each part by hand.</summary>
    private static Entity TestButtons(GameRuntime runtime, Entity root, CharacterConvo presenter)
    {
        var column = Pinned(runtime, "TestButtons", root, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(380, 900), new Vector2(10, 0));
        Action[] operations =
        [
            presenter.TweenLeftCharIn, presenter.TweenLeftCharOut, presenter.TweenRightCharIn, presenter.TweenRightCharOut,
            presenter.TweenLeftTextIn, presenter.TweenLeftTextOut, presenter.TweenRightTextIn, presenter.TweenRightTextOut,
        ];
        for (var i = 0; i < TestButtonNames.Length; i++)
        {
            // A step of 64 leaves 6 between buttons 58 high. The fourteenth starts at 13 × 64 =
            // 832 and ends at 890, inside the column's 900; more names would need a taller column.
            var button = Pinned(runtime, TestButtonNames[i], column, Top, Top, new Vector2(380, 58), new Vector2(0, -i * 64));
            button.Add(new Image { Color = Color.FromHex("#2A1A3CDD") });
            Stretched(runtime, "Label", button, 8, 4, 8, 4).Text(TestButtonNames[i], 30);
            var press = button.Add(new AnimatedButton());
            if (i < operations.Length)
                press.onClick += operations[i];
        }
        column.SetActive(false);
        return column;
    }

    /// <summary>
    /// Zero alpha hides the entity while it stays active, and with BlocksRaycasts off it takes no
    /// clicks from what lies beneath. It returns the same entity, so the call can wrap Pinned.
    /// </summary>
    private static Entity Faded(Entity entity)
    {
        entity.Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });
        return entity;
    }

    /// <summary>
    /// Insets are measured from the parent's edges in the order left, bottom, right, top, so the
    /// child resizes with its parent.
    /// </summary>
    private static Entity Stretched(GameRuntime runtime, string name, Entity parent, float left, float bottom, float right, float top)
    {
        var entity = runtime.CreateEntity(name, parent);
        entity.Add<RectTransform>().Stretch(left, bottom, right, top);
        return entity;
    }
}
