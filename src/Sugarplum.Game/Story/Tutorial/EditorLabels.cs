using Sugarplum.Engine.Core;

namespace Quillon.CharSay;

/// <summary>Marks an entity as carrying labels for the content tools; it carries nothing and does nothing.</summary>
public sealed class EditorLabels : Component;
