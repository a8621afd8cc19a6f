using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The table loader of the boot scene: reads every XML text under the "XML" asset folder once,
/// when it is created, and announces <see cref="EventsName.XML_LOAD_DONE"/> on its first frame.
/// A faulty file ends the loading there (tables read before it stay usable, later files are not
/// read) and the announcement is still made, so the game boots with what it has; the files not
/// read are named in the log and kept in <see cref="notRead"/>, so a market that needs one of
/// them can say so.
/// It does not watch files or reload; the tables are fixed for the run.
/// </summary>
public sealed class XMLManager : Behaviour
{
    /// <summary>The asset folder of the tables.</summary>
    public const string TableFolder = "XML";

    /// <summary>The one loader of the run.</summary>
    public static XMLManager? inst;

    /// <summary>Every table read, by table name.</summary>
    public static readonly Dictionary<string, XMLTable> tableDic = new(StringComparer.Ordinal);

    /// <summary>The table files not read because the loading ended early (the faulty one first), by file name.</summary>
    public static readonly List<string> notRead = new();

    static XMLManager() => World.Resetting += ResetStatics;

    /// <summary>The table registered under the name, or null when there is none (or no name is given).</summary>
    public static XMLTable? GetTable(string? name) => name == null ? null : tableDic.GetValueOrDefault(name);

    /// <summary>
    /// Reads the files in the given order into <see cref="tableDic"/>, stopping at the first faulty
    /// one: a file that cannot be parsed, or one the enumeration cannot read (it throws there).
    /// The error names the file beside the system's message; a second error names every file
    /// not read, from <paramref name="fileNames"/> (the names of the same files in the same order)
    /// when given, else from what the enumeration still yields.
    /// </summary>
    internal static void LoadTables(IEnumerable<TextAsset> files, IReadOnlyList<string>? fileNames = null)
    {
        tableDic.Clear();
        notRead.Clear();
        using IEnumerator<TextAsset> next = files.GetEnumerator();
        int reached = 0;
        while (true)
        {
            TextAsset? file = null;
            try
            {
                if (!next.MoveNext()) return;
                reached++;
                file = next.Current;
                XMLTable table = XMLTable.Parse(file.text);
                if (tableDic.ContainsKey(table.tableName))
                {
                    throw new InvalidDataException($"File '{file.name}' declares table '{table.tableName}', which another file already declared.");
                }

                tableDic.Add(table.tableName, table);
            }
            catch (Exception e)
            {
                // A read failure's own message names its file; a parse failure's does not.
                string where = file != null ? $" [table file '{TableFolder}/{file.name}.xml'; the files after it are not read]" : " [the files after it are not read]";
                Log.Error("$$$ Exception -- Error.Message: " + e.Message + where + "\nError.StackTrace: " + e.StackTrace);
                int faulty = file != null ? reached - 1 : reached;
                if (fileNames != null && faulty < fileNames.Count) notRead.AddRange(fileNames.Skip(faulty));
                else CountOffRest(file, next);
                Log.Error($"Tables not read ({notRead.Count}): {string.Join(", ", notRead)}. The game goes on without them; mend the first one and start again.");
                return;
            }
        }
    }

    // Without the list of names: the faulty file and whatever the enumeration still yields, unparsed.
    private static void CountOffRest(TextAsset? faulty, IEnumerator<TextAsset> next)
    {
        notRead.Add(faulty?.name ?? "(the file that could not be read)");
        try
        {
            while (next.MoveNext()) notRead.Add(next.Current.name);
        }
        catch (Exception e)
        {
            notRead.Add($"(a file that could not be read: {e.Message})");
        }
    }

    // The table files' names in the order the resources enumerate them (ordinal, without ".xml").
    private static List<string> TableFileNames(ResourceCatalog resources)
    {
        string? dir = resources.ResolveFile(TableFolder);
        if (dir == null || !Directory.Exists(dir)) return new List<string>();
        return Directory.GetFiles(dir, "*.xml").Select(f => Path.GetFileNameWithoutExtension(f)).Order(StringComparer.Ordinal).ToList();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (inst != null && inst != this && !inst.IsDestroyed)
        {
            Log.Warning($"XMLManager: a loader already exists on '{inst.name}'; the one on '{name}' is ignored. Keep a single loader in the boot scene.");
            enabled = false;
            return;
        }

        inst = this;
        if (transform.parent == null) GameObject.DontDestroyOnLoad(gameObject);
        ResourceCatalog resources = gameObject.World.Resources;
        LoadTables(resources.ReadAllTexts(TableFolder), TableFileNames(resources));
    }

    /// <inheritdoc />
    protected override void Start() => EventManager.Dispatch(EventsName.XML_LOAD_DONE);

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    private static void ResetStatics()
    {
        inst = null;
        tableDic.Clear();
        notRead.Clear();
    }
}
