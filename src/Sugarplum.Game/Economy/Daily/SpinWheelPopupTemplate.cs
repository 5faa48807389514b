using System.Numerics;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.Tweens;
using Sugarplum.Game.Framework.Animation;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Screens.Game.Popups;
using static Sugarplum.Game.Screens.Game.Popups.PopupParts;

namespace Sugarplum.Game.Economy.Daily;

/// <summary>
/// The wheel card: eight coloured segments, each with its prize, under a candy-cane pointer at the top; the spin
/// button with the price of a paid spin; and the free-spin line. Each segment's trigger turns the wheel five times
/// round and eases it to rest with that segment under the pointer. Also the card that shows the prize won.
/// </summary>
public static class SpinWheelPopupTemplate
{
    /// <summary>How long a spin turns before it comes to rest.</summary>
    public const float SpinSeconds = 4.2f;

    private const int FullTurns = 5;
    private const float SegmentDegrees = 360f / 8;
    private const float WheelShown = 600;
    private const float PrizeRadius = 198;

    public static EntityTemplate Wheel() => new(SpinWheelPopup.Path, runtime =>
    {
        var layout = PopupLayout.Dialog(runtime, "SpinWheelPopup", new Vector2(960, 1040));
        layout.Title("Lucky Wheel");
        var content = layout.Content;

        var wheelImage = Picture(runtime, content, "Wheel", RewardSprites.Wheel, new Vector2(0, 50), new Vector2(WheelShown, WheelShown));
        var wheel = wheelImage.Entity;
        var animator = wheel.Add<Animator>();
        for (var k = 0; k < SpinWheelPopup.SegmentTriggers.Length; k++)
            animator.SetClip(SpinWheelPopup.SegmentTriggers[k], SpinTo(k));
        var prizes = RewardSprites.PrizeSprites(runtime);
        var widgets = new SpinWheelWidget[SpinWheelPopup.SegmentTriggers.Length];
        for (var k = 0; k < widgets.Length; k++)
            widgets[k] = Segment(runtime, wheel, k, prizes);
        Picture(runtime, content, "Hub", RewardSprites.WheelHub, new Vector2(0, 50), new Vector2(146, 146));
        Picture(runtime, content, "Pointer", RewardSprites.WheelPointer, new Vector2(0, 50 + WheelShown / 2 - 16), new Vector2(104, 126));

        var timer = Label(runtime, content, "SpinWheelTimerText", FreeSpinTimer.Free, 52, new Vector2(0, -300), new Vector2(800, 64), Highlight);
        var spin = layout.Button("Spin");
        // The price hangs as a tag on the spin button's shoulder, a coin beside the figure, and goes when the spin is free.
        var coin = Picture(runtime, spin.Entity, "CoinImage", GamePopupSprites.Coin, new Vector2(150, 62), new Vector2(70, 70));
        var cost = Label(runtime, spin.Entity, "CostText", "0", 52, new Vector2(232, 62), new Vector2(120, 64), Gold);
        cost.OutlineColor = Color.FromHex("#5B2A4E");
        var close = layout.CloseButton();

        var popup = new SpinWheelPopup
        {
            wheelAnimator = animator,
            coinImage = coin,
            costText = cost,
            blueDarkItem = widgets[0],
            greenItem = widgets[1],
            yellowItem = widgets[2],
            orangeItem = widgets[3],
            pinkItem = widgets[4],
            redItem = widgets[5],
            purpleItem = widgets[6],
            blueLightItem = widgets[7],
            SpinWheelTimerText = timer,
            spinButton = spin,
            defaultButton = spin,
        };
        layout.Root.Add(popup);
        wheel.Add(new SpinWheel { popup = popup, animator = animator });
        spin.onClick += popup.OnSpinButtonPressed;
        close.onClick += () =>
        {
            if (!popup.isSpinning)
                popup.Close();
        };
        return layout.Root;
    });

    public static EntityTemplate Prize() => new(SpinWheelPrizePopup.Path, runtime =>
    {
        var layout = PopupLayout.Dialog(runtime, "SpinWheelPrizePopup", new Vector2(860, 760));
        layout.Title("You won!");
        var content = layout.Content;
        Sparkles(runtime, content, "Sparkles", new Vector2(0, 70), Framework.GameSprites.Star, Gold, 10, 190);
        var image = Picture(runtime, content, "Image", RewardSprites.CoinPile(0), new Vector2(0, 70), new Vector2(220, 220));
        var text = Label(runtime, content, "Text", "0", 90, new Vector2(0, -120), new Vector2(600, 110), Highlight);
        var ok = layout.Button("Great!");
        var popup = layout.Root.Add(new SpinWheelPrizePopup
        {
            sprites = RewardSprites.PrizeSprites(runtime),
            image = image,
            text = text,
            defaultButton = ok,
        });
        ok.onClick += popup.OnButtonPressed;
        return layout.Root;
    });

    /// <summary>A segment's prize, standing on the wheel's radius with its foot towards the hub.</summary>
    private static SpinWheelWidget Segment(GameRuntime runtime, Entity wheel, int k, List<Sprite> prizes)
    {
        var degrees = k * SegmentDegrees;
        var radians = degrees * MathF.PI / 180;
        var place = new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * PrizeRadius;
        var holder = Group(runtime, wheel, "Segment" + k, place, new Vector2(150, 190));
        holder.LocalRotation = -degrees;
        var item = Picture(runtime, holder, "ItemImage", RewardSprites.CoinPile(0), new Vector2(0, 26), new Vector2(92, 92));
        var amount = Label(runtime, holder, "AmountText", "0", 40, new Vector2(0, -50), new Vector2(150, 52), Color.White);
        amount.OutlineColor = Color.FromHex("#2A1A3C");
        return holder.Add(new SpinWheelWidget { itemSprites = prizes, itemImage = item, amountText = amount });
    }

    /// <summary>Five turns and the way to segment <paramref name="k"/>, fast at first, easing to rest.</summary>
    private static ProceduralClip SpinTo(int k)
    {
        var total = FullTurns * 360 + k * SegmentDegrees;
        return new ProceduralClip(SpinSeconds, loops: false, (entity, time) =>
            entity.LocalRotation = total * Easing.Evaluate(Ease.OutCubic, Math.Clamp(time / SpinSeconds, 0, 1)));
    }
}
