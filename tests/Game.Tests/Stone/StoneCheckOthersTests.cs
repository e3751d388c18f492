/*
 * Follows a look at another player's stones from the lineup view to the popup and back. The
 * constructor opens the lineup, fires the click on its stone head, takes the (31,12) request and
 * waits until the popup's page has heads; the tests then pick a hero with Choose and read the
 * page's lights, labels and parts. Replies come in over later steps, so each stage waits for the
 * data of the one before it.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Stone;

/// <summary>Another player's stones on loopback: the lineup view's rune-stone head sends (31,12) and hides the
/// view; the popup shows the viewed heroes in lineup order with their stones, the set lines and the glow by set
/// size, the sums, and gives the lineup view back when it closes. 880002's position 1 wears set 11 whole, 2 four
/// of set 21, 3 three of set 31, the others nothing.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class StoneCheckOthersTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;
    readonly CheckFormationPopup mLineup;
    readonly StoneCheckOthersInsertController mPage;

    public StoneCheckOthersTests()
    {
        StateHooks.Alerts = new SharedAlerts();
        mPlayer = new SamplePlayer(mScene);
        // Clears the requests sent while the player was set up, so that later checks see those of
        // the views.
        mPlayer.Drain();
        GlobalModel.GetUser().level = 70;
        mLineup = CheckFormationPopup.Show(880002, "", "0")!;
        // The view exists before its data does, so the heads can be used once the bodies have
        // arrived.
        mPlayer.Until(() => mLineup.Bodys.Count > 0, "the lineup's bodies");
        var heads = mLineup.headView!.GetComponentInChildren<UIListContent>()!;
        var stoneHead = CheckFormationModel.GetInstance().mLineupHeroCollection.Cast<FormationItemValue>().First(e => e.isStone);
        // The list's handler is called directly with the event a click would raise.
        heads.eventHandler!("ClickHead", stoneHead);
        Assert.Equal(31, mPlayer.Next(31, 12).Dest);
        mPlayer.Until(() => StoneCheckOthersPopup.Page is { Heads.Count: > 0 }, "the viewed stones");
        mScene.Step();
        mPage = StoneCheckOthersPopup.Page!;
    }

    public void Dispose()
    {
        // The player was built on the scene, so it goes first.
        mPlayer.Dispose();
        mScene.Dispose();
    }

    void Choose(int hpos)
    {
        // Looks the hero up by position, not by place in the list.
        var head = mPage.Heads.First(h => ((HeroCheckValue)h.Data!).hero!.hpos == hpos);
        UIEventListener.Get(head.Node).onClick!(head.Node);
        mScene.Step();
    }

    List<string> Glowing() => mPage.Lights.Where(l => l!.Node.ActiveSelf).Select(l => l!.prefix).ToList();

    List<string> Sums() => mPage.AttributeLabels.Where(l => l.Node.ActiveSelf).Select(l => l.Text).ToList();

    [Fact]
    public void The_heroes_come_in_lineup_order_and_the_glow_follows_the_set_size()
    {
        Assert.False(mLineup.Node.ActiveSelf);
        // Both sequences must agree in order as well as content.
        Assert.Equal(CheckFormationModel.GetInstance().GetLineupHeroesByList().Select(h => h.htid),
            mPage.Heads.Select(h => ((HeroCheckValue)h.Data!).hero!.htid));
        Assert.True(((HeroCheckValue)mPage.Heads[0].Data!).isSelected);
        Assert.Equal(1, mPage.SelectedHero!.hpos);
        Assert.All(mPage.Parts, p => Assert.NotNull(p!.value));
        // Six lights mean the whole set. Position 1 is selected on opening, so no click is needed.
        Assert.Equal(Enumerable.Repeat("effect1_", 6), Glowing());
        Assert.Equal(3, mPage.SuitText!.Text.Split('\n').Length);

        Choose(2);
        Assert.Equal(Enumerable.Repeat("effect3_", 4), Glowing());
        Assert.Equal(2, mPage.SuitText.Text.Split('\n').Length);
        Choose(3);
        // Three stones are worn but two light up: the set works in steps of two, four and six
        // pieces, and three reaches the first.
        Assert.Equal(Enumerable.Repeat("effect2_", 2), Glowing());
        Assert.Contains("(2)", mPage.SuitText.Text);
    }

    /// <summary>
    /// Kinds 2 and 3 are shown as percentages: 0.0125 is 1.25, a tie that goes to the even 1.2, and
    /// 0.0135 is 1.35, which becomes 1.4. A flat 2.5 becomes 3, so flat ties are not rounded to
    /// even.
    /// </summary>
    [Theory]
    [InlineData(0.0125f, 2, "1.2%")]
    [InlineData(0.0135f, 2, "1.4%")]
    [InlineData(0.04f, 2, "4%")]
    [InlineData(10.6f, 1, "11")]
    [InlineData(2.5f, 1, "3")]
    [InlineData(25f, 3, "2500%")]
    public void A_rate_shows_to_one_decimal_with_ties_to_even_and_a_flat_value_whole(float value, int kind, string shown) =>
        Assert.Equal(shown, StoneCheckOthersInsertController.Number(value, new XmlNumericBaseCell { num_type = kind }));

    string SuitTitle() => mPage.Node.Find("Top/Attribute/SuitTitle")!.GetComponent<UILabel>()!.Text;

    [Fact]
    public void The_sum_adds_the_main_attributes_and_the_set_tiers_and_a_bare_hero_shows_the_tips()
    {
        Choose(3);
        Assert.Equal(StoneInsertController.SuitTitleOn, SuitTitle());
        // 420 from the slot-1 stone and 600 from set 31's two-piece tier; 10.6 life; a rate of 0.0125.
        Assert.Equal(["攻击:[ffff00] +1020", "生命:[ffff00] +11", "暴击:[ffff00] +1.2%"], Sums());
        Assert.False(mPage.AttributeTips!.Node.ActiveSelf);

        // These are the viewer's own stones, not those of the player being viewed. The matches are
        // copied with ToList because RemoveStone changes the collection being read.
        foreach (var stone in ModelManager.GetModel<GlobalModel>().Stones.Where(s => XmlModel.Get<XmlFushi>(s.item_id)!.minor_type == 6).ToList())
            ModelManager.GetModel<GlobalModel>().RemoveStone(stone.etid);
        Choose(4);
        Assert.All(mPage.Parts, p => Assert.Null(p!.value));
        Assert.Empty(Glowing());
        Assert.Equal("", mPage.SuitText!.Text);
        Assert.Equal(StoneInsertController.SuitTitleOff, SuitTitle());
        Assert.Empty(Sums());
        Assert.True(mPage.AttributeTips.Node.ActiveSelf);
        // With no stone of type 6 left in the viewer's bag, the sixth slot shows add_c while the
        // others show add.
        Assert.Equal(["add", "add", "add", "add", "add", "add_c"], mPage.Tips.Select(t => t!.SpriteName));
    }

    [Fact]
    public void A_worn_stone_opens_its_detail_read_only_an_empty_slot_nothing_and_closing_gives_the_lineup_back()
    {
        Choose(2);
        // Position 2 wears four stones, and slot index 5 is one of its empty ones.
        UIEventListener.Get(mPage.Parts[5]!.Node).onClick!(mPage.Parts[5]!.Node);
        mScene.Step();
        Assert.Null(StonePopup.Instance);
        UIEventListener.Get(mPage.Parts[0]!.Node).onClick!(mPage.Parts[0]!.Node);
        mScene.Step();
        Assert.True(StonePopup.Instance!.IsCheck);
        Assert.Same(mPage.Parts[0]!.value, StonePopup.Instance.Data);
        // The detail popup is removed and the scene stepped before the closing of the page is
        // tested.
        StonePopup.Instance.Node.Destroy();
        mScene.Step();

        var model = ModelManager.GetModel<StoneModel>();
        // A filter is set by hand so that its return to 0 on closing can be seen.
        model.SelectSuit = 21;
        StoneCheckOthersPopup.Hide();
        mScene.Step();
        Assert.Null(StoneCheckOthersPopup.Instance);
        Assert.True(mLineup.Node.ActiveSelf);
        Assert.Equal(0, model.SelectSuit);
        // Looking at another player must send nothing to module 31 except the request for the
        // stones.
        Assert.DoesNotContain(mPlayer.Drain(), r => r.Dest == 31 && r.Cmd != 12);
    }
}
