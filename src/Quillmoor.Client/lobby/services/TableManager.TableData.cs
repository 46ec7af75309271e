namespace Quillmoor.Lobby.Services;

public sealed partial class TableManager
{
    public enum TableType
    {
        God = 0,
        FourPlayer = 1,
        TwoPlayer = 2,
    }

    /// <summary>One table of the room; only the id and the capacity are read.</summary>
    public sealed record TableData(int tableId, string tableName, int maxPlayers, TableType tableType);

    /// <summary>The cafe's tables: four of four seats (seats 2 to 17) and the couple's table (18 and 19).</summary>
    public static List<TableData> CafeTables() =>
    [
        new(1, "میز ۱", 4, TableType.FourPlayer),
        new(2, "میز ۲", 4, TableType.FourPlayer),
        new(3, "میز ۳", 4, TableType.FourPlayer),
        new(4, "میز ۴", 4, TableType.FourPlayer),
        new(5, "میز دونفره", 2, TableType.TwoPlayer),
    ];
}
