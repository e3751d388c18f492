/*
 * Runs the favour, association, development and stone panels of the lineup in a live scene, with a
 * sample player whose requests go to the test server. Tests open a popup through its static Show,
 * step the scene until its nodes exist, call a button's handler or tap it, then read the request
 * with Next and wait for the reply with Until. Hero values are shared with the player's global
 * data, so tests set fields on them directly to reach a given state. Pure helpers for price,
 * offset, height and placement are checked by tables or direct calls without opening a popup.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Formation;

/// <summary>The favour and association panels and the lineup's development popup over the sample player against the test server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HeroDevelopTests : IDisposable
{
    const int MainHero = 10001;
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;
    readonly Node mModule;

    /// <summary>
    /// The module layer is added before the player is made. Drain then clears what was sent while
    /// loading, so that later reads of sent requests see only what a test caused. Level 40 is also
    /// below the 60 that the skill button test needs to stay locked.
    /// </summary>
    public HeroDevelopTests()
    {
        mModule = new Node("Formation", mScene.AddModuleLayer());
        mPlayer = new SamplePlayer(mScene);
        mPlayer.Drain();
        var user = mPlayer.Global.User;
        (user.silver, user.level, user.hero_id) = (10_000_000, 40, mPlayer.Global.GetHeroByTID(MainHero)!.hero_id);
    }

    /// <summary>
    /// The player is disposed first because it was built on the scene.
    /// </summary>
    public void Dispose()
    {
        mPlayer.Dispose();
        mScene.Dispose();
    }

    /// <summary>
    /// Each poll steps the scene, so replies are handled and panels redrawn while waiting; a wait
    /// without steps would leave the UI frozen.
    /// </summary>
    void Until(Func<bool> condition, string what) => Framework.Net.Wait.Until(condition, () => mScene.Step(), what);

    /// <summary>
    /// Reads the labels of the toasts alive at this moment. A toast that has already left is
    /// missing, so checks must follow soon after the action.
    /// </summary>
    List<string> Toasts => mScene.Live<LabelAlert>().Select(t => t.label!.Text).ToList();

    static string Text(Node root, string path) => root.Find(path)!.GetComponent<UILabel>()!.Text;

    static void Click(Node root, string path) => root.Find(path)!.GetComponent<UIButton>()!.OnClick();

    /// <summary>
    /// Three conditions must hold: is_on is 8, the hero's table row has an improvement above 0, and
    /// the player has a favour record with is_have 1. First throws if the sample data has no such
    /// hero, which ends the test at once.
    /// </summary>
    HeroValue Favoured() => mPlayer.Global.Heroes.First(h => h.is_on == 8 && XmlModel.Get<XmlHero>(h.hero_id)?.improvement > 0
                                                             && mPlayer.Global.GetDaohengHeroByID(h.hero_id) is { is_have: 1 });

    /// <summary>
    /// Waits for three food cells, since the list is filled by a reply and not by Show. It also
    /// takes the opening foods request off the log; otherwise a test that later expects a second
    /// foods request could be satisfied by this one.
    /// </summary>
    FormationHeroFriendshipController OpenFavour(HeroValue hero)
    {
        var popup = HeroPromotePopup.Show(FormationPromoteType.Friendship, hero, mModule, null, false)!;
        mScene.Step();
        mScene.Step();
        var panel = popup.Node.Find("HeroFriendship")!.GetComponent<FormationHeroFriendshipController>()!;
        Until(() => panel.FoodCells.Count == 3, "the food list");
        // The panel asks for the foods once when it starts.
        mPlayer.Next(27, 1);
        return panel;
    }

    /// <summary>
    /// Covers two gifts: one from a stack that keeps pieces, where the cell stays and its count
    /// drops, and one that uses up its stack, where the cells are rebuilt without it.
    /// </summary>
    [Fact]
    public void Foods_send_the_gift_count_down_and_a_last_piece_rebuilds_the_cells_with_the_levels_crossed()
    {
        var hero = Favoured();
        var panel = OpenFavour(hero);
        Assert.Equal(hero.htid, ModelManager.GetModel<DaoHengModel>().HeroTid);
        Assert.Equal(hero.hero_id, panel.BodyCell!.Record!.hero_id);
        Assert.False(panel.Node.Find("DaoHengCanvas/Bottom/Button")!.ActiveSelf);
        Assert.True(panel.Node.Find("DaoHengCanvas/Bottom/BtnEatAll")!.ActiveSelf);
        Assert.Equal("一键升级", Text(panel.Node, "DaoHengCanvas/Bottom/BtnEatAll/Label"));
        Assert.Equal(XmlModel.Get<XmlHero>(hero.hero_id)!.name + "的属性加成", Text(panel.Node, "DaoHengCanvas/NatureCanvas/Title"));

        // Cells are found by the food id in their Data rather than by position, so the test does
        // not depend on the order of the list.
        var three = panel.FoodCells.Select(c => c.GetComponent<DaoHengFoodItemRendererController>()!).First(c => ((DaoHengFood)c.Data!).id == 5001);
        three.OnClick();
        var sent = mPlayer.Next(27, 3).Args!;
        Assert.Equal((hero.hero_id, 5001, hero.htid), (Convert.ToInt32(sent["hero_id"]), Convert.ToInt32(sent["food_id"]), Convert.ToInt32(sent["tid"])));
        // FoodId goes back to 0 once the reply has been handled, so it serves as the signal that
        // the counts below are up to date.
        Until(() => panel.FoodId == 0, "the gift reply");
        Assert.Equal(2, ((DaoHengFood)three.Data!).num);
        Assert.Equal(3, panel.FoodCells.Count);

        // Sets the record to 60 of 100 at level 0, so the next gift must cross two levels. The
        // toast's 290 points are then 40 + 200 + 50.
        var old = panel.BodyCell!.Record!;
        (old.daoheng_lv, old.now_exp, old.need_exp) = (0, 60, 100);
        var last = panel.FoodCells.Select(c => c.GetComponent<DaoHengFoodItemRendererController>()!).First(c => ((DaoHengFood)c.Data!).id == 5002);
        last.OnClick();
        Until(() => panel.FoodId == 0, "the second gift reply");
        Assert.Equal(2, panel.FoodCells.Count);
        Assert.DoesNotContain(ModelManager.GetModel<DaoHengModel>().DaoHengFood, f => f.id == 5002);
        // 40 left of level 0, the 200 of level 1 and 50 into level 2.
        Assert.Contains("获得290点好感度，好感等级+2", Toasts);
        // The hero value itself must carry the new level too, not only the favour record that the
        // panel draws from.
        Assert.Equal(2, hero.daoheng_lv);
        Assert.Equal("50/300", Text(panel.Node, "DaoHengCanvas/Exp/Label"));
        // With 50 of 300 there are 250 points missing, ten whole steps of 25, so the label shows
        // 20.
        Assert.Equal(FormationHeroFriendshipController.GoldPrice(300, 50).ToString(), Text(panel.Node, "DaoHengCanvas/Bottom/BtnGold2/Price"));
    }

    /// <summary>
    /// Follows two ways of giving in one panel. The gold gift comes second because it needs the
    /// foods request of the first to be finished.
    /// </summary>
    [Fact]
    public void One_click_sends_its_gift_and_asks_for_the_foods_again_and_a_gold_gift_asks_first()
    {
        var hero = Favoured();
        var panel = OpenFavour(hero);
        panel.OnClickEatAll();
        var sent = mPlayer.Next(27, 4).Args!;
        Assert.Equal((hero.hero_id, hero.htid), (Convert.ToInt32(sent["hero_id"]), Convert.ToInt32(sent["tid"])));
        Until(() => Toasts.Contains("获得420点好感度，好感等级+2"), "the one-click result");
        // This is the second foods request, sent after the one-click gift; the one from opening
        // was already taken in OpenFavour.
        mPlayer.Next(27, 1);
        // The waiting overlay of the foods request would take the tap on the gold dialog.
        Until(() => SocketManager.GetInstance().KeptRequestCount == 0, "the foods");

        // The toasts up now may leave while the gold gift's reply is awaited: only a new one would be its toast.
        var before = mScene.Live<LabelAlert>().ToHashSet();
        panel.OnClickGold();
        mScene.Step();
        var alert = Assert.Single(mScene.Live<Alert>());
        Assert.Equal("是否确认使用元宝赠送?", alert.uiText!.Text);
        // The gold gift is only sent after the yes button. It uses the same command as a food gift
        // and is told apart by a food_id of 0.
        mScene.Tap(alert.yesButton!);
        Assert.Equal(0, Convert.ToInt32(mPlayer.Next(27, 3).Args!["food_id"]));
        // The gold gift levels the hero up directly: the crit mark plays instead of the experience toast.
        Until(() => panel.Node.Find("DaoHengCanvas/Baoji/ImgBaoji")!.ActiveSelf, "the direct level-up");
        // Except removes the toasts that were already up, so the one-click toast, which also
        // starts with these words, cannot fail the check.
        Assert.DoesNotContain(mScene.Live<LabelAlert>().Except(before), t => t.label!.Text.StartsWith("获得"));
    }

    /// <summary>
    /// The missing points are divided by 25, rounded down and doubled: 100 - 30 = 70 holds two
    /// whole steps and costs 4. The rows 24 and 25 missing mark the edge between 0 and 2.
    /// </summary>
    [Theory]
    [InlineData(100, 30, 4)]
    [InlineData(100, 100, 0)]
    [InlineData(124, 100, 0)]
    [InlineData(125, 100, 2)]
    public void The_gold_price_is_two_for_every_whole_twenty_five_missing(int need, int now, int price) =>
        Assert.Equal(price, FormationHeroFriendshipController.GoldPrice(need, now));

    [Fact]
    public void Stage_lines_follow_one_pass_and_the_stage_list_scrolls_two_rows_above_the_first_locked()
    {
        // Level 1 appears twice to show that only its first stage gives a line, and levels 2, 4, 6
        // and 7 are left out to make gaps.
        var stages = new[] { (1, "生命", "100"), (1, "攻击", "20"), (3, "生命加成", "5%"), (5, "生命", "300"), (8, "暴击", "3%") }
            .Select(s => new DaoHengImprovement { level = s.Item1, name = s.Item2, value = s.Item3 }).ToList();
        // One line per new level, the first stage of that level; a level without a stage ends the lines.
        Assert.Equal("生命+100\n", DaoHengStages.Lines(stages, 0, 2));
        // Starting above level 2, level 3 gives a line and level 4 has no stage, so the pass stops
        // there and the stage of level 5 is not reached.
        Assert.Equal("生命加成+5%\n", DaoHengStages.Lines(stages, 2, 5));
        Assert.Equal("", DaoHengStages.Lines(stages, 8, 9));
        var steps = Enumerable.Range(1, 3).Select(l => new DaoHengImprovement { level = l, name = "攻击", value = (10 * l).ToString() }).ToList();
        // With a stage at each of levels 1 to 3 there is no gap, so all three lines come out in
        // order.
        Assert.Equal("攻击+10\n攻击+20\n攻击+30\n", DaoHengStages.Lines(steps, 0, 3));
        // The first locked row has index 2, and two rows above it is the top, so the offset is 0.
        Assert.Equal(0, FormationHeroFriendshipController.StageOffset([true, true, false, false], 360));
        // The first locked row has index 5, so the list scrolls 5 - 2 = 3 rows of 40, which is 120
        // and under the limit of 15 * 40 - 360 = 240.
        Assert.Equal(40 * 3, FormationHeroFriendshipController.StageOffset([.. Enumerable.Repeat(true, 5), .. Enumerable.Repeat(false, 10)], 360));
        // Never past the end: 15 rows of 40 in a panel of 360 scroll at most 240.
        Assert.Equal(240, FormationHeroFriendshipController.StageOffset([.. Enumerable.Repeat(true, 15)], 360));
        // A hero without a favour record gives a null value, which must read as zero and not
        // throw.
        Assert.Equal("0.00%", FormationHeroFriendshipController.Chance(null));
        // 30 of 100 is a share of 30%, but at level 1 the chance shown is half of it.
        Assert.Equal("15.00%", FormationHeroFriendshipController.Chance(new DaoHengHeroValue { now_exp = 30, need_exp = 100, daoheng_lv = 1 }));
    }

    /// <summary>
    /// The association panel takes the place of the hero card, so the card must be hidden once the
    /// popup has settled.
    /// </summary>
    FormationHeroAssociationController OpenAssociation(HeroValue hero)
    {
        var popup = HeroPromotePopup.Show(FormationPromoteType.Association, hero, mModule, null, false)!;
        mScene.Step();
        mScene.Step();
        Assert.False(popup.Node.Find("HeroInfo")!.ActiveSelf);
        return popup.Node.Find("HeroAssociation")!.GetComponent<FormationHeroAssociationController>()!;
    }

    /// <summary>
    /// Takes one hero through three states of its mark: none, full at level 50 on side 1, and level
    /// 3 on side 1 with a reset from side 2.
    /// </summary>
    [Fact]
    public void An_unmarked_hero_chooses_a_side_a_full_one_toasts_and_the_other_side_resets_after_its_confirmation()
    {
        var hero = mPlayer.Global.GetHeroByTID(10002)!;
        var panel = OpenAssociation(hero);
        Assert.Equal("[00A8FF]封神", Text(panel.HeroCell!.Node, "Confirm/Label"));
        Assert.Equal("[00A8FF]入魔", Text(panel.WackCell!.Node, "Confirm/Label"));
        Assert.StartsWith("未激活\n", Text(panel.HeroCell.Node, "Desc"));
        // The player may own none of this item, in which case the lookup gives null and the labels
        // must show 0.
        var held = mPlayer.Global.GetDirectByID(FormationHeroAssociationController.HeroSoul)?.num ?? 0;
        Assert.Equal("1/" + held, Text(panel.HeroCell.Node, "Cost1"));
        Assert.Equal(held.ToString(), Text(panel.Node, "Top/Resource/HeroItems/Label"));

        panel.WackCell.OnClickConfirm();
        var sent = mPlayer.Next(2, 21).Args!;
        Assert.Equal((10002, 2), (Convert.ToInt32(sent["htid"]), Convert.ToInt32(sent["ctype"])));
        // Either toast is accepted as the end of the choice, so the wait does not depend on which
        // wording the reply leads to.
        Until(() => Toasts.Contains("神魔升级成功") || Toasts.Contains("选择神魔成功"), "the choice");

        (hero.race_type, hero.race_level) = (1, 50);
        // The mark was changed behind the panel's back, so both cells get the hero again and are
        // redrawn at once; their labels would otherwise still show the earlier state.
        panel.HeroCell.Data = hero;
        panel.WackCell.Data = hero;
        panel.HeroCell.InvalidNow();
        panel.WackCell.InvalidNow();
        Assert.Equal("已满级", Text(panel.HeroCell.Node, "Confirm/Label"));
        Assert.Equal("重置", Text(panel.WackCell.Node, "Confirm/Label"));
        Assert.Equal("1000", Text(panel.WackCell.Node, "Cost1"));
        Assert.False(panel.WackCell.Node.Find("Cost2")!.ActiveSelf);
        panel.HeroCell.OnClickConfirm();
        Assert.Contains("神魔已满级", Toasts);

        // A lower level leaves the mark on side 1, so pressing side 2 opens the reset popup, here
        // with two materials to return.
        hero.race_level = 3;
        panel.WackCell.OnClickConfirm();
        mScene.Step();
        var reset = FormationHeroAssociationResetPopup.Instance!;
        Assert.Equal("重置标记后将会返回以下材料", reset.TitleString);
        Assert.Equal(2, reset.Data.Count);
        Click(reset.Node, "Popup/Confirm");
        Assert.Equal(10002, Convert.ToInt32(mPlayer.Next(2, 22).Args!["htid"]));
        Until(() => Toasts.Contains("重置神魔成功"), "the reset");
        // The first choice's request was taken by Next above. An empty result shows that neither
        // the press on the full side nor the reset sent another choice.
        Assert.DoesNotContain(mPlayer.Drain(), r => r.Dest == 2 && r.Cmd == 21);
    }

    /// <summary>
    /// One row of up to four items is 340 high and each further row adds 130: 5 items need two
    /// rows, 470, and 9 need three, 600.
    /// </summary>
    [Theory]
    [InlineData(1, 340)]
    [InlineData(4, 340)]
    [InlineData(5, 470)]
    [InlineData(9, 600)]
    public void The_reset_popup_grows_by_rows_of_four(int count, int height) =>
        Assert.Equal(height, FormationHeroAssociationResetPopup.HeightFor(count));

    /// <summary>
    /// The callback passed to Show only sets a flag, so a flag still false after Close shows that
    /// the confirm action was not run.
    /// </summary>
    [Fact]
    public void Closing_the_reset_popup_sends_nothing()
    {
        var ran = false;
        FormationHeroAssociationResetPopup.Show([new ResourceValue { bid = 6, id = 12134, num = 3 }], _ => ran = true, "", 95, 1, "确 定");
        mScene.Step();
        Click(FormationHeroAssociationResetPopup.Instance!.Node, "Popup/Close");
        mScene.Step();
        Assert.False(ran);
        Assert.Null(FormationHeroAssociationResetPopup.Instance);
    }

    /// <summary>
    /// Builds a lineup slot around the player's real hero at that position; First throws if the
    /// position is empty.
    /// </summary>
    FormationItemValue Slot(int hpos) => new() { hero = mPlayer.Global.Heroes.First(h => h.hpos == hpos), hpos = hpos };

    /// <summary>
    /// Keeps one popup open through changes of kind and hero, because Show on an open popup must
    /// switch its panel and not make a second one.
    /// </summary>
    [Fact]
    public void The_development_popup_shows_its_panel_by_kind_and_the_main_heros_card_buttons()
    {
        var told = new List<(string, object?)>();
        var main = Slot(1);
        var popup = FormationOthersViewPopup.Show(FormationPromoteType.Strengthen, main, mModule, (type, data) => told.Add((type, data)))!;
        mScene.Step();
        mScene.Step();
        Assert.Equal("FormationOthersViewPopup(Clone)", popup.Node.Name);
        Assert.NotNull(popup.Node.Find("HeroStrengthen/Bottom/Once"));
        Assert.NotNull(popup.Node.Find("HeroRelive/Bottom/Relive"));
        var card = popup.Node.Find("HeroInfo")!;
        Assert.True(card.ActiveSelf && popup.Node.Find("HeroStrengthen")!.ActiveSelf);
        Assert.False(card.Find("Change")!.ActiveSelf);
        Assert.True(card.Find("Dress")!.ActiveSelf && card.Find("Skill")!.ActiveSelf && card.Find("Detail")!.ActiveSelf);
        // The skill tree opens at 60: the button is greyed with its level.
        Assert.Equal("SkillTree_D", card.Find("Skill")!.GetComponent<UISprite>()!.SpriteName);
        Assert.Equal("60", Text(card, "Skill/Number"));
        // At level 40 the press only gives a toast. It must not reach the popup's callback, as the
        // exact list compared further down would then hold one more entry.
        OndraHelper.GetButton(card, "Skill")!.OnClick();
        Assert.Contains("技能树60级开启技能树", Toasts);

        // Writes to the same list as the first callback, so the later check covers both.
        TypeEventHandler handler = (type, data) => told.Add((type, data));
        FormationOthersViewPopup.Show(FormationPromoteType.Relive, main, mModule, handler);
        mScene.Step();
        Assert.Same(popup, FormationOthersViewPopup.Instance);
        Assert.True(popup.Node.Find("HeroRelive")!.ActiveSelf);
        Assert.False(popup.Node.Find("HeroStrengthen")!.ActiveSelf || card.Find("Dress")!.ActiveSelf);

        // The change button was hidden for the hero at position 1 and must appear for another
        // position.
        var other = Slot(2);
        FormationOthersViewPopup.UpdateHero(other);
        mScene.Step();
        Assert.True(card.Find("Change")!.ActiveSelf);
        OndraHelper.GetButton(card, "Change")!.OnClick();
        Assert.Equal([(FormationOthersViewPopup.ClickBodyChange, (object?)other)], told);

        // A slot without a hero has nothing to draw, so the card is hidden and the popup stays
        // open.
        FormationOthersViewPopup.UpdateHero(new FormationItemValue { hpos = 3, isEmpty = true });
        mScene.Step();
        Assert.False(card.ActiveSelf);

        FormationOthersViewPopup.Show(FormationPromoteType.Association, other, mModule, handler);
        mScene.Step();
        Assert.False(card.ActiveSelf);
        Assert.True(popup.Node.Find("HeroAssociation")!.ActiveSelf);
        FormationOthersViewPopup.Hide();
        mScene.Step();
        // Only the last entry is read, since the list still holds the change press from before.
        Assert.Equal(FormationOthersViewPopup.ClickClose, told[^1].Item1);
        Assert.Null(FormationOthersViewPopup.Instance);
    }

    /// <summary>
    /// Up to an aspect of 0.5625 the group keeps scale 1 and y -60; at 0.6 it shrinks to 0.8 and
    /// moves to -128. The scale is compared with a tolerance because it is a float, while y must
    /// match exactly.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.8f, -128f)]
    [InlineData(0.5625f, 1f, -60f)]
    [InlineData(0.5f, 1f, -60f)]
    public void The_stone_panels_top_group_is_scaled_and_moved_down_on_wide_screens(float aspect, float scale, float y) =>
        Assert.Equal((scale, y), FormationHeroStoneController.TopPlace(aspect), (a, b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && a.Item2 == b.Item2);

    [Fact]
    public void The_stone_panel_picks_the_slots_hero_in_the_embedded_inlay_and_its_shop_hides_the_lineups_tabs()
    {
        var notices = new List<object?>();
        // The observer is added before the popup opens, because the panel sends its first notice
        // while opening.
        ModelManager.GetModel<FormationModel>().AddObserver(FormationEventType.SHOW_STONE_SELECT_RENDER, notices.Add);
        var slot = Slot(2);
        var popup = FormationOthersViewPopup.Show(FormationPromoteType.Stone, slot, mModule, null)!;
        mScene.StepFor(0.5f);
        var panel = popup.Node.Find("HeroStone")!.GetComponent<FormationHeroStoneController>()!;
        Assert.True(panel.Node.ActiveSelf);
        Assert.False(popup.Node.Find("HeroInfo")!.ActiveSelf);
        var insert = panel.InsertView!;
        Assert.Equal(slot.hero!.hero_id, insert.SelectedHero!.hero_id);
        Assert.False(panel.Node.Find("StoneModule(Clone)/Menu")!.ActiveSelf);

        var before = insert.SelectedHero;
        // This hero cannot be picked in the inlay, so the selection must stay on the same object
        // as before and not turn null.
        panel.Data = new HeroValue { htid = 1, hero_id = 999999 };
        mScene.Step();
        Assert.Same(before, insert.SelectedHero);

        // The events are given straight to the panel's handler, which stands in for the shop list
        // opening and closing.
        panel.Handler("OnClickShop", null);
        panel.Handler("HideStoneSelectRender", null);
        // The panel's own notice, the shop list's opening, and its closing.
        Assert.Equal([false, false, true], notices);
    }
}
