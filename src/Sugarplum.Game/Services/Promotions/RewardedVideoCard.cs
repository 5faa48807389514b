using System.Numerics;
using Brackwell.Core;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Screens.Game.Ui;
using static Sugarplum.Game.Screens.Game.Ui.UiElements;

namespace Sugarplum.Game.Services.Promotions;

/// <summary>
/// A rewarded video: a promotion plays with its seconds counted down under it, and pays only when it has played
/// to the end. The close button is there from the start; closing early says that nothing is paid, and goes.
/// </summary>
public sealed class RewardedVideoCard : Component
{
    public const string Name = "PromotionVideo";

    /// <summary>How long the word that nothing was paid stays before the video goes.</summary>
    public const float ClosedEarlySeconds = 2f;

    public const string ClosedEarlyText = "Closed early: no reward";
    public const string EarnedText = "Reward earned!";

    public TextLabel countdownText = null!;
    public Image progressFill = null!;
    public AnimatedButton closeButton = null!;

    /// <summary>Seconds of the video still to play.</summary>
    public float secondsLeft;

    private float _length;
    private int _shownSecond = -1;
    private Action _onFinished = null!;
    private Action<bool> _onClosed = null!;

    public bool Finished { get; private set; }

    public bool ClosedEarly { get; private set; }

    /// <summary><paramref name="onClosed"/> hears whether the video had played to its end.</summary>
    public static RewardedVideoCard Build(GameRuntime runtime, Promotion promotion, string reward, float seconds,
        Action onFinished, Action<bool> onClosed)
    {
        var root = PromotionOverlay.Create(runtime, Name, shaded: true);
        var layout = PopupLayout.Dialog(runtime, "Card", new Vector2(920, 1240));
        layout.Root.SetParent(root);
        layout.Title(promotion.Title);
        PromotionOverlay.Picture(runtime, layout.Content, promotion, 440, new Vector2(0, 230));
        PromotionOverlay.Line(runtime, layout.Content, "Line", promotion.Line, 46, new Vector2(760, 170), new Vector2(0, -90));
        PromotionOverlay.Line(runtime, layout.Content, "Reward", "Watch to the end to earn " + reward, 42, new Vector2(760, 80), new Vector2(0, -210));

        var bar = Pinned(runtime, "Progress", layout.Content, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(700, 56), new Vector2(0, -300));
        bar.Add(new Image { Sprite = runtime.Resources.GetSprite(HudSprites.BarBack), Type = ImageType.Sliced, RaycastTarget = false });
        var fill = Pinned(runtime, "Fill", bar, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(680, 40));
        var fillImage = fill.Add(new Image
        {
            Sprite = runtime.Resources.GetSprite(HudSprites.BarFill),
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0,
            RaycastTarget = false,
        });
        var countdown = PromotionOverlay.Line(runtime, layout.Content, "Countdown", "", 54, new Vector2(760, 90), new Vector2(0, -390));
        var close = layout.CloseButton();
        var card = root.Add(new RewardedVideoCard
        {
            countdownText = countdown,
            progressFill = fillImage,
            closeButton = close,
            secondsLeft = seconds,
            _length = seconds,
            _onFinished = onFinished,
            _onClosed = onClosed,
        });
        close.onClick += card.Close;
        root.Add(new PromotionKeys { close = card.Close });
        return card;
    }

    protected override void Update()
    {
        if (Finished || ClosedEarly)
            return;
        secondsLeft = MathF.Max(secondsLeft - Runtime.Clock.RealDeltaTime, 0);
        progressFill.FillAmount = _length <= 0 ? 1 : 1 - secondsLeft / _length;
        if (secondsLeft <= 0)
        {
            Finished = true;
            countdownText.Text = EarnedText;
            _onFinished();
            return;
        }
        var second = (int)MathF.Ceiling(secondsLeft);
        if (second == _shownSecond)
            return;
        _shownSecond = second;
        countdownText.Text = "Reward in " + second + " s";
    }

    /// <summary>Closed before its end, the video says it paid nothing and goes a moment later.</summary>
    public void Close()
    {
        if (ClosedEarly || Entity.IsDestroying)
            return;
        if (Finished)
        {
            Entity.Destroy();
            _onClosed(true);
            return;
        }
        ClosedEarly = true;
        countdownText.Text = ClosedEarlyText;
        closeButton.interactable = false;
        Invoke(Entity.Destroy, ClosedEarlySeconds);
        _onClosed(false);
    }
}
