using System.Globalization;
using System.Text;

namespace Haymaker.Bench.Report;

/// <summary>A table of the report: headers, then rows of cells already formatted, written as Markdown.</summary>
public sealed class MarkdownTable(params string[] headers)
{
    private readonly List<string[]> _rows = [];

    public int RowCount => _rows.Count;

    public void Add(params string[] cells)
    {
        if (cells.Length != headers.Length)
        {
            throw new ArgumentException($"a row of {cells.Length} cells in a table of {headers.Length} columns", nameof(cells));
        }
        _rows.Add(cells);
    }

    /// <summary>The table; a pipe inside a cell is escaped so it stays one cell.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        Line(text, headers);
        text.Append('|').Append(string.Concat(headers.Select(_ => " --- |"))).Append('\n');
        foreach (string[] row in _rows)
        {
            Line(text, row);
        }
        return text.ToString();
    }

    /// <summary>Milliseconds as the report prints them: more digits where the figure is small.</summary>
    public static string Ms(double ms) => ms.ToString(ms < 1.0 ? "0.000" : ms < 100.0 ? "0.00" : "0", CultureInfo.InvariantCulture);

    public static string Number(double value, string format = "0") => value.ToString(format, CultureInfo.InvariantCulture);

    private static void Line(StringBuilder text, string[] cells)
    {
        text.Append('|');
        foreach (string cell in cells)
        {
            text.Append(' ').Append(cell.Replace("|", "\\|", StringComparison.Ordinal)).Append(" |");
        }
        text.Append('\n');
    }
}
