/*
 * Shows a promotion over the game and holds it there until a short wait has run out. Build
 * assembles the card with its close button inactive, Update counts waitLeft down and then swaps
 * the number for the button, and Close destroys the card and reports it. The button's active state
 * is the one flag that both Update and Close go by.
 */
using System.Numerics;
using Brackwell.Core;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework.Popups;

namespace Sugarplum.Game.Services.Promotions;

/// <summary>
/// A promotion filling the window. Its close button comes after a short wait, counted down where the button
/// will be, so the player sees the promotion before it can go.
/// </summary>
public sealed class InterstitialCard : Component
{
    public const string Name = "PromotionInterstitial";
    public const float CloseDelay = 3f;

    public AnimatedButton closeButton = null!;
    public TextLabel waitText = null!;

    /// <summary>Seconds of real time until the close button shows.</summary>
    public float waitLeft = CloseDelay;

    private Action _onClosed = null!;
    /// <summary>
    /// Starts at -1, which no countdown value equals, so the first number is written.
    /// </summary>
    private int _shownSecond = -1;

    public bool CanClose => closeButton.Entity.ActiveSelf;

    public static InterstitialCard Build(GameRuntime runtime, Promotion promotion, Action onClick, Action onClosed)
    {
        var root = PromotionOverlay.Create(runtime, Name, shaded: true);
        var layout = PopupLayout.Dialog(runtime, "Card", new Vector2(920, 1180));
        layout.Root.SetParent(root);
        layout.Title(promotion.Title);
        var picture = PromotionOverlay.Picture(runtime, layout.Content, promotion, 460, new Vector2(0, 150));
        // A click on the picture only reports; the card stays open.
        PopupLayout.Pressable(picture).onClick += onClick;
        PromotionOverlay.Line(runtime, layout.Content, "Line", promotion.Line, 50, new Vector2(760, 220), new Vector2(0, -250));
        var close = layout.CloseButton();
        var wait = PromotionOverlay.Line(runtime, layout.Root, "CloseWait", "", 54, new Vector2(120, 120), Vector2.Zero);
        var waitRect = wait.Entity.Get<RectTransform>()!;
        (waitRect.AnchorMin, waitRect.AnchorMax) = (Vector2.One, Vector2.One);
        waitRect.AnchoredPosition = new Vector2(-40, -40);
        // Must start inactive: CanClose reads this state, and an active button would end the wait
        // before it began.
        close.Entity.SetActive(false);
        var card = root.Add(new InterstitialCard { closeButton = close, waitText = wait, _onClosed = onClosed });
        close.onClick += card.Close;
        root.Add(new PromotionKeys { close = card.Close });
        return card;
    }

    protected override void Update()
    {
        if (CanClose)
            return;
        waitLeft -= Runtime.Clock.RealDeltaTime;
        if (waitLeft <= 0)
        {
            waitText.Entity.SetActive(false);
            closeButton.Entity.SetActive(true);
            return;
        }
        // Rounds up, so 2.4 seconds left shows 3 and the number never reaches 0 before the button
        // appears.
        var second = (int)MathF.Ceiling(waitLeft);
        if (second == _shownSecond)
            return;
        _shownSecond = second;
        waitText.SetNumber(second);
    }

    public void Close()
    {
        // Esc and Enter arrive here during the wait too, so the wait is enforced here; the second
        // check keeps _onClosed from running twice.
        if (!CanClose || Entity.IsDestroying)
            return;
        Entity.Destroy();
        _onClosed();
    }
}
