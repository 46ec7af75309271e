/*
 * Puts a narrator slot and a numbered player slot on a bare screen, taps both by object name, and
 * checks the reported numbers and the look of a held and a free slot. SetupSlot gives each slot
 * its number, title and tap handler before the first step, and SetOccupant and SetEmpty then
 * change who holds it.
 */
using Quillmoor.Lobby.UI;
using Quillmoor.Scenes;
using Quillmoor.TestSupport.App;
using Quillmoor.Theme;

namespace Quillmoor.Client.Tests.Room;

public sealed class GameSlotTests
{
    [Fact]
    public void Game_seat_buttons_report_their_number_and_show_who_holds_them()
    {
        using var app = new TestApp();
        var shell = ScreenShell.Create(app.Engine.Scenes.Active, "SlotScreen");
        var panel = Kit.Row(shell.Content, "GameSlots", Spacing.M);
        panel.Rect.Place(0.5f, 0.5f, 1000, 140);
        var narrator = Kit.GameSlot(panel, "God1Slot");
        var player = Kit.GameSlot(panel, "Slot7");
        var taps = new List<(int, bool)>();
        narrator.SetupSlot(LobbyGameSlotUi.Narrator1, LobbyGameSlotUi.Narrator1Title, true, (n, god) => taps.Add((n, god)));
        player.SetupSlot(7, "7", false, (n, god) => taps.Add((n, god)));
        app.Step();

        // The last argument marks the occupant ready, which is what turns on the ready check read
        // below.
        narrator.SetOccupant(42, "شهرزاد قصه‌گوی شب‌های تهران", true);
        app.Click("God1Slot");
        app.Click("Slot7");
        app.Screenshot("game-slots-540x960");

        // Narrator1 is number 101. Held and free slots both report their taps.
        Assert.Equal([(101, true), (7, false)], taps);
        Assert.Equal((42L, true, true), (narrator.occupantId, narrator.imgReadyCheck!.ActiveSelf, narrator.occupiedLook!.ActiveSelf));
        // A tap reports but claims nothing: the player slot is still nameless and without its
        // occupied look.
        Assert.Equal(("", false), (player.txtName!.Text, player.occupiedLook!.ActiveSelf));
        narrator.SetEmpty();
        Assert.Equal((0L, "", false), (narrator.occupantId, narrator.txtName!.Text, narrator.imgReadyCheck.ActiveSelf));
    }
}
