using System.Globalization;

namespace Quillmoor.Bench.Lists;

/// <summary>The managed memory of the bench's cafe as chat lines keep arriving, read after a full collection.</summary>
internal static class ChatMemory
{
    private static readonly int[] Marks = [1_000, 2_000, 5_000, 10_000, 20_000];
    private const int LinesPerFrame = 10;

    public static Figure Measure()
    {
        using var room = new CafeRoom(540, 960);
        var heap = new Dictionary<int, long>();
        var lines = 0;
        foreach (var mark in Marks)
        {
            while (lines < mark)
            {
                for (var i = 0; i < LinesPerFrame; i++, lines++)
                    room.Chat();
                // The clock stands still: the fake server answers no pings, and a chat line needs no time.
                room.App.Engine.Step();
            }
            room.App.Step(2);
            heap[mark] = GC.GetTotalMemory(forceFullCollection: true);
        }
        var perLine = (double)(heap[20_000] - heap[1_000]) / (20_000 - 1_000);
        var measured = string.Join(", ", Marks.Select(m => $"{m:N0}: {Kb(heap[m])}"))
            + $"; from 1,000 to 20,000 {perLine.ToString("0", CultureInfo.InvariantCulture)} bytes a line; the room holds {room.Room.ChatLines.Count:N0} lines";
        return new Figure("chat, managed memory of the room as lines arrive", measured, "flat after the bound (under 16 bytes a line)", perLine < 16);
    }

    private static string Kb(long bytes) => (bytes / 1024.0).ToString("N0", CultureInfo.InvariantCulture) + " KB";
}
