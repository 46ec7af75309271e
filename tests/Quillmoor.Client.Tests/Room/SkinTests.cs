/*
 * Checks which picture a design number selects and where it lands on the lobby floor. Tests apply
 * designs through the room's layout or a CafeSpawnThemeApplier, or ask the LobbyVisualBank
 * directly, then compare sprites, often through the Table helper. The comparisons are by
 * reference, so they rely on LoadSprite returning the same object for the same path. Tests that
 * take the applier or the bank from GameServices build a CafeRoom first.
 */
using Quillmoor.Core.Services;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Lobby.UI;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Room;

public sealed class SkinTests
{
    /// <summary>
    /// Designs count from 1 and the array from 0, so design 2 picks index 1. Zero and negative
    /// numbers stop at the first picture, and 7 stops at the last of the three.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(7, 2)]
    public void A_design_number_picks_its_picture_and_the_last_past_the_end(int design, int picture)
    {
        using var app = new TestApp();
        var tables = LobbySkinArt.Series(app.Engine.Resources, LobbySkinArt.Tables);
        var room = new CafeRoom(app);

        room.Layout.ApplySkins(design, design, design, design);

        Assert.Equal(3, tables.Length);
        Assert.Same(tables[picture], room.Layout.GetTableRects()[1].GetComponent<Image>()!.Sprite);
        Assert.Same(tables[picture], LobbyVisualBank.PickDesign(tables, design));
    }

    [Fact]
    public void The_applier_prefers_its_own_pictures_and_without_the_bank_keeps_what_is_shown()
    {
        using var app = new TestApp();
        var room = new CafeRoom(app);
        var applier = GameServices.Get<CafeSpawnThemeApplier>()!;
        var resources = app.Engine.Resources;
        var own = resources.LoadSprite("ShopIcons/tables/mt_2")!;

        applier.table4Sprites = [own];
        applier.Apply(1, 1, 2, 1);
        Assert.Same(own, Table(room, 2));
        Assert.Same(resources.LoadSprite("ShopIcons/tables/mt_couple_1"), Table(room, 5));

        // With its own list empty and the bank switched off, the applier finds no picture for
        // design 3 and the table keeps the old one. LastApplied still records the request.
        applier.table4Sprites = [];
        applier.useVisualBankIfEmpty = false;
        applier.Apply(1, 1, 3, 1);
        Assert.Same(own, Table(room, 2));
        Assert.Equal((1, 1, 3, 1), applier.LastApplied);
    }

    [Fact]
    public void A_bank_without_couple_tables_dresses_the_couple_table_as_a_four_seat_one()
    {
        using var app = new TestApp();
        var room = new CafeRoom(app);
        // An empty couple list makes the bank use the ordinary tables, but with the couple table's
        // own design number: design 1 gives mt_1, although the other tables get design 2.
        GameServices.Get<LobbyVisualBank>()!.coupleTableSkins = [];

        room.Layout.ApplySkins(1, 1, 2, 1);

        Assert.Same(app.Engine.Resources.LoadSprite("ShopIcons/tables/mt_1"), Table(room, 5));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_short_floor_paints_the_host_table_first_and_the_couple_table_last(int tables)
    {
        using var app = new TestApp();
        var room = new CafeRoom(app);
        // The shortened list takes effect through ForceRebuild and the step after it, so the skins
        // must be applied later. With one position there is just the host table, hence the
        // condition on the last check.
        room.Layout.tablePositions = [.. room.Layout.tablePositions.Take(tables)];
        room.Layout.ForceRebuild();
        app.Step();

        room.Layout.ApplySkins(1, 1, 3, 2);

        var resources = app.Engine.Resources;
        Assert.Same(resources.LoadSprite("ShopIcons/host_tables/ht_1"), Table(room, 0));
        if (tables == 2)
            Assert.Same(resources.LoadSprite("ShopIcons/tables/mt_couple_2"), Table(room, 1));
    }

    [Fact]
    public void Skins_given_before_the_floor_exists_wait_for_the_lobby_state()
    {
        using var app = new TestApp();
        var holder = new GameObject(app.Engine, "Skins");
        var early = holder.AddComponent(new CafeSpawnThemeApplier());

        // There is no floor to dress yet, so nothing is recorded as applied. Once the room exists,
        // the designs of the lobby state count and not these threes: SeatDesign 2 leads to (1, 2,
        // 1, 1).
        early.Apply(3, 3, 3, 3);
        Assert.Null(early.LastApplied);

        var room = new CafeRoom(app, state => state.SeatDesign = 2);
        Assert.Equal((1, 2, 1, 1), early.LastApplied);
        // Seat design 2 is the picture se_1, whereas table design 1 is mt_1, so a file's number
        // cannot be taken for its design number.
        Assert.Same(app.Engine.Resources.LoadSprite("ShopIcons/seats/se_1"), room.Seat(7).imgChair!.Sprite);
    }

    [Fact]
    public void A_second_applier_removes_itself()
    {
        using var app = new TestApp();
        var first = new GameObject(app.Engine, "First").AddComponent(new CafeSpawnThemeApplier());
        var second = new GameObject(app.Engine, "Second");
        second.AddComponent(new CafeSpawnThemeApplier());
        // The step lets the second applier's object be destroyed; the first must remain the
        // registered service.
        app.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(first, GameServices.Get<CafeSpawnThemeApplier>());
    }

    [Fact]
    public void The_bank_holds_every_packaged_design_and_looks_up_by_index()
    {
        using var app = new TestApp();
        var bank = LobbySkinArt.NewBank(app.Engine.Resources);

        Assert.Equal((4, 4, 3, 3, 3), (bank.roomSkins!.Length, bank.seatSkins!.Length, bank.tableSkins!.Length, bank.hostTableSkins!.Length, bank.coupleTableSkins!.Length));
        // The bank's lookups take an index from 0, not a design number: 9 stops at the last seat
        // and -1 at the first room.
        Assert.Same(bank.seatSkins[3], bank.Seat(9));
        Assert.Same(bank.roomSkins[0], bank.Room(-1));
        bank.coupleTableSkins = [];
        Assert.Same(bank.tableSkins[1], bank.CoupleTable(1));
    }

    /// <summary>
    /// Tables come in floor order, with the host table at index 0 and the couple table last.
    /// </summary>
    private static Sprite? Table(CafeRoom room, int index) => room.Layout.GetTableRects()[index].GetComponent<Image>()!.Sprite;
}
