namespace Sugarplum.Rules.Play;

/// <summary>
/// Work waiting for its frame. Work due in the same frame runs in the order it was begun; a pair's landing comes
/// after the frame's other work, as a motion's end does.
/// </summary>
internal readonly record struct TimedItem(TimedWork Work, long Frame, long Order, int Step = 0);
