/*
 * Checks that resetting the game's static fields between runs misses nothing. The first test calls
 * ComponentStatics.Reset on the small board classes at the end, which cover the kinds of static
 * that must be cleared or kept. The second fills the mutable statics it finds in the game assembly
 * with non-default values, calls GameTestHost.ResetProcessValues and lists those that did not
 * return to null or zero. MutableStaticsOf chooses the fields, NotDefault makes the values and
 * IsDefault judges them.
 */
using System.Reflection;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Scenes;

namespace BrainGames.Tests.PlatformRuntime;

public sealed class ComponentStaticsTests
{
    /// <summary>
    /// DeclaredOnly leaves out inherited fields; base classes are visited as types of their own.
    /// </summary>
    private const BindingFlags AllStatics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void Reset_clears_each_closed_generic_base_and_every_kind_of_mutable_static_and_keeps_the_rest()
    {
        var cache = new object();
        // Each closed generic type has its own statics, so these two assignments fill separate
        // fields and both must be cleared.
        CountingBoard<SmallBoard>.placed = 3;
        CountingBoard<LargeBoard>.placed = 5;
        CountingBoard<SmallBoard>.Names = ["piece"];
        CountingBoard<LargeBoard>.Turn = 2.5f;
        SmallBoard.open = true;
        SmallBoard.painted = cache;

        ComponentStatics.Reset(typeof(ComponentStaticsTests).Assembly);

        Assert.Equal(0, CountingBoard<SmallBoard>.placed);
        Assert.Equal(0, CountingBoard<LargeBoard>.placed);
        Assert.Null(CountingBoard<SmallBoard>.Names);
        Assert.Equal(0f, CountingBoard<LargeBoard>.Turn);
        Assert.False(SmallBoard.open);
        // Kept because painted carries [NotGameState]; Fixed below is kept because it is readonly.
        Assert.Same(cache, SmallBoard.painted);
        Assert.Equal("fixed", CountingBoard<SmallBoard>.Fixed[0]);
    }

    /// <summary>
    /// Looks wider than the reset does, at every type of the game, so a process value kept
    /// outside a component, or a cache left unmarked, fails here instead of leaking between tests.
    /// </summary>
    [Fact]
    public void After_a_reset_every_mutable_static_of_the_game_is_back_at_its_launch_value()
    {
        var fields = MutableStaticsOf(GameTestHost.Game);
        // Without this, a search that found no fields would let the test pass having checked
        // nothing.
        Assert.NotEmpty(fields);
        foreach (var field in fields) field.SetValue(null, NotDefault(field.FieldType, field));

        GameTestHost.ResetProcessValues();

        var left = fields.Where(f => !IsDefault(f.GetValue(null), f.FieldType)).Select(f => $"{f.DeclaringType}.{f.Name}").ToArray();
        Assert.True(left.Length == 0,
            $"not reset: {string.Join(", ", left)}. Keep process values in static fields of components, or mark a cache [NotGameState].");
    }

    /// <summary>
    /// GetTypes lists a generic base in its open form, whose statics cannot be set. Climbing from
    /// SmallBoard reaches the closed CountingBoard&lt;SmallBoard&gt;, and the set keeps a shared
    /// base from being counted twice. Constants, readonly fields and marked caches are left out.
    /// </summary>
    private static List<FieldInfo> MutableStaticsOf(Assembly assembly)
    {
        var types = new HashSet<Type>();
        foreach (var type in assembly.GetTypes())
            for (var t = type; t is not null && t.Assembly != typeof(Component).Assembly && t != typeof(object); t = t.BaseType)
                if (!t.ContainsGenericParameters && !t.Name.StartsWith('<')) types.Add(t);
        return types
            .SelectMany(t => t.GetFields(AllStatics))
            .Where(f => !f.IsLiteral && !f.IsInitOnly && !f.IsDefined(typeof(NotGameStateAttribute)))
            .ToList();
    }

    /// <summary>
    /// Gives a value that IsDefault rejects: 1 for an int, a one-element array, and for int? the
    /// value of its inner type. An unsupported type throws, so a new kind of field cannot slip by
    /// untested.
    /// </summary>
    private static object NotDefault(Type type, FieldInfo field)
    {
        if (type == typeof(string)) return "x";
        if (type == typeof(bool)) return true;
        if (type.IsEnum) return Enum.ToObject(type, 1);
        if (type.IsPrimitive) return Convert.ChangeType(1, type);
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, 1);
        if (Nullable.GetUnderlyingType(type) is { } inner) return NotDefault(inner, field);
        if (type == typeof(BrainGames.PlayTime.DailyPlayTime)) return new BrainGames.PlayTime.DailyPlayTime(new Platform.Preferences.MemoryPreferencesStore(), new DateOnly(2027, 1, 1));
        if (!type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null && !type.IsValueType) return Activator.CreateInstance(type)!;
        throw new InvalidOperationException($"no test value for {field.DeclaringType}.{field.Name} of type {type}; add one here");
    }

    /// <summary>
    /// An empty list is not default, since a reference must be null. Likewise an int? holding 0
    /// fails, because its default is null.
    /// </summary>
    private static bool IsDefault(object? value, Type type) =>
        value is null || (type.IsValueType && value.Equals(Activator.CreateInstance(type)));
}

internal abstract class CountingBoard<T> : Component where T : CountingBoard<T>
{
    public const int Size = 4;
    public static int placed;
    public static readonly string[] Fixed = ["fixed"];
    public static List<string>? Names { get; set; }
    public static float Turn { get; set; }
}

internal sealed class SmallBoard : CountingBoard<SmallBoard>
{
    public static bool open;
    [NotGameState] public static object? painted;
}

internal sealed class LargeBoard : CountingBoard<LargeBoard>;
