namespace Sugarplum.Rules.Moves;

/// <summary>What one step of a move did; <see cref="MoveStep"/> says which cells and pieces it concerned.</summary>
public enum MoveStepKind
{
    /// <summary>Two pieces traded cells: <see cref="MoveStep.Cell"/> and <see cref="MoveStep.Other"/>.</summary>
    Swapped,

    /// <summary>A resolution or fall pass began; <see cref="MoveStep.Value"/> is its wait in milliseconds before the fall.</summary>
    PassBegan,

    /// <summary>A match is about to go off: <see cref="MoveStep.Value"/> cells of shape <see cref="MoveStep.Other"/>.</summary>
    Matched,

    /// <summary>The piece in the cell was cleared.</summary>
    Exploded,

    /// <summary>A blocker in the cell took a hit beside an explosion and went.</summary>
    BlockerHit,

    /// <summary>An element layer went from the cell: <see cref="MoveStep.Value"/> the element removed, <see cref="MoveStep.Other"/> the one left.</summary>
    ElementRemoved,

    /// <summary>A special candy (or chocolate) was made in the cell.</summary>
    Created,

    /// <summary>A combo went off around the cell; <see cref="MoveStep.Value"/> is its <see cref="ComboKind"/>.</summary>
    ComboFired,

    /// <summary>The piece fell to the cell from <see cref="MoveStep.Other"/>.</summary>
    Fell,

    /// <summary>A new piece came into the cell, entering <see cref="MoveStep.Other"/> cells above its column.</summary>
    Refilled,

    /// <summary>Chocolate took over the cell's piece.</summary>
    ChocolateSpread,

    /// <summary>The collectable in the cell reached the bottom and left the board.</summary>
    CollectableLeft,

    /// <summary>The score grew by <see cref="MoveStep.Value"/>.</summary>
    Scored,

    /// <summary>A long cascade earned praise; <see cref="MoveStep.Value"/> is 0, 1 or 2 for good, super and yummy.</summary>
    Compliment,

    /// <summary>The goal at index <see cref="MoveStep.Value"/> of the level's list is met.</summary>
    GoalMet,

    /// <summary>A move left at the end of a won level became the special candy in the cell.</summary>
    Awarded,

    /// <summary>Every plain candy was drawn again, the board having no move left.</summary>
    Reshuffled,

    /// <summary>The idle hint showed the possible swap at index <see cref="MoveStep.Value"/>.</summary>
    Hinted,

    /// <summary>The level ended; <see cref="MoveStep.Value"/> is its <see cref="Progress.Outcome"/>.</summary>
    Ended,
}
