/*
 * Covers how XMLManager loads the table folder and what it reports when a file cannot be used.
 * Adding the component reads the files at once in name order, while XML_LOAD_DONE goes out on the
 * first frame after that, so the tests add the manager, step the world and then count events. A
 * bad file ends the loading: earlier tables stay usable, and the bad file and those behind it are
 * listed as not read. The event is sent even then, exactly once.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class XmlLoadingTests : IDisposable
{
    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Pairs a label, used in a failure message, with the text for b.xml. The repeated table name
    /// "A" is a fault because a.xml has already loaded a table of that name.
    /// </summary>
    public static TheoryData<string, string> FaultyDocuments => new()
    {
        { "not well-formed", "<table name=\"B\"><property id=\"1\"></table>" },
        { "id not an integer", Tables.Doc("B", "<property id=\"1.5\" />") },
        { "no table element", "<root name=\"B\"><property id=\"1\" /></root>" },
        { "table element without attributes", "<table><property id=\"1\" /></table>" },
        { "duplicate id", Tables.Doc("B", "<property id=\"3\" />", "<property id=\"3\" />") },
        { "duplicate name", Tables.Doc("B", "<property name=\"x\" />", "<property name=\"x\" />") },
        { "same table name as an earlier file", Tables.Doc("A", "<property id=\"1\" />") },
        { "document type declaration", "<?xml version=\"1.0\"?><!DOCTYPE table [<!ENTITY e \"boom\">]><table name=\"B\"><property v=\"&e;\" /></table>" },
    };

    [Theory]
    [MemberData(nameof(FaultyDocuments))]
    public void A_faulty_file_stops_loading_there_and_the_done_event_is_still_sent(string fault, string faultyDocument)
    {
        // Files are read in name order: a.xml loads, b.xml fails, c.xml is never read.
        game.WriteTable("a", Tables.Doc("A", "<property id=\"1\" value=\"kept\" />"));
        game.WriteTable("b", faultyDocument);
        game.WriteTable("c", Tables.Doc("C", "<property id=\"1\" />"));
        // The recorder has to exist before the first frame, or it would miss the event.
        var done = new EventRecorder(EventsName.XML_LOAD_DONE);

        new GameObject("XMLManager").AddComponent<XMLManager>();
        game.World.Step(0.1f);

        // Two errors are expected: the exception itself, then a summary of what was not read.
        Assert.Equal(2, game.Errors.Count());
        string error = game.Errors.First();
        Assert.StartsWith("$$$ Exception -- Error.Message: ", error);
        Assert.Contains("\nError.StackTrace: ", error);
        // The count takes in the failing file as well as the one never reached, hence 2 for b and
        // c.
        Assert.StartsWith("Tables not read (2): b, c.", game.Errors.Last());
        Assert.Equal(new[] { "b", "c" }, XMLManager.notRead);
        // The stack trace follows after a line break, so splitting there proves that the message
        // itself names the file.
        Assert.Contains("[table file 'XML/b.xml'", error.Split('\n')[0]);
        Assert.Equal("kept", XMLManager.GetTable("A")!.GetRow(0)!.GetString("value"));
        Assert.True(XMLManager.GetTable("C") == null, $"{fault}: the file after the faulty one must not be read");
        Assert.Equal(1, done.Count);
    }

    // Skipping such a file with a warning would let the game run on without its table.
    [Fact]
    public void A_table_file_that_cannot_be_read_stops_loading_there_with_an_error_naming_it()
    {
        game.WriteTable("a", Tables.Doc("A", "<property id=\"1\" />"));
        // The link's target does not exist, so the folder lists b.xml but opening it fails. This
        // tests a read error rather than bad XML.
        File.CreateSymbolicLink(Path.Combine(game.AssetsDirectory, XMLManager.TableFolder, "b.xml"), Path.Combine(game.AssetsDirectory, "gone.xml"));
        game.WriteTable("c", Tables.Doc("C", "<property id=\"1\" />"));
        var done = new EventRecorder(EventsName.XML_LOAD_DONE);

        new GameObject("XMLManager").AddComponent<XMLManager>();
        game.World.Step(0.1f);

        Assert.Equal(2, game.Errors.Count());
        string error = game.Errors.First();
        Assert.StartsWith("$$$ Exception -- Error.Message: ", error);
        Assert.Contains("b.xml", error.Split('\n')[0]);
        Assert.StartsWith("Tables not read (2): b, c.", game.Errors.Last());
        Assert.NotNull(XMLManager.GetTable("A"));
        Assert.Null(XMLManager.GetTable("C"));
        Assert.Equal(1, done.Count);
    }

    [Fact]
    public void Asking_for_a_table_or_a_row_with_no_name_gives_nothing()
    {
        game.WriteTable("a", Tables.Doc("A", "<property id=\"1\" name=\"x\" />"));
        new GameObject("XMLManager").AddComponent<XMLManager>();

        // A null name is an ordinary miss: it gives null and logs nothing.
        Assert.Null(XMLManager.GetTable(null));
        Assert.Null(XMLManager.GetTable("A")!.GetRowByName(null));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Every_file_of_the_folder_is_read_once_and_done_is_sent_on_the_first_frame()
    {
        game.WriteTable("x", Tables.Doc("X", "<property id=\"1\" />"));
        game.WriteTable("y", Tables.Doc("Y", "<property id=\"1\" />", "<property id=\"2\" />"));
        var done = new EventRecorder(EventsName.XML_LOAD_DONE);

        new GameObject("XMLManager").AddComponent<XMLManager>();
        // The tables are there before any frame has run, but the event is not yet sent. The keys
        // are sorted because a dictionary promises no order.
        Assert.Equal(new[] { "X", "Y" }, XMLManager.tableDic.Keys.Order());
        Assert.Equal(0, done.Count);

        // Three frames rather than one, so that an event repeated per frame would show up in the
        // count.
        game.World.RunFrames(3, 0.1f);
        Assert.Equal(1, done.Count);
        Assert.Equal(2, XMLManager.GetTable("Y")!.Count);
        Assert.Null(XMLManager.GetTable("Z"));
        Assert.Empty(game.Errors);
    }
}
