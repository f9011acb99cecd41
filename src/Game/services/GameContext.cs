using System.Globalization;
using System.Runtime.CompilerServices;
using PilePick.Bot;
using PilePick.Monetization;

namespace PilePick.Services;

/// <summary>Everything the game keeps for the whole run outside the scene: the level's links, the
/// tables, the game clock, the single instances and the small caches. The game's static names read
/// and write through <see cref="Current"/>; a test pushes a fresh one and sees only its own.</summary>
internal sealed class GameContext
{
    private static readonly Ambient<GameContext> ambient = new(static () => new GameContext());

    /// <summary>The context of this flow: a pushed one, else the one of the running game.</summary>
    public static GameContext Current => ambient.Current;

    public static bool IsPushed => ambient.IsPushed;

    /// <summary>Makes <paramref name="fresh"/> (a new context when null) current for this flow until disposed.</summary>
    public static IDisposable Push(GameContext? fresh = null) => ambient.Push(fresh ?? new GameContext());

    public GameInstances Instances { get; } = new();

    public GameTables Tables { get; } = new();

    public GameClock Clock { get; } = new();

    public LevelLinks Level { get; } = new();

    /// <summary>The texts of the languages loaded so far, by key.</summary>
    public Dictionary<string, string> Texts { get; } = new(StringComparer.Ordinal);

    /// <summary>The hub's text nodes, found when it wakes.</summary>
    public TextNode[] TextNodes { get; set; } = [];

    /// <summary>Text keys already reported missing, so each is said once.</summary>
    public HashSet<string> MissingTextKeys { get; } = new(StringComparer.Ordinal);

    /// <summary>Counts the languages set, so what shows texts of its own making can tell it must rewrite them.</summary>
    public int LanguageVersion { get; set; }

    /// <summary>Which unplayable profile values each store has had logged already.</summary>
    public ConditionalWeakTable<IPreferenceStore, HashSet<(string Key, int Value)>> ReportedUnplayable { get; } = [];

    public Sprite? SkinPanel { get; set; }

    public Sprite? SkinPill { get; set; }

    public Sprite? SkinShadow { get; set; }

    /// <summary>The scene the level layouts' templates are parked in, and its switched-off shelf.</summary>
    public Scene? LayoutStore { get; set; }

    public GameObject? LayoutShelf { get; set; }

    public string LastDecode { get; set; } = "";

    public int LastDecodeErrorIndex { get; set; } = -1;

    /// <summary>1 keeps the rank board off.</summary>
    public int RankBoardSwitch { get; set; } = 1;

    /// <summary>How fast a picked object flies to its slot.</summary>
    public float ModelMoveSpeed { get; set; } = 60f;

    public Func<string, string?> ReadEnvironment { get; set; } = Environment.GetEnvironmentVariable;

    public Func<CultureInfo> ReadUiCulture { get; set; } = static () => CultureInfo.CurrentUICulture;

    /// <summary>The ad unit identifiers the ads use, in the order of GameAdvert's advert_ names.</summary>
    public string[] AdvertUnits { get; } = GameAdvert.UnitsOf(AdUnitIds.Default);

    /// <summary>The bot's scratch lists, kept so a pick allocates nothing.</summary>
    internal FieldPicker.Scratch Picks { get; } = new();
}
