using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.Routines;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Screens.Game;

namespace Quillon.CharSay;

/// <summary>
/// The chat overlay of the story: a character and a speech bubble on each side, a name plate over each bubble, a
/// banner across the overlay, a task area, the tutorial's title and info, and a background. Every part is shown and
/// hidden only through the triggers of one animator, and the presenter keeps a record of what is shown so that a
/// conversation can be paused (everything hidden) and resumed (the same parts shown again).
/// </summary>
public sealed partial class CharacterConvo : Component, IStoryPresenter
{
    /// <summary>The scene the first level opens with.</summary>
    public const string WelcomeScene = "Welcome";

    /// <summary>Seconds between the start of the first level and its conversation.</summary>
    public const float WelcomeDelay = 2f;

    public CharSay charSay = null!;
    public bool showTestButtons;
    public bool showAnimLogs;

    public Image leftHandCharImage = null!, rightHandCharImage = null!;
    public TextLabel leftTextLabel = null!, rightTextLabel = null!;
    public TextLabel leftNameLabel = null!, rightNameLabel = null!;
    public Image leftNameBGImage = null!, rightNameBGImage = null!;
    public Image leftTextBoxImage = null!, rightTextBoxImage = null!;
    public TextLabel BannerText = null!;
    public TextLabel meanwhileTextLabel = null!, mainTitleLabel = null!, mainInfoLabel = null!;
    public Animator ConvoAnimator = null!;
    public RectTransform spawnLocation = null!;
    public Image convoBackground = null!;

    /// <summary>The tutorial's title and info panel, shown by <see cref="ShowMainText"/>.</summary>
    public Entity infoPanel = null!;

    /// <summary>Explains what the level shows that the player has not met yet.</summary>
    public FirstTimeCards firstTimeCards = null!;

    /// <summary>The column of developer buttons, shown while <see cref="showTestButtons"/> is set.</summary>
    public Entity testButtons = null!;

    /// <summary>The end-of-frame text refresh runs only while this is set.</summary>
    public bool playing;

    public bool TaskActive;
    public ConversationState currentState;
    public ConversationState pausedState;
    public bool paused;
    public TextBoxes updateBoxes;
    public TextBoxes waitFrameBoxes;

    /// <summary>Whether the banner's markup is read; a new banner text is laid out once as written first.</summary>
    public bool bannerRichText = true;

    private RoutineHandle? _pendingStart;
    private Action? _startStory;
    private GameScene? _gameScene;
    private bool _pausedForDialog;

    /// <summary>The first level's conversation is waiting for its moment.</summary>
    public bool IsStoryPending => _pendingStart is { IsRunning: true };

    /// <summary>A dialog over the level stands over the conversation.</summary>
    public bool IsCovered => _gameScene is { IsLive: true, IsPopupOpen: true };

    /// <summary>
    /// The player skips what is being said: the booster tour, or the conversation with any it would have gone on to,
    /// ends at once and the board is theirs.
    /// </summary>
    public void Skip()
    {
        if (!IsHoldingPlay)
            return;
        Log.LogInformation("Conversation skipped");
        if (firstTimeCards.SkipTour())
            return;
        charSay.FinishAndDisable();
        playing = false;
    }

    /// <summary>
    /// A conversation or the booster tour is under way, or something of it is still on the screen, so the board waits
    /// for the player to read it. The moments between two lines, when one bubble has gone and the next is not yet in,
    /// hold too: a press or an Esc meant for the story never falls through to the board or the pause menu there.
    /// </summary>
    public bool IsHoldingPlay =>
        charSay.Enabled || firstTimeCards.IsTouring
        || currentState.LeftCharIn || currentState.LeftTextIn || currentState.RightCharIn || currentState.RightTextIn
        || currentState.BannerIn;

    protected override void Start()
    {
        currentState = ConversationState.AllHidden;
        TaskActive = false;
    }

