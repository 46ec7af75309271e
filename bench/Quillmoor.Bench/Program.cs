using Quillmoor.Bench;

Console.WriteLine("| Figure | Measured | Reach | Verdict |");
Console.WriteLine("|---|---|---|---|");
foreach (var figure in RoomFigures.Measure())
    Console.WriteLine(figure);
