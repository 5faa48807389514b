/*
 * Shows five stars over a shaded overlay and reports back through two callbacks. Build wires star
 * taps to Rate, and "Not now" and the keys to Close. Rate passes the number to _onRated and
 * schedules Close, which destroys the entity before calling _onClosed.
 */
using System.Numerics;
using Brackwell.Core;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Screens.Game.Ui;
using Sugarplum.Game.Services.Promotions;
using static Sugarplum.Game.Screens.Game.Ui.UiElements;

namespace Sugarplum.Game.Services.Review;

/// <summary>The game's own rating prompt: five stars to tap and a line of text, or "Not now".</summary>
public sealed class StarRatingCard : Component
{
    public const string Name = "RatingCard";
    public const string ThanksText = "Thank you!";

    /// <summary>How long the thanks stay before the card goes.</summary>
    public const float ThanksSeconds = 1f;

    public readonly List<AnimatedButton> stars = [];
    public TextLabel lineText = null!;

    private Action<int> _onRated = null!;
    private Action _onClosed = null!;

    /// <summary>The stars given, or 0 while none are.</summary>
    public int Rating { get; private set; }

    public static StarRatingCard Build(GameRuntime runtime, Action<int> onRated, Action onClosed)
    {
        var root = PromotionOverlay.Create(runtime, Name, shaded: true);
        var layout = PopupLayout.Dialog(runtime, "Card", new Vector2(860, 760));
        layout.Root.SetParent(root);
        layout.Title("Rate Sugarplum");
        var line = PromotionOverlay.Line(runtime, layout.Content, "Line", "Tap a star to tell us how sweet it is.", 44, new Vector2(740, 120), new Vector2(0, 90));
        var card = root.Add(new StarRatingCard { lineText = line, _onRated = onRated, _onClosed = onClosed });
        for (var i = 0; i < 5; i++)
        {
            // Stars sit 135 apart around the centre: i - 2 runs from -2 to 2, giving x from -270
            // to 270 and 15 between stars 120 wide.
            var star = Pinned(runtime, "Star" + (i + 1), layout.Content, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(120, 120),
                new Vector2((i - 2) * 135f, -60));
            star.Add(new Image { Sprite = runtime.Resources.GetSprite(HudSprites.StarOff) });
            var button = PopupLayout.Pressable(star);
            // A lambda captures the loop variable itself, so using i + 1 inside it would make
            // every tap give 6 once the loop has ended.
            var given = i + 1;
            button.onClick += () => card.Rate(given);
            card.stars.Add(button);
        }
        layout.Button("Not now").onClick += card.Close;
        root.Add(new PromotionKeys { close = card.Close });
        return card;
    }

    /// <summary>One rating a prompt: the stars light up to the one tapped, thanks are said, and the card goes.</summary>
    public void Rate(int given)
    {
        // Rating is set before the callback, so further taps while the thanks show are ignored.
        if (Rating > 0 || Entity.IsDestroying)
            return;
        Rating = given;
        // With 3 given, indexes 0 to 2 light up and 3 and 4 stay off.
        for (var i = 0; i < stars.Count; i++)
            stars[i].Entity.Get<Image>()!.Sprite = Runtime.Resources.GetSprite(i < given ? HudSprites.StarOn : HudSprites.StarOff);
        lineText.Text = ThanksText;
        _onRated(given);
        Invoke(Close, ThanksSeconds);
    }

    public void Close()
    {
        if (Entity.IsDestroying)
            return;
        Entity.Destroy();
        // HouseReviewFlow completes its launch here; without this call the routine waiting on it
        // would never go on.
        _onClosed();
    }
}
