namespace Sugarplum.Engine.Core;

internal static class TimeTolerance
{
    /// <summary>Float seconds summed frame by frame can land a hair short of a round figure; this much counts as arrived.</summary>
    public const double Seconds = 1e-5;
}
