using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace BrainGames.Platform.Scenes;

/// <summary>
/// After a template is copied, its copied components still hold the template's references
/// (a memberwise copy cannot know better). This points every field that refers to an object
/// or component inside the template, alone or in an array or list, at the matching copy;
/// references to anything outside the template are left as they were.
/// </summary>
internal static class TemplateReferences
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static void PointAtCopies(List<Component> copies, int first, Dictionary<object, object> originals)
    {
        for (var i = first; i < copies.Count; i++)
        {
            var component = copies[i];
            foreach (var field in ReferenceFields(component.GetType()))
            {
                var value = field.GetValue(component);
                if (value is null) continue;
                var mapped = Map(value, originals);
                if (!ReferenceEquals(mapped, value)) field.SetValue(component, mapped);
            }
        }
    }

    private static object Map(object value, Dictionary<object, object> originals)
    {
        if (value is SceneObject or Component)
            return originals.TryGetValue(value, out var copy) ? copy : value;
        if (value is Array array && IsSceneReference(array.GetType().GetElementType()!))
        {
            Array? copied = null;
            for (var i = 0; i < array.Length; i++)
            {
                var item = array.GetValue(i);
                if (item is null || !originals.TryGetValue(item, out var itemCopy)) continue;
                copied ??= (Array)array.Clone();
                copied.SetValue(itemCopy, i);
            }
            return copied ?? value;
        }
        if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>)
            && IsSceneReference(value.GetType().GetGenericArguments()[0]))
        {
            // A list is always given its own copy, so adding to the copy's list leaves the template's alone.
            var copied = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
            foreach (var item in list)
                copied.Add(item is not null && originals.TryGetValue(item, out var itemCopy) ? itemCopy : item);
            return copied;
        }
        return value;
    }

    private static FieldInfo[] ReferenceFields(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var at = t; at is not null && at != typeof(Component); at = at.BaseType)
        {
            foreach (var f in at.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (MayHoldSceneReference(f.FieldType)) fields.Add(f);
            }
        }
        return fields.ToArray();
    });

    private static bool MayHoldSceneReference(Type type) =>
        IsSceneReference(type)
        || type == typeof(object)
        || (type.IsArray && IsSceneReference(type.GetElementType()!))
        || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && IsSceneReference(type.GetGenericArguments()[0]));

    private static bool IsSceneReference(Type type) =>
        // An interface-typed field may hold a component (a handler, a listener object).
        type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type) || type.IsInterface;
}
