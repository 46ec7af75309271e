using System.Globalization;
using System.Text.Json.Nodes;

namespace Quillmoor.Bench.Lists;

/// <summary>The managed memory of the bench's cafe as chat lines keep arriving, read after a full collection.</summary>
internal static class ChatMemory
{
    private static readonly int[] Marks = [1_000, 2_000, 5_000, 10_000, 20_000];
    private const int LinesPerFrame = 10;

    /// <summary>A busy evening's pace, twenty times the bench room's: 200 lines a second of the app's clock.</summary>
    private const double FrameSeconds = 0.05;

    public static Figure Measure()
    {
        using var room = new CafeRoom(540, 960);
        var heap = new Dictionary<int, long>();
        var lines = 0;
        var answered = 0;
        foreach (var mark in Marks)
        {
            while (lines < mark)
            {
                for (var i = 0; i < LinesPerFrame; i++, lines++)
                    room.Chat();
                room.App.Clock.Advance(FrameSeconds);
                room.App.Engine.Step();
                answered = AnswerPings(room, answered);
            }
            room.App.Step(2);
            heap[mark] = GC.GetTotalMemory(forceFullCollection: true);
        }
        // From 2,000 lines on, well past the bound of 50, whatever warms up once has done so.
        var perLine = (double)(heap[20_000] - heap[2_000]) / (20_000 - 2_000);
        var measured = string.Join(", ", Marks.Select(m => $"{m:N0}: {Kb(heap[m])}"))
            + $"; from 2,000 to 20,000 {perLine.ToString("0.0", CultureInfo.InvariantCulture)} bytes a line; the room holds {room.Room.ChatLines.Count:N0} lines";
        return new Figure("chat, managed memory of the room as lines arrive", measured, "flat after the bound (under 16 bytes a line)", perLine < 16);
    }

    /// <summary>The server's side of the lobby ping, so that the line stays open through a long evening.</summary>
    private static int AnswerPings(CafeRoom room, int from)
    {
        var sent = room.Server.Sent;
        for (var i = from; i < sent.Count; i++)
        {
            var command = JsonNode.Parse(sent[i])!;
            if (command["action"]?.GetValue<string>() != "Ping")
                continue;
            var id = command["requestId"]!.GetValue<string>();
            room.Server.PushMessage($$$"""{"type":"Result","requestId":"{{{id}}}","data":{"success":true}}""");
        }
        return sent.Count;
    }

    private static string Kb(long bytes) => (bytes / 1024.0).ToString("N0", CultureInfo.InvariantCulture) + " KB";
}
