using System.Reflection;

namespace Brackwell.Core;

public static class ReflectionUtils
{
    /// <summary>Every type of every module loaded in the domain that derives from <paramref name="baseType"/>, not counting it.</summary>
    public static Type[] GetAllDerivedTypes(AppDomain domain, Type baseType)
    {
        var derived = new List<Type>();
        foreach (var assembly in domain.GetAssemblies())
        {
            foreach (var type in LoadableTypes(assembly))
            {
                if (type.IsSubclassOf(baseType))
                    derived.Add(type);
            }
        }
        return [.. derived];
    }

    // A module that refers to one that is missing still gives the types it could load.
    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return partial.Types.OfType<Type>();
        }
    }
}
