using System.Collections.Concurrent;
using System.Reflection;

namespace Sugarplum.Engine.Core;

/// <summary>
/// Which per-frame hooks a kind of component has of its own. Most components (sprites, hit boxes, pieces' data)
/// have neither, and a frame need not walk past the thousands of them that pools hold.
/// </summary>
internal static class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> Known = new();

    public static (bool Update, bool LateUpdate) Of(Type kind) =>
        Known.GetOrAdd(kind, static type => (Overrides(type, nameof(Component.Update)), Overrides(type, nameof(Component.LateUpdate))));

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
