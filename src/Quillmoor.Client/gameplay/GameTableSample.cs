using System.Collections;
using Quillmoor.Engine.Scenes;

namespace Game.Client.Gameplay;

/// <summary>
/// The game table screen's stand-in for a game: it seats sample players and runs a sample phase with
/// its countdown, so that the table can be seen as a game would fill it.
/// </summary>
public sealed class GameTableSample : Component
{
    public const string Phase = "روز اول · گفتگو";
    public const string NarratorLine = "نوبت صحبت بازیکن ۳ است";
    public const int Seconds = 45;

    private static readonly string[] Names =
    [
        "شهرزاد", "Kourosh_Ariana", "مهندس ابوالفضل", "نیلوفر", "Sepehr", "امیرحسین محمدی", "زهرا", "Li",
        "پریسا", "غلامرضا", "Jean-Baptiste", "فاطمه", "آرش", "Mina.K", "بهرام", "سارا",
    ];

    private Routine? _countdown;

    public GamePlaySession? session { get; set; }
    public GamePlayHud? hud { get; set; }

    /// <summary>Seats a player on every seat of the open table and the two narrators, and starts the phase.</summary>
    public void Fill()
    {
        if (session?.table is not { } table)
            return;
        StopRoutine(_countdown);
        _countdown = StartRoutine(FillNextFrame(table));
    }

    private IEnumerator FillNextFrame(GamePlayPanelController table)
    {
        // The table builds its seats a frame after it is shown.
        yield return null;
        yield return null;
        foreach (var seat in table.Slots)
        {
            var n = seat.GameSeatNumber;
            var index = n >= 100 ? n - 101 : n + 1;
            session!.BindSeat(n, Names[(index + Names.Length) % Names.Length], "av_" + (index % 16), "fr_" + (index % 8), dead: false);
        }
        table.Slot(4)?.SetGroup("شهروند");
        hud?.SetPhase(Phase);
        hud?.SetNarrator(NarratorLine);
        for (var left = Seconds; left >= 0; left--)
        {
            hud?.SetTimer(left);
            yield return Wait.Realtime(1);
        }
    }
}
