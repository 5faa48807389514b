using System.Numerics;

namespace Sugarplum.Game.Screens.Game.Ui;

/// <summary>Goal displays stand side by side, the row centred on its container.</summary>
public static class GoalRow
{
    /// <summary>Where the display at <paramref name="index"/> of <paramref name="count"/> stands, <paramref name="spacing"/> apart.</summary>
    public static Vector3 Slot(int index, int count, float spacing) => new((index - (count - 1) / 2f) * spacing, 0, 0);
}
