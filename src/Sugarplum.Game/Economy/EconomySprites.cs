using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Game.Economy;

/// <summary>The pictures of the lives and coin widgets and the lives popup, by resource path, with their size at nominal scale.</summary>
public static class EconomySprites
{
    public const string Heart = "Ui/LifeHeart";
    public const string EmptyHeart = "Ui/LifeHeartEmpty";
    public const string BalanceBar = "Ui/BalanceBar";
    public const string PlusButton = "Ui/PlusButton";
    public const string PlusButtonDisabled = "Ui/PlusButtonDisabled";

    public static void Register(GameRuntime runtime)
    {
        var resources = runtime.Resources;
        resources.RegisterSprite(new Sprite(Heart, 140, 140));
        resources.RegisterSprite(new Sprite(EmptyHeart, 140, 140));
        resources.RegisterSprite(new Sprite(BalanceBar, 400, 100));
        resources.RegisterSprite(new Sprite(PlusButton, 120, 120));
        resources.RegisterSprite(new Sprite(PlusButtonDisabled, 120, 120));
    }
}
