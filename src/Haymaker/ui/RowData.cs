namespace Haymaker.Ui;

/// <summary>A row of three levels; <see cref="idRow"/> counts from 1.</summary>
public sealed class RowData(int idRow) : Data
{
    public readonly int idRow = idRow;
}