    /// <summary>
    /// A dialog over the level (the goals, the pause menu, the end of the level) pauses the conversation under it,
    /// so its buttons never move the story on unseen; closing it brings the conversation back as it was.
    /// </summary>
    protected override void Update()
    {
        testButtons.SetActive(showTestButtons);
        if (_gameScene is { IsLive: false })
        {
            // The level's screen has gone: a conversation still on, or paused under its last dialog, ends with it.
            _gameScene = null;
            if (charSay.Enabled || _pausedForDialog)
                FinishAndDisable();
            return;
        }
        var covered = _gameScene is { IsLive: true, IsPopupOpen: true };
        if (covered && charSay.Enabled && !charSay.paused)
        {
            charSay.Pause();
            _pausedForDialog = true;
        }
        else if (!covered && _pausedForDialog)
        {
            _pausedForDialog = false;
            charSay.Resume();
        }
    }

    /// <summary>The first level opens with its conversation a moment after it starts; other levels have none.</summary>
    public void SetupForLevel(int levelId)
    {
        // A level starts with nothing left over from the one before.
        FinishAndDisable();
        _gameScene = Runtime.Find(GameSceneLayout.Name)?.Get<GameScene>();
        firstTimeCards.SetupForLevel(_gameScene);
        if (levelId != 1)
        {
            playing = false;
            return;
        }
        // A welcome with no lines has nothing to wait for: it starts at once and so ends in the next frame, and
        // whatever waits for the conversation to end is not kept waiting.
        if (charSay.FindSceneByName(WelcomeScene) is { story.Count: 0 })
        {
            StartStoryAfterDelay();
            return;
        }
        _startStory ??= StartStoryAfterDelay;
        _pendingStart = Invoke(_startStory, WelcomeDelay);
    }

    public void StartStoryAfterDelay()
    {
        _pendingStart = null;
        charSay.LoadScene(WelcomeScene);
        charSay.Entity.SetActive(true);
        playing = true;
    }

    /// <summary>
    /// The player leaves the level: the conversation stops, and one still waiting for its moment never begins, so
    /// it cannot open over the way out.
    /// </summary>
    public void FinishAndDisable()
    {
        StopRoutine(_pendingStart);
        _pendingStart = null;
        // Paused under the pause menu, it must not come back when the menu closes.
        _pausedForDialog = false;
        charSay.ClearPaused();
        charSay.FinishAndDisable();
    }

    public void SetCharacterLeft(CharSay.ScriptChar? character) =>
        SetCharacter(character, leftHandCharImage, leftNameLabel, leftNameBGImage, left: true);

    public void SetCharacterRight(CharSay.ScriptChar? character) =>
        SetCharacter(character, rightHandCharImage, rightNameLabel, rightNameBGImage, left: false);

    public void SetCharacterLeftImage(string? path) => ShowPicture(leftHandCharImage, path);

    public void SetCharacterRightImage(string? path) => ShowPicture(rightHandCharImage, path);

    public void SetCharacterImages(string? leftPath, string? rightPath)
    {
        SetCharacterLeftImage(leftPath);
        SetCharacterRightImage(rightPath);
    }

    public void SetCharacterLeftText(string? text, Sprite? picture)
    {
        SetBubble(leftTextLabel, leftTextBoxImage, text, picture);
        updateBoxes |= TextBoxes.LeftChar;
    }

    public void SetCharacterRightText(string? text, Sprite? picture)
    {
        SetBubble(rightTextLabel, rightTextBoxImage, text, picture);
        updateBoxes |= TextBoxes.RightChar;
    }

    /// <summary>Both bubbles at once; their refresh is left as it is.</summary>
    public void SetCharacterText(string? leftText, string? rightText, Sprite? leftPicture, Sprite? rightPicture)
    {
        SetBubble(leftTextLabel, leftTextBoxImage, leftText, leftPicture);
        SetBubble(rightTextLabel, rightTextBoxImage, rightText, rightPicture);
    }

    public void SetBannerText(string? text)
    {
        BannerText.Text = text ?? "";
        updateBoxes |= TextBoxes.Banner;
        Log.LogBannerTextSet(Runtime.Clock.TimeSeconds);
    }

    public void SetMeanwhileText(string? text) => meanwhileTextLabel.Text = text ?? "";

