using System.Globalization;

namespace Sugarplum.Game.Data.Limits;

/// <summary>The numbers from <see cref="Min"/> to <see cref="Max"/>, both included.</summary>
public readonly record struct ValueRange(double Min, double Max)
{
    public bool Contains(double value) => value >= Min && value <= Max;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Min} to {Max}");
}
