using System.Globalization;
using Sugarplum.Rules.Scoring;

namespace Brackwell.Game.Common;

/// <summary>Something a level asks for; every goal of a level must be met to win it.</summary>
public abstract class Goal
{
    /// <summary>The goal as the player reads it, such as "Collect 20 Blue".</summary>
    public abstract override string ToString();

    public abstract bool IsComplete(GameState state);

    protected static string CollectText(int amount, Enum kind) =>
        string.Create(CultureInfo.InvariantCulture, $"Collect {amount} {kind}");
}
