using Game.Tests.Framework.Core;

namespace Game.Tests.Guide;

/// <summary>Guides 10 to 13 walked by taps through the city, the idle boss fights, the shop and the lineup against
/// the loopback server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FirstCityGuidesLoopbackTests
{
    [Fact]
    public void Guides_10_to_13_walk_from_the_first_boss_fight_through_the_shop_and_the_lineup_to_two_more_boss_fights()
    {
        using var walk = new OpeningWalk();
        var idle = ModelManager.GetModel<HandUpModel>();
        walk.Start(10000);
        walk.Until(() => idle.HandUpBattleListValue != null, "the idle state");
        Assert.Equal([10000, 10100], walk.Ran);
        walk.TapAnywhere();
        walk.World.Scene.Step();
        Assert.True(walk.Root(Guides10To13.Mask).ActiveSelf);
        walk.TalkTo(10104);
        Assert.False(walk.Root(Guides10To13.Mask).ActiveSelf);
        walk.TapInHole(walk.Root(Guides10To13.StartBoss));
        walk.Reach(10005);
        if (walk.TryRoot(Guides10To13.FightStart) is { } start) walk.TapInHole(start);
        walk.Reach(10007);
        walk.Reach(10008);
        walk.TalkTo(10011);
        walk.Reach(10012);
        walk.ConfirmResult();
        walk.Reach(10013);
        walk.TalkTo(11000);
        walk.TapInHole(walk.World.Navigation("Shop"));
        walk.Reach(11101);
        walk.TapInHole(walk.Module(Guides10To13.SecondPackage));
        walk.Reach(11004);
        walk.TapInHole(walk.Module(Guides10To13.ShowClose));
        walk.Reach(12000);
        walk.ToBackupOf(1, 12002, 12004, 12005);
        var placed = walk.AnswerLineup(2);
        walk.TapInHole(walk.Module(Guides100To120.FirstBackupLineup));
        walk.Reach(13003);
        walk.TalkTo(13004);
        walk.TapInHole(walk.Module(Guides10To13.StrengthenOnce));
        walk.Reach(13005);
        var g = ModelManager.GetModel<GlobalModel>();
        Assert.Equal([(10001, 1), (placed.htid, 2)], g.GetLineupHeroes().Select(h => (h.htid, h.hpos)).Order());

        // Two more boss fights; after the first the idle state stands one stage lower, whose boss opens its panel.
        walk.TapInHole(walk.World.Navigation("HangUp"));
        walk.Reach(13007);
        walk.StageAfterNextFight(661002);
        walk.TapInHole(walk.Root(Guides10To13.StartBoss));
        walk.Reach(13100);
        walk.TalkTo(13103);
        walk.Reach(13012);
        walk.ConfirmResult();
        walk.Reach(13015);
        walk.Until(() => ModelManager.GetModel<HandUpModel>().HandUpBattleListValue?.gid == 661002, "the idle state after the fight");
        walk.TapInHole(walk.Root(Guides10To13.StartBoss));
        walk.Reach(13017);
        walk.TapInHole(walk.Root(Guides10To13.FightStart));
        walk.Reach(13020);
        walk.TalkTo(13026);
        walk.Reach(13027);
        walk.ConfirmResult();
        walk.Reach(13028);
        Assert.Equal(1, g.User.is_newer);
        Assert.False(ModelManager.GetModel<BattleModel>().IsGuide);
        // A leader of quality 5 (not 3): the idle panel points at its boss button itself and the chain ends.
        walk.Until(() => walk.Runner == null, "the end of the chain");
        Assert.NotNull(walk.TryRoot("City/AnchorHangUp/Foreground/Bottom/GuideArrow(Clone)"));
        Assert.Equal(0, walk.Model.Step);
    }

    /// <summary>Guide 16 from its gate: the second recruitment, then the third lineup slot (17), that hero's card and
    /// its strengthening with materials chosen automatically (18); from 18012 no boss fight is on its way, so 19000
    /// ends the chain with input back.</summary>
    [Fact]
    public void Guides_16_to_18_recruit_place_the_third_hero_and_strengthen_it_from_its_card()
    {
        // Above the bench heroes' level 44, so that the third slot's hero has levels to gain.
        using var walk = new OpeningWalk(profile => profile["level"] = 60);
        walk.Start(16000);
        walk.TapInHole(walk.World.Navigation("Shop"));
        walk.Reach(16003);
        walk.TapInHole(walk.Module(Guides10To13.SecondPackage));
        walk.Reach(16006);
        walk.TapInHole(walk.Module(Guides10To13.ShowClose));
        walk.Reach(17000);
        walk.ToThirdBackup();
        var placed = walk.AnswerLineup(3);
        walk.TapInHole(walk.Module(Guides100To120.FirstBackupLineup));
        walk.Reach(18004);
        Assert.Equal(1015, walk.Model.LastSent);
        Assert.Contains(ModelManager.GetModel<GlobalModel>().GetLineupHeroes(), h => h.htid == placed.htid && h.hpos == 3);
        walk.World.Settle(0.5f);
        walk.TapInHole(walk.Body(2));
        // The card's third button is 强化; it opens the strengthen popup on its card tab.
        walk.Reach(18006);
        walk.Until(() => walk.Runner!.Overlay!.Node.ActiveSelf, "the card's third button");
        var third = GuideController.ButtonAt(walk.Root(Guides14To18.HeroPopupBar), 2)!;
        Assert.Equal(HeroPopup.Strengthen, (third.GetComponentInParent<PopupBtnItemRendererController>()?.Data as ASObject)?["type"]);
        walk.TapInHole(third);
        walk.Reach(18007);
        walk.TalkTo(18008);
        walk.World.Settle(0.3f);
        walk.TapInHole(walk.Root(Guides14To18.AutoAdd));
        walk.Reach(18009);
        var chosen = HeroStrengthenPopup.Instance!.SelectItems.Select(h => h.htid).ToList();
        Assert.NotEmpty(chosen);
        walk.World.Requests();
        walk.TapInHole(walk.Root(Guides14To18.Strengthen));
        Assert.Equal(string.Join(",", chosen), walk.World.NextRequest(2, 10).Args!["istr"]);
        walk.Reach(18011);
        Assert.Equal(1016, walk.Model.LastSent);
        walk.Reach(19000);
        walk.Until(() => walk.Runner == null, "the end of the chain");
        Assert.False(ModelManager.GetModel<BattleModel>().IsGuide);
        Assert.Equal(0, walk.Model.Step);
    }

    /// <summary>13028 with a leader of quality 3: past the opening, the function-open popup of "HeroRelive", whose
    /// 前往 leads on into guide 100 at its lineup navigation.</summary>
    [Fact]
    public void A_quality_3_leader_sees_the_relive_popup_at_13028_and_goes_on_into_guide_100()
    {
        using var walk = new OpeningWalk(profile => profile["hero_id"] = 10005);
        Assert.Equal(3, XmlModel.Get<XmlHero>(10005)!.quality);
        walk.Start(13028);
        var popup = walk.Runner!.Popup!;
        Assert.Equal("HeroRelive", popup.Data?.id);
        Assert.Equal(1, ModelManager.GetModel<GlobalModel>().User.is_newer);
        Assert.Null(walk.TryRoot("City/AnchorHangUp/Foreground/Bottom/GuideArrow(Clone)"));
        walk.World.Scene.TapBox(popup.Goto!.Node);
        walk.Reach(100001);
        Assert.Equal([13028, 13029, 13030, 100001], walk.Ran);
    }
}
