using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using PilePick.Playfield;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Tests.Services;

/// <summary>Who writes the state every part of the game shares (the engine's and the game's
/// contexts: services, devices, input, the single instances, the field's hooks): only the start-up,
/// which builds the services once and hands them on. The compiled game is read instruction by
/// instruction for a write into a static field, a static property's setter or a method that fills
/// a context slot; any writer not named in <see cref="StartUp"/> fails the test by name.</summary>
public class ContextWriterTests
{
    /// <summary>The composition root: the only code that may fill the shared slots. The interface
    /// root is the part of it that builds the screens (the start-up and the screen tests call it).</summary>
    private static readonly HashSet<string> StartUp = new(StringComparer.Ordinal)
    {
        nameof(GameStartup),
        nameof(GameUiRoot),
    };

    /// <summary>Writers that still fill their own slot, each named by type and method so that no new
    /// one can join them: the single instances claimed as they wake, the hub's
    /// tables and sound level, the decoder's last-error note. They are to move into the start-up.</summary>
    private static readonly HashSet<string> StillToMove = new(StringComparer.Ordinal)
    {
        "GameSingleton.Awake", "GameSingleton.OnDestroy",
        "StatisticData..ctor", "UIManager.Awake", "UIManager.OnDestroy", "UIScreen.Claim", "UIScreen.OnDestroy",
        "Sounds.ApplySoundLevel", "UI_Config.Awake", "Sounds.IsPauseSound_True", "ConfigTables.LoadTables",
        "UI_Config.OnDestroy", "XJson.jsonDecode",
    };

    /// <summary>Methods that fill a slot of a context without being a property setter.</summary>
    private static readonly HashSet<string> SlotFillers = new(StringComparer.Ordinal)
    {
        $"{nameof(GameInstances)}.{nameof(GameInstances.Set)}",
        $"{nameof(GameInstances)}.{nameof(GameInstances.Release)}",
        $"{nameof(Input)}.{nameof(Input.Install)}",
    };

    [Fact]
    public void OnlyTheStartUpWritesTheSharedSlots()
    {
        string[] writers = Writers(typeof(GameStartup).Assembly)
            .Where(w => !StartUp.Contains(OuterName(w.Type)) && !StillToMove.Contains($"{OuterName(w.Type)}.{w.Method}"))
            .Select(w => $"{OuterName(w.Type)}.{w.Method} writes {w.Target}")
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToArray();

        Assert.True(writers.Length == 0, string.Join('\n', writers));
    }

    // A small fixture of each kind of write, so the reader is shown to see every one it claims to.
    [Theory]
    [InlineData(nameof(Fixture.SetsAStaticField), "Fixture.counter")]
    [InlineData(nameof(Fixture.SetsAnEngineService), "Platform.set_Random")]
    [InlineData(nameof(Fixture.SetsAGameHook), "FieldHooks.set_Outcome")]
    [InlineData(nameof(Fixture.FillsAnInstanceSlot), "GameInstances.Set")]
    [InlineData(nameof(Fixture.WritesFromALambda), "Platform.set_Prefs")]
    public void TheReaderSeesEachKindOfWrite(string method, string target)
    {
        var found = Writers(WithNested(typeof(Fixture))).Where(w => w.Method == method).Select(w => w.Target);

        Assert.Contains(target, found);
    }

    [Fact]
    public void ReadingASlotIsNoWrite()
    {
        Assert.DoesNotContain(Writers(WithNested(typeof(Fixture))), w => w.Method == nameof(Fixture.OnlyReads));
    }

    private static IEnumerable<Type> WithNested(Type type) => type.GetNestedTypes(Declared).SelectMany(WithNested).Prepend(type);

    private static string OuterName(Type type)
    {
        while (type.DeclaringType is { } outer)
            type = outer;
        string name = type.Name;
        int tick = name.IndexOf('`', StringComparison.Ordinal);
        return tick < 0 ? name : name[..tick];
    }

    private static IEnumerable<(Type Type, string Method, string Target)> Writers(Assembly assembly) => Writers(assembly.GetTypes());

    private static IEnumerable<(Type Type, string Method, string Target)> Writers(IEnumerable<Type> types)
    {
        Assembly engine = typeof(Platform).Assembly, game = typeof(GameStartup).Assembly;
        foreach (Type type in types.Where(t => t != typeof(GameInstances)))
        {
            // A static property's own setter is the slot, not a writer of it: its callers are.
            foreach (MethodBase method in Bodies(type).Where(m => !(m.IsStatic && m.IsSpecialName && m.Name.StartsWith("set_", StringComparison.Ordinal))))
            {
                foreach (MemberInfo target in Targets(method))
                {
                    string? written = target switch
                    {
                        FieldInfo { IsStatic: true, IsInitOnly: false } f when !IsGenerated(f.DeclaringType!) && method is not ConstructorInfo { IsStatic: true } =>
                            $"{f.DeclaringType!.Name}.{f.Name}",
                        MethodInfo { IsStatic: true, IsSpecialName: true } m when m.Name.StartsWith("set_", StringComparison.Ordinal)
                            && (m.DeclaringType!.Assembly == engine || m.DeclaringType!.Assembly == game) => $"{OuterName(m.DeclaringType!)}.{m.Name}",
                        MethodInfo m when SlotFillers.Contains($"{m.DeclaringType!.Name}.{m.Name}") => $"{m.DeclaringType!.Name}.{m.Name}",
                        _ => null,
                    };
                    if (written is not null)
                        yield return (type, OwnerMethod(method), written);
                }
            }
        }
    }

    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
        BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static IEnumerable<MethodBase> Bodies(Type type) =>
        type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)).Where(m => m.GetMethodBody() is not null);

    private static bool IsGenerated(Type type) => type.IsDefined(typeof(CompilerGeneratedAttribute), false)
        || (type.DeclaringType is { } outer && IsGenerated(outer));

    /// <summary>A lambda's or iterator's body is named after the method it was written in.</summary>
    private static string OwnerMethod(MethodBase method)
    {
        string name = method.Name;
        if (name.StartsWith('<') && name.IndexOf('>', StringComparison.Ordinal) is > 1 and int end)
            return name[1..end];
        if (method.DeclaringType is { } type && IsGenerated(type) && type.Name.StartsWith('<')
            && type.Name.IndexOf('>', StringComparison.Ordinal) is > 1 and int close)
            return type.Name[1..close];
        return name;
    }

    /// <summary>The fields stored to and the methods called in one method's IL.</summary>
    private static IEnumerable<MemberInfo> Targets(MethodBase method) =>
        IlTokens.Of(method).Where(t => t.Op == OpCodes.Stsfld || t.Op == OpCodes.Call || t.Op == OpCodes.Callvirt).Select(t => t.Member);

    private sealed class Fixture
    {
        private static int counter;

        public static void SetsAStaticField() => counter++;

        public static void SetsAnEngineService() => Platform.Random = new SeededRandom(1);

        public static void SetsAGameHook() => FieldHooks.Outcome = null;

        public static void FillsAnInstanceSlot(GameInstances slots) => slots.Set<Fixture>(null);

        public static Action WritesFromALambda() => () => Platform.Prefs = new MemoryPreferenceStore();

        public static object? OnlyReads() => (Platform.Random, FieldHooks.Outcome, GameContext.Current.Instances.Get<Fixture>(), counter);
    }
}
