/*
 * Opens another player's lineup popup in a test scene and checks what its panels show. The
 * constructor runs before each case: it fetches one lineup from the test server, keeps the record
 * the model received and closes that popup again. Layout and counting cases pass through Show,
 * which edits the record in place and opens the popup on it; the tactics and rune stone cases open
 * by user id, because they depend on further requests to the server. GlobalModel and the
 * CheckFormationModel singleton are shared state, which is why the class runs in the global state
 * collection.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Game.Tests.State;
using Platform.UI;

namespace Game.Tests.Views.CheckFormation;

/// <summary>The lineup view's qi-orb slots, suit counts, partner panel and extra lookups, on the record the test
/// server's (2,11) gives, changed where a case needs it and shown through the record form of the popup.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CheckFormationPanelTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;
    readonly CheckFormationValue mRecord;

    public CheckFormationPanelTests()
    {
        mPlayer = new SamplePlayer(mScene);
        mPlayer.Drain();
        // This is the viewer's own level, and no case here changes it. A result that depends on
        // another level, such as the bonus tab's toast, must therefore come from the viewed
        // player's record.
        GlobalModel.GetUser().level = 70;
        var fetched = CheckFormationPopup.Show(880002, "", "0")!;
        // The reply arrives some steps after Show returns, so the model's record is read only once
        // bodies have appeared.
        mPlayer.Until(() => fetched.Bodys.Count > 0, "the lineup's bodies");
        mRecord = CheckFormationModel.GetInstance().checkFormationValue!;
        fetched.Close();
        mScene.Step();
    }

    /// <summary>
    /// The player was built on the scene, so it goes first, in the reverse order of construction.
    /// </summary>
    public void Dispose()
    {
        mPlayer.Dispose();
        mScene.Dispose();
    }

    /// <summary>
    /// Applies the change before the popup is created, so the popup builds its cells from the
    /// altered values. The record is the very object the model held after the fetch, not a copy;
    /// edits do not carry over to another case because each one fetches again. The two steps let
    /// the popup lay itself out before the caller reads it.
    /// </summary>
    CheckFormationPopup Show(Action<CheckFormationValue>? change = null)
    {
        change?.Invoke(mRecord);
        var popup = CheckFormationPopup.Show(mRecord)!;
        mScene.Step();
        mScene.Step();
        return popup;
    }

    /// <summary>
    /// Raises the click event directly, without a hit test, so it passes even for a button that
    /// something else covers. A missing node or button fails with a null reference.
    /// </summary>
    static void Press(Platform.Engine.Node? node) => node!.GetComponent<UIButton>()!.onClick.Invoke();

    [Theory]
    [InlineData(99, true)]
    [InlineData(100, false)]
    public void The_qi_orb_slots_open_above_level_99_and_hold_the_main_heros_orbs(int level, bool locked)
    {
        // The first entry of upform is the main hero, whose level decides the lock: 99 is the last
        // locked level and 100 the first open one.
        var popup = Show(r => r.upform![0].hero_level = level);
        Press(popup.genuineOrEquip);
        mScene.StepFor(0.5f);
        var slots = popup.GenuineCells.Select(c => (FormationGenuineItemValue)c.Data!).ToList();
        Assert.Equal(8, slots.Count);
        Assert.All(slots, s => Assert.Equal((locked, 100), (s.isLock, s.lockLevel)));
        // Slot numbers are counted from 1 here: the second value of the pair is the index, so
        // indexes 0 and 3 become 1 and 4. The orbs are expected in both cases, since a locked slot
        // still carries its orb.
        Assert.Equal([1, 4], slots.Select((s, i) => (s, i)).Where(p => p.s.genuine != null).Select(p => p.i + 1));
        Assert.Equal("equip", popup.genuine!.SpriteName);
        Assert.False(popup.heroEquip!.ActiveSelf);
    }

    [Fact]
    public void Worn_suit_pieces_count_each_other_and_a_piece_outside_the_suit_counts_only_itself()
    {
        // Pieces 3121, 3122 and 3124 share a suit, so each reports 3, itself included. 3003 lies
        // between them and reports 1, which shows that the count does not depend on neighbouring
        // positions.
        var popup = Show(r =>
        {
            int[] items = [3121, 3122, 3003, 3124];
            for (int i = 0; i < 4; i++) r.item![i].item_id = items[i];
        });
        var counts = popup.Cells.Take(4).Select(c => (((EquipValue)c.Data!).item_id, ((EquipValue)c.Data!).onSuit_Count)).ToList();
        Assert.Equal([(3121, 3), (3122, 3), (3003, 1), (3124, 3)], counts);
    }

    [Theory]
    [InlineData(40, true)]
    [InlineData(90, false)]
    public void The_bonus_tab_asks_the_viewed_players_level(int mainLevel, bool toast)
    {
        var popup = Show(r => r.upform![0].hero_level = mainLevel);
        Press(popup.enterPartner);
        mScene.Step();
        // Recording starts after the partner panel is open, so only toasts raised by the tab press
        // are compared.
        using var hooks = new RecordingHooks();
        var panel = popup.Node.Find("Lineup/FormationPartner")!;
        Press(panel.Find("Buttons/ToAttribute"));
        mScene.Step();
        // The tab opens at level 50 of the viewed player. With 40 the toast appears and the
        // partner list stays in place; with 90 no toast is raised and the bonus list replaces it.
        Assert.Equal(toast ? ["ShowToast:该玩家助威加成50级开启"] : [], hooks.Matching("ShowToast"));
        Assert.Equal(toast, panel.Find("PartnerControl")!.ActiveSelf);
        Assert.Equal(!toast, panel.Find("PartnerAttribute")!.ActiveSelf);
        if (!toast)
        {
            // Partners above the standard slots' start with a quality above 3: all four; the empty-list tip stays hidden.
            Assert.Equal(4, CheckFormationModel.GetInstance().mListPartnerAttribute.Count);
            Assert.False(panel.Find("PartnerAttribute/Tips")!.ActiveSelf);
            // The first bonus card lies whole inside the list's clip (it once lost its top half), below the description;
            // the cards, each with its six stage cells, follow one another without overlapping and scroll on.
            mScene.StepFor(0.5f);
            // Bounds and clip are all taken in the scroll view's own space, which makes their
            // edges directly comparable. Y grows upward, so sorting by YMax descending lists the
            // cards from top to bottom.
            var scroll = panel.Find("PartnerAttribute/ScrollView")!;
            var clip = scroll.GetComponent<UIPanel>()!.LocalClipRect;
            var rows = scroll.GetComponentInChildren<UIListContent>()!.Children.Where(c => c.ActiveSelf)
                .Select(row => UIBounds.Calculate(scroll, row)).OrderByDescending(box => box.YMax).ToList();
            Assert.True(rows.Count >= 2, $"{rows.Count} bonus cards shown");
            Assert.True(rows[0].YMax <= clip.YMax && rows[0].YMin >= clip.YMin, $"the first card spans {rows[0].YMin}..{rows[0].YMax}, the clip {clip.YMin}..{clip.YMax}");
            // Edges that just touch are accepted; only a card whose top rises above the bottom of
            // the previous one counts as an overlap.
            for (var i = 1; i < rows.Count; i++) Assert.True(rows[i].YMax <= rows[i - 1].YMin, $"card {i} overlaps the one above it");
            var cards = new List<UIPartnerAttributeRenderer>();
            scroll.GetComponentsInChildren(cards);
            Assert.NotEmpty(cards);
            Assert.All(cards, card => Assert.Equal(6, card.Stages.Count));
            // Each stage's title, its widest line, stays on its card's plate.
            foreach (var card in cards)
            {
                var plate = UIBounds.Calculate(scroll, card.Node.Find("Background")!);
                var stages = new List<UIAttributeCellRenderer>();
                card.Node.GetComponentsInChildren(stages);
                Assert.Equal(6, stages.Count);
                foreach (var stage in stages)
                {
                    var box = UIBounds.Calculate(scroll, stage.Node.Find("Title")!);
                    Assert.True(box.XMin >= plate.XMin && box.XMax <= plate.XMax && box.YMin >= plate.YMin && box.YMax <= plate.YMax,
                        $"a stage title spans {box.XMin}..{box.XMax} x {box.YMin}..{box.YMax}, its plate {plate.XMin}..{plate.XMax} x {plate.YMin}..{plate.YMax}");
                }
            }
            Assert.True(UIBounds.Calculate(scroll, panel.Find("PartnerAttribute/Description")!).YMin > clip.YMax);
        }
    }

    [Fact]
    public void The_fetter_arrows_follow_the_centred_group()
    {
        var popup = Show();
        Press(popup.enterPartner);
        mScene.StepFor(1f);
        var panel = popup.Node.Find("Lineup/FormationPartner/PartnerControl")!;
        var center = popup.partnerUnion!.GetComponentInChildren<UICenterOnChild>()!;
        (bool, bool) Arrows() => (panel.Find("UpArrow")!.ActiveSelf, panel.Find("DownArrow")!.ActiveSelf);
        center.CenterOn(popup.PartnerUnions[0]);
        // Centring is animated, so the arrows are read only after the scroll has had time to
        // settle.
        mScene.StepFor(1.5f);
        Assert.Equal((false, true), Arrows());
        // Both arrows show only for a group with neighbours on either side, so index 2 must not be
        // the last one: the record has to supply at least four groups.
        center.CenterOn(popup.PartnerUnions[2]);
        mScene.StepFor(1.5f);
        Assert.Equal((true, true), Arrows());
        center.CenterOn(popup.PartnerUnions[^1]);
        mScene.StepFor(1.5f);
        Assert.Equal((true, false), Arrows());
    }

    [Fact]
    public void One_group_fills_the_fetter_scroll_and_no_other_shows_beside_it()
    {
        var popup = Show();
        Press(popup.enterPartner);
        mScene.StepFor(1f);
        var clip = popup.partnerUnion!.GetComponent<UIPanel>()!.WorldClip;
        // The group's own widget gives its extent if it has one, otherwise its Background child
        // does.
        var first = popup.PartnerUnions[0].GetComponent<UIWidget>() ?? popup.PartnerUnions[0].Find("Background")!.GetComponent<UIWidget>()!;
        var second = popup.PartnerUnions[1].Find("Background")!.GetComponent<UIWidget>()!;
        float Top(UIWidget w) => w.WorldCorners.Max(c => c.Y);
        float Bottom(UIWidget w) => w.WorldCorners.Min(c => c.Y);
        // The second group's top edge must lie at or below the clip's bottom edge, so no part of
        // it shows, while the first group's bottom edge must still fall within the clip.
        Assert.InRange(Top(second), float.MinValue, clip.YMin);
        Assert.InRange(Bottom(first), clip.YMin, clip.YMax);
    }

    [Theory]
    [InlineData(880002, "", 1)]
    [InlineData(880003, "", 0)]
    [InlineData(880004, "该玩家没有出战阵法", 0)]
    public void Tactics_from_the_server_open_the_one_in_use_or_say_there_is_none(int userId, string toast, int opened)
    {
        var popup = CheckFormationPopup.Show(userId, "", "0")!;
        mPlayer.Until(() => popup.Bodys.Count > 0, "the lineup's bodies");
        using var hooks = new RecordingHooks();
        var heads = popup.headView!.GetComponentInChildren<UIListContent>()!;
        // Entry 6 of the head collection is the tactics head. The click is sent to the list's
        // handler directly, so the strip need not be scrolled to it.
        heads.eventHandler!("ClickHead", CheckFormationModel.GetInstance().mLineupHeroCollection[6]);
        Assert.Equal(userId, Convert.ToInt32(mPlayer.Next(31, 11).Args!["cuserid"]));
        // User 880003 yields neither a popup nor a toast, so there is nothing visible to wait for.
        // Waiting for a later reply is what gives "nothing happened" a meaning.
        AfterTheReplies();
        mScene.Step();

        var others = TacticsCheckOthersPopup.Instance;
        Assert.Equal(opened == 1 ? [2] : [], others == null ? new List<int>() : [((TacticsValue)others.Data!).fid]);
        Assert.Equal(toast == "" ? [] : ["ShowToast:" + toast], hooks.Matching("ShowToast"));
        // The lineup view hides only when the tactics popup takes its place; in both other cases
        // it stays active.
        Assert.Equal(opened == 0, popup.Node.ActiveSelf);
        if (others == null) return;
        // Closing the tactics popup brings the lineup view back.
        mScene.Tap(others.Node.Find("Bottom/Close")!);
        mScene.Step();
        Assert.Null(TacticsCheckOthersPopup.Instance);
        Assert.True(popup.Node.ActiveSelf);
    }

    /// <summary>Replies come in order: once a later lineup request is answered, the earlier replies were handled.</summary>
    void AfterTheReplies()
    {
        var model = CheckFormationModel.GetInstance();
        bool answered = false;
        // The observer is registered before the request goes out, so the reply cannot slip past
        // it.
        model.AddOnceObserver(CheckFormationEventType.CHECK_OTHERS_FORMATION_SUCCEED, _ => answered = true);
        model.DoCheckOthersFormation(880002, "", "0");
        mPlayer.Until(() => answered, "the later lineup reply");
    }

    [Fact]
    public void Rune_stones_and_collections_from_the_server_reach_their_views()
    {
        var popup = CheckFormationPopup.Show(880002, "", "0")!;
        mPlayer.Until(() => popup.Bodys.Count > 0, "the lineup's bodies");
        var heads = popup.headView!.GetComponentInChildren<UIListContent>()!;
        var entries = CheckFormationModel.GetInstance().mLineupHeroCollection;
        heads.eventHandler!("ClickHead", entries[7]);
        // Page can be null until the popup exists, and the pattern covers that as well as a page
        // whose heads are not filled yet.
        mPlayer.Until(() => StoneCheckOthersPopup.Page is { Heads.Count: > 0 }, "the rune stones");
        Assert.False(popup.Node.ActiveSelf);
        var stones = StoneCheckOthersPopup.Page!.StoneValue;
        // Thirteen stones are expected, 95001 to 95013, in that order.
        Assert.Equal(Enumerable.Range(95001, 13), stones.Select(s => s.etid));
        // Each stone's wash_add must hold exactly one entry, and that entry must be the same
        // object as property_add, not merely an equal one.
        Assert.All(stones, s => Assert.Same(s.property_add, Assert.Single(s.wash_add!)));
        mScene.Step();
        StoneCheckOthersPopup.Instance!.Node.Find("Bottom/Close")!.GetComponent<UIButton>()!.OnClick();
        mScene.Step();
        Assert.True(popup.Node.ActiveSelf);
        Assert.Null(StoneCheckOthersPopup.Instance);

        heads.eventHandler!("ClickHead", entries[8]);
        mPlayer.Until(() => popup.Node.Find("Collection")!.ActiveSelf, "the collection panel");
        var cells = mScene.Live<UICollectionDetailItemRenderer>();
        // The value 90 differs from the viewer's 70, so a cell filled from the viewer's own level
        // would fail. An empty list would pass this line, but the Single below it then throws.
        Assert.All(cells, c => Assert.Equal(90, ((CheckFormationCollectionValue)c.Data!).userLevel));
        Assert.Equal("45/120", cells.Single(c => c.type == 1).Node.Find("Progress/Label")!.GetComponent<UILabel>()!.Text);
    }

    [Fact]
    public void The_first_head_of_the_strip_lies_whole_inside_its_clip()
    {
        var popup = Show();
        mScene.StepFor(0.5f);
        var clip = popup.heroHeadScrollView!.GetComponent<UIPanel>()!.WorldClip;
        // The pattern keeps only the head at lineup position 1, and the Single below demands that
        // exactly one such head is live.
        var heads = mScene.Live<UICheckFormationHeadItemRenderer>().Where(h => h.Data is FormationItemValue { hpos: 1 }).ToList();
        var border = Assert.Single(heads).Node.Find("IconBg")!.GetComponent<UIWidget>()!;
        Assert.InRange(border.WorldCorners.Min(c => c.X), clip.XMin, clip.XMax);
        Assert.InRange(border.WorldCorners.Max(c => c.X), clip.XMin, clip.XMax);
    }
}