    public void SetInfoText(string? title, string? info)
    {
        mainTitleLabel.Text = title ?? "";
        mainInfoLabel.Text = info ?? "";
    }

    /// <summary>The colour behind a speaker's name; any name but the four, in exactly that spelling, is red.</summary>
    public static Color NameToColor(string? charColour) => charColour switch
    {
        "green" => new Color(0, 1, 0, 1),
        "blue" => new Color(0, 0, 1, 1),
        "orange" => new Color(1, 0.27f, 0, 1),
        _ => new Color(1, 0, 0, 1),
    };

    /// <summary>
    /// In the frame after a bubble's text is set its label is switched on; a new banner text is laid out for one
    /// frame as written and then with its markup. Two boxes set in one frame are left as they are.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!playing)
            return;
        switch (waitFrameBoxes)
        {
            case TextBoxes.Banner:
                waitFrameBoxes = TextBoxes.None;
                bannerRichText = true;
                break;
            case TextBoxes.RightChar:
                waitFrameBoxes = TextBoxes.None;
                rightTextLabel.Enabled = true;
                break;
            case TextBoxes.LeftChar:
                waitFrameBoxes = TextBoxes.None;
                leftTextLabel.Enabled = true;
                break;
        }
        if (updateBoxes == TextBoxes.None)
            return;
        switch (updateBoxes)
        {
            case TextBoxes.Banner:
                waitFrameBoxes |= TextBoxes.Banner;
                bannerRichText = false;
                break;
            case TextBoxes.RightChar or TextBoxes.LeftChar:
                waitFrameBoxes |= updateBoxes;
                break;
        }
        updateBoxes = TextBoxes.None;
    }

    private void SetCharacter(CharSay.ScriptChar? character, Image picture, TextLabel name, Image nameBackground, bool left)
    {
        ShowPicture(picture, left ? character?.imageLeft : character?.imageRight);
        name.Text = character?.displayName ?? "";
        nameBackground.Color = NameToColor(character?.charColour);
    }

    /// <summary>
    /// Shows a picture at the element's width and its own proportions. A path that names no picture leaves the
    /// side without one, rather than stretching the last speaker over the new name.
    /// </summary>
    private void ShowPicture(Image image, string? path)
    {
        image.Entity.Name = path ?? "";
        var sprite = path is null ? null : Runtime.Resources.FindSprite(path);
        if (sprite is null)
        {
            Log.LogWarning("Character picture {Path} is not among the pictures, so none is shown", path);
            image.Sprite = null;
            image.Color = Color.Clear;
            return;
        }
        var rect = image.Entity.Get<RectTransform>()!;
        var width = rect.SizeDelta.X;
        rect.SizeDelta = new System.Numerics.Vector2(width, width * sprite.PixelHeight / sprite.PixelWidth);
        image.Sprite = sprite;
        image.Color = Color.White;
    }

    private void SetBubble(TextLabel label, Image pictureSlot, string? text, Sprite? picture)
    {
        label.Text = text ?? "";
        pictureSlot.Sprite = picture;
        pictureSlot.Entity.SetActive(picture is not null);
        MakeRoomForPicture(label, picture is not null);
    }

    /// <summary>Shows the piece a line speaks of in the bubble of that side, the text making room for it.</summary>
    public void ShowBubblePicture(bool right, Sprite picture)
    {
        var (label, slot) = right ? (rightTextLabel, rightTextBoxImage) : (leftTextLabel, leftTextBoxImage);
        slot.Sprite = picture;
        slot.Entity.SetActive(true);
        MakeRoomForPicture(label, true);
    }

    // The left bubble has its picture on the right, the right bubble on the left.
    private void MakeRoomForPicture(TextLabel label, bool picture)
    {
        var beside = picture ? ConversationLayout.TextMarginBesidePicture : ConversationLayout.TextMargin;
        var onRight = label == leftTextLabel;
        label.Entity.Get<RectTransform>()?.Stretch(onRight ? ConversationLayout.TextMargin : beside, ConversationLayout.TextBottom,
            onRight ? beside : ConversationLayout.TextMargin, ConversationLayout.TextTop);
    }
}
