/*
 * Reflects over the static fields of the program's assemblies to prove that playing a game leaves
 * no state behind outside a session. StaticFields feeds both tests. One sorts the fields with
 * IsMutable and compares the result, by name, with the ProcessWide list. The other covers what
 * that sorting lets through, the elements of readonly arrays: it copies the arrays, lets the
 * autoplay bot play, then compares each copy with its live array.
 */
using System.Collections.Concurrent;
using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Wallguard.Automation.Autoplay;

namespace Wallguard.Tests;

/// <summary>
/// A run's state lives in its session: a static field a run could change, outside the session's slots, would
/// be shared by every session of the process, and by every test running beside another.
/// </summary>
public sealed class StaticStateTests
{
    /// <summary>The statics that stay the process's, each with its reason.</summary>
    private static readonly (string Field, string Reason)[] ProcessWide =
    {
        ("Wallguard.Engine.Core.Session.slotCount", "the session scope itself: the slots every session has room for"),
        ("Wallguard.Engine.Core.Session.onThread", "the session scope itself: each thread's copy of its flow's session"),
        ("Wallguard.Engine.Rendering.Sprite.nextId", "sprite ids tell pictures apart in a window's texture cache, whichever session loaded them"),
        ("Wallguard.Engine.Core.ComponentTypeInfo.Cache", "which callbacks a component type overrides: a fact of the type, the same in every session"),
        ("Wallguard.Audio.SoundCatalog.Shared", "the rendered sounds: seconds of work, the same for every session, only read once rendered"),
        ("Wallguard.Desktop.Window.SdlLibrary.handle", "the native SDL library, loaded once into the process"),
        ("Wallguard.Desktop.Audio.NativeErrorOutput.managedOutputMoved", "the process's error output, moved once for the process"),
        ("Wallguard.Desktop.Startup.LogFile.attached", "the program's log file, where the process's native error lines go"),
    };

    /// <summary>
    /// Open generic definitions, so one entry covers every element type: IsMutable reduces a
    /// field's List&lt;int&gt; to List&lt;&gt; before looking it up here.
    /// </summary>
    private static readonly Type[] MutableCollections =
    {
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>), typeof(LinkedList<>),
        typeof(SortedDictionary<,>), typeof(SortedList<,>), typeof(SortedSet<>), typeof(ConcurrentDictionary<,>),
        typeof(ConcurrentQueue<>), typeof(ConcurrentBag<>), typeof(ConcurrentStack<>), typeof(Lazy<>),
    };

    /// <summary>
    /// One type picked from each assembly to reach it; an assembly is scanned only if it is listed
    /// here.
    /// </summary>
    private static readonly Assembly[] Assemblies =
    {
        typeof(World).Assembly,
        typeof(GameSession).Assembly,
        typeof(AutoplayBot).Assembly,
        typeof(Wallguard.Desktop.Program).Assembly,
    };

    [Fact]
    public void No_static_field_of_the_engine_or_the_game_can_change_outside_the_session_but_the_process_wide_ones()
    {
        var mutable = StaticFields().Where(IsMutable).Select(NameOf).ToHashSet(StringComparer.Ordinal);
        var allowed = ProcessWide.Select(entry => entry.Field).ToHashSet(StringComparer.Ordinal);

        // A mutable static that is not listed fails here; the next assertion fails on a listed
        // name that no longer matches a mutable field, so a renamed or removed field must leave
        // the list too.
        Assert.Empty(mutable.Except(allowed).Order(StringComparer.Ordinal));
        Assert.Empty(allowed.Except(mutable).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Static_tables_hold_what_they_held_once_the_game_has_played()
    {
        // ToList makes the clones now, before the game starts; left lazy, the query would copy the
        // arrays after play and find no difference. Fields of open generic types are skipped
        // because reflection cannot read their value.
        var tables = StaticFields()
            .Where(field => field.IsInitOnly && field.FieldType.IsArray && !field.DeclaringType!.ContainsGenericParameters)
            .Select(field => (Field: field, Table: field.GetValue(null) as Array))
            .Where(entry => entry.Table != null)
            .Select(entry => (entry.Field, entry.Table!, Before: (Array)entry.Table!.Clone()))
            .ToList();
        // Without any table the comparison below would pass having checked nothing.
        Assert.NotEmpty(tables);

        var host = GameBoot.Start(seed: 3);
        var bot = new AutoplayBot();
        Assert.True(host.RunUntil(() => bot.StagesPlayed >= 3, 400f, bot), "the bot did not play three stages");

        // Item2 is the live array itself, not a copy, so it shows whatever play wrote into it.
        var changed = tables.Where(entry => !SameElements(entry.Before, entry.Item2)).Select(entry => NameOf(entry.Field));
        Assert.Empty(changed);
    }

    private static IEnumerable<FieldInfo> StaticFields()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var assembly in Assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                // Lambda caches and state machines the compiler writes: they hold delegates made once.
                if (type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
                {
                    continue;
                }

                foreach (var field in type.GetFields(Statics))
                {
                    // Constants are not init-only, so IsMutable would report them as changeable.
                    if (!field.IsLiteral)
                    {
                        yield return field;
                    }
                }
            }
        }
    }

    private static bool IsMutable(FieldInfo field)
    {
        var type = field.FieldType;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(SessionLocal<>))
        {
            return false;
        }

        // A readonly List<int> counts as mutable because its contents can change, while a readonly
        // int[] does not and is left to the table test.
        return !field.IsInitOnly
            || type == typeof(Random)
            || type == typeof(StringBuilder)
            || (type.IsGenericType && MutableCollections.Contains(type.GetGenericTypeDefinition()));
    }

    private static bool SameElements(Array before, Array now)
    {
        if (before.Length != now.Length)
        {
            return false;
        }

        for (int i = 0; i < before.Length; i++)
        {
            // The static Equals accepts null elements and compares boxed numbers by value.
            if (!Equals(before.GetValue(i), now.GetValue(i)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// FullName joins a nested type with a plus sign, as in Outer+Inner.field, and ProcessWide
    /// entries must be spelled the same way.
    /// </summary>
    private static string NameOf(FieldInfo field) => field.DeclaringType!.FullName + "." + field.Name;
}
