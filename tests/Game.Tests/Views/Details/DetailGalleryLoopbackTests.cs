using Game.Tests.Framework.Core;

namespace Game.Tests.Views.Details;

/// <summary>The detail popups opened the way their openers will open them, over the sample player's own records from the test server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DetailGalleryLoopbackTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;
    readonly List<(string, object?)> mTold = [];

    public DetailGalleryLoopbackTests()
    {
        mPlayer = new SamplePlayer(mScene);
        mPlayer.Drain();
    }

    public void Dispose()
    {
        mPlayer.Dispose();
        mScene.Dispose();
    }

    void Told(string type, object? data) => mTold.Add((type, data));

    [Fact]
    public void A_lineup_equipment_slot_offers_all_four_actions_150_apart_and_reports_strengthen()
    {
        var equip = mPlayer.Global.GetEquipByTID(20001)!;
        EquipPopup.Show(equip, EquipPopup.All, Told, EquipPopup.Type.Owner);
        mScene.Step();
        var popup = EquipBasePopup.Instance!;
        Assert.Equal(4, popup.Buttons.Count);
        Assert.Equal(150, popup.Buttons[1].LocalPosition.X - popup.Buttons[0].LocalPosition.X, 3);
        mScene.Tap(popup.Buttons[2].Find("Label")!);
        Assert.Equal([("EquipStrengthen", (object?)equip)], mTold);
    }

    [Fact]
    public void A_bag_treasure_of_a_plain_kind_offers_strengthen_only()
    {
        var treasure = mPlayer.Global.GetTreasureByTID(40001)!;
        TreasurePopup.Show(treasure, TreasurePopup.Normal, Told);
        mScene.Step();
        var popup = TreasureBasePopup.Instance!;
        Assert.Equal("Strengthen", popup.Flags);
        mScene.Tap(popup.Buttons[0].Find("Label")!);
        Assert.Equal([("TreasureStrengthen", (object?)treasure)], mTold);
    }

    [Fact]
    public void The_fashion_list_shows_strengthen_and_confirm_and_confirm_only_closes()
    {
        var dress = mPlayer.Global.GetEquipDressByID(801)!;
        var popup = DressPopup.Show(dress, DressPopup.Strengthen | DressPopup.Confirm, Told)!;
        mScene.Step();
        Assert.Equal(["Strengthen", "Confirm"], popup.Node.Find("ButtonGrid")!.Children.Where(b => b.ActiveSelf).Select(b => b.Name));
        mScene.Tap(popup.Node.Find("ButtonGrid/Confirm")!);
        Assert.Empty(mTold);
        Assert.Null(DressPopup.Instance);
    }

    [Fact]
    public void Another_players_hero_goes_back_only_and_reports_nothing()
    {
        var hero = mPlayer.Global.GetHeroByTID(10003)!;
        var popup = HeroPopup.Show(hero, HeroPopup.Back, Told, HeroPopup.Type.Other, new AttributeValue { hp = 9000, damage = 800 }, [])!;
        mScene.Step();
        Assert.False(popup.Node.Find("BtnAwake")!.ActiveSelf);
        mScene.Tap(popup.Buttons[0].Find("Label")!);
        Assert.Empty(mTold);
        Assert.Null(HeroPopup.Instance);
    }
}
