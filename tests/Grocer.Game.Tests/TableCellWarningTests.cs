/*
 * Checks that an unreadable table cell yields its getter's fallback and exactly one warning. The
 * constructor writes three tables with faulty cells into a temporary world and then adds the
 * loader; each theory case reads one cell through ScenesManager. xUnit builds a new instance per
 * case, so every case starts with an empty log sink.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

// A value a getter cannot read falls back with a warning naming the cell; a silent fallback would be played and stored unnoticed.
public sealed class TableCellWarningTests : IDisposable
{
    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();

    public TableCellWarningTests()
    {
        // PlayerMaxSpeed and WorkerDefaultCapacity are readable on purpose: they pair with a
        // faulty row, so only the faulty one may warn.
        game.WriteTable("Settings", Tables.Doc("Settings",
            "<property name=\"PlayerDefaultSpeed\" value=\"fast\" />",
            "<property name=\"PlayerMaxSpeed\" value=\"9\" />",
            "<property name=\"WorkerDefaultCapacity\" value=\"2\" />",
            "<property name=\"WorkerMaxCapacity\" value=\"four\" />",
            "<property name=\"CustomerSpeed\" />",
            "<property name=\"DailyReward\" value=\"100|x|50\" />"));
        game.WriteTable("Product", Tables.Doc("Product", "<property name=\"milk\" price=\"abc\" />"));
        game.WriteTable("Tutorial", Tables.Doc("Tutorial", "<property id=\"2\" check_dis=\"near\" />"));
        new GameObject("XMLManager").AddComponent<XMLManager>();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The reads are delegates because this static data is built apart from the test instance; they
    /// must run only after the constructor has set up the tables. In a list only the bad piece
    /// falls back: "100|x|50" gives 100, 0, 50.
    /// </summary>
    public static TheoryData<string, Func<object>, object, string> UnreadableCells => new()
    {
        { "speed", () => ScenesManager.GetPlayerSpeed()[0], int.MinValue, "Table 'Settings', row \"PlayerDefaultSpeed\", column \"value\" holds \"fast\"" },
        { "capacity", () => ScenesManager.GetWorkerCapacity()[1], int.MinValue, "Table 'Settings', row \"WorkerMaxCapacity\", column \"value\" holds \"four\"" },
        { "price", () => ScenesManager.GetProductPrice("milk"), 0, "Table 'Product', row \"milk\", column \"price\" holds \"abc\"" },
        { "missing column", () => ScenesManager.GetCustomerSpeed(), float.NaN, "Table 'Settings', row \"CustomerSpeed\", column \"value\" is missing" },
        { "list piece", () => string.Join("|", ScenesManager.GetDailyRewardValues()), "100|0|50", "Table 'Settings', row \"DailyReward\", column \"value\" holds \"100|x|50\"" },
        { "row known by id", () => ScenesManager.GetTutorialCheckDisById(2), float.NaN, "Table 'Tutorial', row id 2, column \"check_dis\" holds \"near\"" },
    };

    [Theory]
    [MemberData(nameof(UnreadableCells))]
    public void A_cell_that_cannot_be_read_as_its_type_warns_once_naming_table_row_and_column(string fault, Func<object> read, object fallback, string warning)
    {
        // Both values are boxed and compared with Equals, under which NaN equals NaN, so the
        // float.NaN cases can pass.
        Assert.Equal(fallback, read());
        // The second read must give the same fallback without adding another warning, which the
        // count below verifies.
        Assert.Equal(fallback, read());

        Assert.True(game.Warnings.Count() == 1, $"{fault}: one warning, got {string.Join(" / ", game.Warnings)}");
        Assert.StartsWith(warning, game.Warnings.Single());
        Assert.Empty(game.Errors);
    }
}
