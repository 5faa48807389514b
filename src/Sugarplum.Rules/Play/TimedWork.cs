namespace Sugarplum.Rules.Play;

/// <summary>The kinds of work the board does after a wait.</summary>
internal enum TimedWork
{
    /// <summary>A swapped pair lands in its cells.</summary>
    SwapLands,

    /// <summary>A pass's pieces fall and new ones come in.</summary>
    PassFalls,

    /// <summary>A pass's pieces have landed and the board looks for matches again.</summary>
    PassSettles,

    /// <summary>The specials a combo made go off after standing a while.</summary>
    GeneratedExplode,

    /// <summary>The next step of turning a won level's moves left into special candies.</summary>
    Award,

    /// <summary>The idle hint shows a move, or finds none.</summary>
    Hint,

    /// <summary>A board with no move left draws its plain candies again.</summary>
    Reshuffle,

    /// <summary>A timed level's clock ticks.</summary>
    Clock,
}
