using System.Globalization;
using System.Xml;

namespace Grocer.Game;

/// <summary>
/// One configuration table read from one XML document: the rows in document order, and indexes by
/// id and by name. The document's top-level element whose name contains "table" names the table
/// with its first attribute; its children whose names contain "property" are the rows.
/// Building throws on any fault of the document (the loader logs it and stops); reading never does.
/// DTDs are refused and nothing external is resolved: the tables are data, not markup with side doors.
/// </summary>
public sealed class XMLTable
{
    /// <summary>The table's name, from the first attribute of its table element.</summary>
    public string tableName = string.Empty;

    /// <summary>Every row, in document order.</summary>
    public readonly List<XMLTableRow> rows = new();

    /// <summary>Rows that have an id, by id.</summary>
    public readonly Dictionary<int, XMLTableRow> rowsDicById = new();

    /// <summary>Rows whose name is present and not empty, by name.</summary>
    public readonly Dictionary<string, XMLTableRow> rowsDicByName = new(StringComparer.Ordinal);

    /// <summary>Number of rows.</summary>
    public int Count => rows.Count;

    /// <summary>Parses a document and builds its table; throws when the text is not a valid table.</summary>
    public static XMLTable Parse(string xmlText)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            IgnoreWhitespace = true,
        };
        var document = new XmlDocument { XmlResolver = null };
        using (var text = new StringReader(xmlText))
        using (XmlReader reader = XmlReader.Create(text, settings))
        {
            document.Load(reader);
        }

        var table = new XMLTable();
        table.Build(document);
        return table;
    }

    /// <summary>The row at a position in document order, or null when out of range.</summary>
    public XMLTableRow? GetRow(int idx) => idx >= 0 && idx < rows.Count ? rows[idx] : null;

    /// <summary>The row with the id, or null.</summary>
    public XMLTableRow? GetRowByID(int id) => rowsDicById.GetValueOrDefault(id);

    /// <summary>The row with the name, or null (also when no name is given).</summary>
    public XMLTableRow? GetRowByName(string? name) => name == null ? null : rowsDicByName.GetValueOrDefault(name);

    private void Build(XmlDocument document)
    {
        tableName = string.Empty;
        rows.Clear();
        rowsDicById.Clear();
        rowsDicByName.Clear();
        bool foundTable = false;
        foreach (XmlNode node in document.ChildNodes)
        {
            if (node.Name == "xml" || node.Name == "#comment") continue;
            if (node is not XmlElement element || !element.Name.Contains("table", StringComparison.Ordinal)) continue;
            if (element.Attributes.Count == 0)
            {
                throw new InvalidDataException($"The table element <{element.Name}> has no attribute to name the table; give it one, e.g. name=\"Settings\".");
            }

            foundTable = true;
            tableName = element.Attributes[0].Value;
            foreach (XmlNode child in element.ChildNodes)
            {
                if (child is XmlElement rowElement && rowElement.Name.Contains("property", StringComparison.Ordinal)) AddRow(rowElement);
            }
        }

        if (!foundTable)
        {
            throw new InvalidDataException("The document has no top-level element whose name contains \"table\".");
        }
    }

    private void AddRow(XmlElement element)
    {
        var row = new XMLTableRow();
        foreach (XmlAttribute attribute in element.Attributes)
        {
            row.propDic[attribute.Name] = attribute.Value;
        }

        if (row.propDic.TryGetValue("id", out string? idText))
        {
            if (!int.TryParse(idText, NumberStyles.Integer, CultureInfo.InvariantCulture, out row.id))
            {
                throw new FormatException($"Table '{tableName}', row {rows.Count + 1}: id \"{idText}\" is not a decimal integer.");
            }
        }

        if (row.propDic.TryGetValue("name", out string? nameText)) row.name = nameText;

        if (row.id != XMLTableRow.NoId && !rowsDicById.TryAdd(row.id, row))
        {
            throw new InvalidDataException($"Table '{tableName}' has two rows with id {row.id}.");
        }

        if (!string.IsNullOrEmpty(row.name) && !rowsDicByName.TryAdd(row.name, row))
        {
            throw new InvalidDataException($"Table '{tableName}' has two rows named \"{row.name}\".");
        }

        rows.Add(row);
    }
}
