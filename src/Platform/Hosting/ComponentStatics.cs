using System.Collections.Concurrent;
using System.Reflection;
using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.Hosting;

/// <summary>
/// The process-wide values that components keep in static fields, found by looking at every
/// component type of an assembly, so a field added later is covered without being listed.
/// A generic base gives each closed type its own statics, so the closed bases the components
/// derive from are searched as well. Constants, read-only fields and fields marked
/// <see cref="NotGameStateAttribute"/> are not game state and are left alone.
/// </summary>
public static class ComponentStatics
{
    private const BindingFlags DeclaredStatics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Assembly, IReadOnlyList<FieldInfo>> found = new();

    /// <summary>Every static field of the assembly's components that holds game state.</summary>
    public static IReadOnlyList<FieldInfo> Of(Assembly assembly) => found.GetOrAdd(assembly, Find);

    /// <summary>Puts every such field back to its launch value: zero, false or none.</summary>
    public static void Reset(Assembly assembly)
    {
        foreach (var field in Of(assembly))
            field.SetValue(null, field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null);
    }

    private static IReadOnlyList<FieldInfo> Find(Assembly assembly)
    {
        var types = new HashSet<Type>();
        foreach (var type in LoadableTypes(assembly))
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
                if (typeof(Component).IsAssignableFrom(t) && !t.ContainsGenericParameters) types.Add(t);

        var fields = new List<FieldInfo>();
        foreach (var type in types)
            foreach (var field in type.GetFields(DeclaredStatics))
                if (IsGameState(field)) fields.Add(field);
        return fields;
    }

    private static bool IsGameState(FieldInfo field) =>
        !field.IsLiteral && !field.IsInitOnly && !field.IsDefined(typeof(NotGameStateAttribute));

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }
}
