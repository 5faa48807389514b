using System.Collections.ObjectModel;

namespace Quillon.CharSay;

/// <summary>The lines of a scene asset, in order, editable by the content tools.</summary>
public sealed class StoryList : Collection<CharSay.Story>;
