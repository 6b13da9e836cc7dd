using Microsoft.Data.Sqlite;

namespace Ulvanta.Server;

/// <summary>The row that a query stands on.</summary>
readonly struct Row(SqliteDataReader reader)
{
    /// <summary>Any column as text, and "" for null.</summary>
    public string Text(string column) => reader[column] is DBNull ? "" : reader.GetString(reader.GetOrdinal(column));

    public long Integer(string column) => reader[column] as long? ?? 0;

    public decimal Money(string column) => Hundredths.ToMoney(Integer(column));

    public byte[] Bytes(string column) => (byte[])reader[column];

    /// <summary>Every column as text under its own name, for a table that keeps the keys of a reply.</summary>
    public Dictionary<string, string> Texts() =>
        Enumerable.Range(0, reader.FieldCount).Select(reader.GetName).ToDictionary(key => key, Text);

    public T Name<T>(string column) where T : struct, Enum => Enum.Parse<T>(Text(column));
}
