using Sugarplum.Engine.Core;

namespace Quillon.CharSay;

/// <summary>Marks an entity as a tutorial text; it carries nothing and does nothing.</summary>
public sealed class TextObject : Component;
