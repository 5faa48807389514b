namespace Sugarplum.Game.Services.Advertising;

/// <summary>Why the advertising service could not load or show something.</summary>
public sealed record AdError(int Code, string Description)
{
    public const int NoFill = 509;
    public const int NotReady = 510;
    public const int LoadFailed = 520;
}
