using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.Rendering;

/// <summary>
/// Every picture a scene holds, shown or not yet: the sprites its components keep in fields and
/// lists, on active and inactive objects alike (a card's face waiting for the flip, a dialog not
/// yet opened). A window paints them ahead so none has to be painted while it is being drawn.
/// </summary>
public static class SceneSprites
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = new();

    /// <summary>
    /// Adds the scene's sprites to <paramref name="found"/>, except those of parts painted only
    /// when shown that are not wanted yet; those parts go to <paramref name="later"/>.
    /// </summary>
    public static void Collect(SceneRuntime runtime, ISet<Sprite> found, ICollection<PaintedWhenShown>? later = null)
    {
        var objects = runtime.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].IsDestroyed) continue;
            if (objects[i].GetComponent<PaintedWhenShown>() is { } part) later?.Add(part);
            if (WaitsToBeShown(objects[i])) continue;
            AddHeld(objects[i], found);
        }
    }

    /// <summary>Adds the sprites of <paramref name="root"/> and everything under it.</summary>
    public static void CollectUnder(SceneObject root, ISet<Sprite> found)
    {
        if (root.IsDestroyed) return;
        AddHeld(root, found);
        foreach (var child in root.Children) CollectUnder(child, found);
    }

    private static bool WaitsToBeShown(SceneObject item)
    {
        for (var at = item; at is not null; at = at.Parent)
            if (at.GetComponent<PaintedWhenShown>() is { Wanted: false }) return true;
        return false;
    }

    private static void AddHeld(SceneObject item, ISet<Sprite> found)
    {
        foreach (var component in item.Components)
            foreach (var field in SpriteFields(component.GetType()))
                Add(field.GetValue(component), found);
    }

    private static void Add(object? value, ISet<Sprite> found)
    {
        switch (value)
        {
            case Sprite sprite: found.Add(sprite); break;
            case IEnumerable many:
                foreach (var item in many)
                    if (item is Sprite s) found.Add(s);
                break;
        }
    }

    private static FieldInfo[] SpriteFields(Type type) => fieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Private fields of a base class are only listed on that class itself.
        for (var c = t; c is not null && c != typeof(object); c = c.BaseType)
            foreach (var f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (HoldsSprites(f.FieldType)) fields.Add(f);
        return fields.ToArray();
    });

    private static bool HoldsSprites(Type type) =>
        type == typeof(Sprite)
        || (type != typeof(string) && typeof(IEnumerable).IsAssignableFrom(type) && ElementIsSprite(type));

    private static bool ElementIsSprite(Type type)
    {
        if (type.IsArray) return type.GetElementType() == typeof(Sprite);
        foreach (var i in type.GetInterfaces().Append(type))
            if (i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IEnumerable<>))
                if (i.GetGenericArguments()[0] == typeof(Sprite)) return true;
        return false;
    }
}
