/*
 * Opens equipment, treasure, fashion and hero popups on records fetched by id from the sample
 * player's GlobalModel, then taps their buttons. The constructor builds the scene and the player
 * and drains the player, so the records are there before a test looks them up. Each popup gets
 * Told as its callback, and what it reports collects in mTold for comparison. After Show a test
 * steps the scene once before it reads or taps, and it reaches most popups through their static
 * Instance.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Views.Details;

/// <summary>The detail popups opened the way their openers will open them, over the sample player's own records from the test server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DetailGalleryLoopbackTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;
    /// <summary>
    /// Holds the events in the order they were reported; xUnit builds a new instance per test case,
    /// so it starts empty each time.
    /// </summary>
    readonly List<(string, object?)> mTold = [];

    public DetailGalleryLoopbackTests()
    {
        // A static hook shared by the whole process, one reason this class belongs to the
        // global-state collection.
        StateHooks.Alerts = new SharedAlerts();
        mPlayer = new SamplePlayer(mScene);
        mPlayer.Drain();
    }

    /// <summary>
    /// The null-forgiving marks only quiet the compiler: a wrong path or a node without a UILabel
    /// throws here and fails the test.
    /// </summary>
    string Text(Component popup, string path) => popup.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// The player was built on the scene, so it goes first, while the scene still exists.
    /// </summary>
    public void Dispose()
    {
        mPlayer.Dispose();
        mScene.Dispose();
    }

    void Told(string type, object? data) => mTold.Add((type, data));

    [Fact]
    public void A_lineup_equipment_slot_offers_all_four_actions_150_apart_and_reports_strengthen()
    {
        // The record is kept in a local because the last assertion expects the callback to hand
        // back this same equipment, not just its id.
        var equip = mPlayer.Global.GetEquipByTID(20001)!;
        EquipPopup.Show(equip, EquipPopup.All, Told, EquipPopup.Type.Owner);
        mScene.Step();
        var popup = EquipBasePopup.Instance!;
        Assert.Equal(4, popup.Buttons.Count);
        Assert.Equal(150, popup.Buttons[1].LocalPosition.X - popup.Buttons[0].LocalPosition.X, 3);
        // Strengthen is the third of the four buttons, and the tap goes to its Label child rather
        // than to the button node, so the hit has to find its way to the button.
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
        // The flags are read back from the popup, which shows that Normal comes down to the single
        // word Strengthen for this treasure.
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
        // Hidden buttons stay in the grid as inactive children, so they are filtered out before
        // names and order are compared.
        Assert.Equal(["Strengthen", "Confirm"], popup.Node.Find("ButtonGrid")!.Children.Where(b => b.ActiveSelf).Select(b => b.Name));
        mScene.Tap(popup.Node.Find("ButtonGrid/Confirm")!);
        // Confirm must not reach the callback, yet it must clear the static Instance, which is how
        // the test knows the popup closed.
        Assert.Empty(mTold);
        Assert.Null(DressPopup.Instance);
    }

    [Fact]
    public void Another_players_hero_goes_back_only_and_reports_nothing()
    {
        var hero = mPlayer.Global.GetHeroByTID(10003)!;
        // A hero of Type.Other comes with its attribute values and an empty list as arguments,
        // where the owner's rows below pass null for both.
        var popup = HeroPopup.Show(hero, HeroPopup.Back, Told, HeroPopup.Type.Other, new AttributeValue { hp = 9000, damage = 800 }, [])!;
        mScene.Step();
        Assert.False(popup.Node.Find("BtnAwake")!.ActiveSelf);
        mScene.Tap(popup.Buttons[0].Find("Label")!);
        Assert.Empty(mTold);
        Assert.Null(HeroPopup.Instance);
    }

    [Fact]
    public void A_suit_piece_worn_at_position_six_lights_the_three_pieces_on_and_two_tiers_and_shows_its_forging()
    {
        EquipPopup.Show(mPlayer.Global.GetEquipByTID(20421)!, EquipPopup.All, Told, EquipPopup.Type.Owner);
        mScene.Step();
        // The same EquipPopup.Show call leads to EquipSuitPopup for this piece and to
        // EquipBasePopup for equipment 20001; the record decides, not the caller.
        var popup = EquipSuitPopup.Instance!;
        var parts = popup.Node.Find("Content/SuitInfo/Parts")!.Children.Select(c => c.GetComponent<UIEquipSuitItemRender>()!).ToArray();
        // Three lit parts out of four make the first two tiers green and leave the third grey.
        Assert.Equal([true, true, true, false], parts.Take(4).Select(p => p.Highlight));
        var tiers = Enumerable.Range(1, 3).Select(t => popup.Node.Find($"Content/SuitInfo/Attribute{t}/Title")!.GetComponent<UILabel>()!.Color);
        Assert.Equal([ColorConfig.Green, ColorConfig.Green, ColorConfig.Gray], tiers);
        Assert.Equal("生命: +1800", Text(popup, "Content/ForgeInfo/Attribute/Value1"));
        // The line break at the end belongs to each suit value, while the forging value above has
        // none.
        Assert.Equal(("生命: +3000\n", "攻击: +150\n"), (Text(popup, "Content/SuitInfo/Attribute1/Value1"), Text(popup, "Content/SuitInfo/Attribute1/Value2")));
    }

    /// <summary>
    /// The three treasures carry zero, two and three crystals; the last one adds a percentage line,
    /// shown as +3.5% beside the plain amounts.
    /// </summary>
    [Theory]
    [InlineData(40241, new string[0])]
    [InlineData(40242, new[] { "[FFFF00]生命 +1500", "[FFFF00]攻击 +120" })]
    [InlineData(40243, new[] { "[FFFF00]生命 +1500", "[FFFF00]攻击 +120", "[FFFF00]生命加成 +3.5%" })]
    public void A_bag_treasure_shows_the_crystals_set_into_it(int etid, string[] lines)
    {
        TreasurePopup.Show(mPlayer.Global.GetTreasureByTID(etid)!, "Strengthen|Refine", Told);
        mScene.Step();
        var popup = TreasureUnionPopup.Instance!;
        var info = popup.Node.Find("Content/StoneInfo")!;
        // With no crystals the whole StoneInfo block is hidden instead of standing empty.
        Assert.Equal(lines.Length > 0, info.ActiveSelf);
        // A crystal's line sits in the hole of its position.
        var holes = Enumerable.Range(1, 4).Select(n => info.Find("Attribute/Hole" + n)!.GetComponent<UILabel>()!);
        // ActiveSelf ignores the parents, so for the treasure without crystals each hole must be
        // switched off itself, not merely sit under the hidden StoneInfo.
        Assert.Equal(lines, holes.Where(h => h.Node.ActiveSelf).Select(h => h.Text));
        Assert.True(popup.Node.Find("Content/UnionInfo/TreasureStone")!.ActiveSelf);
    }

    [Fact]
    public void A_treasure_nobody_holds_offers_confirm_only_whatever_the_opener_passed()
    {
        TreasurePopup.Show(mPlayer.Global.GetTreasureByTID(40243)!, TreasurePopup.ALL, Told);
        mScene.Step();
        var buttons = TreasureUnionPopup.Instance!.Buttons;
        // Assert.Single both proves that ALL was cut down to one button and returns that button
        // for the tap.
        mScene.Tap(Assert.Single(buttons).Find("Label")!);
        Assert.Empty(mTold);
        Assert.Null(TreasureUnionPopup.Instance);
    }

    [Fact]
    public void The_treasure_help_shows_the_treasure_text()
    {
        TreasurePopup.Show(mPlayer.Global.GetTreasureByTID(40242)!, "Strengthen|Refine", Told);
        mScene.Step();
        // The first step readies the popup for the tap and the second gives the alert a frame
        // before it is looked for among the live components.
        mScene.Tap(TreasureUnionPopup.Instance!.Node.Find("Border/Top/Question")!);
        mScene.Step();
        Assert.Equal("宝物可以强化、精炼，品质高的宝物还能镶嵌宝石", Assert.Single(mScene.Live<Alert>()).uiText!.Text);
    }

    /// <summary>
    /// Fashion 825 has a text that begins with a line break and 826 has one that does not; the
    /// expected strings keep this difference.
    /// </summary>
    [Theory]
    [InlineData(825, "\n攻击: +104\n物防: +20\n最终伤害: +6", true)]
    [InlineData(826, "生命: +500\n法防: +8", false)]
    public void A_fashion_in_the_list_shows_its_grown_attributes_and_strengthens_only_when_it_grows(int item, string text, bool grows)
    {
        var popup = DressPopup.Show(mPlayer.Global.GetEquipDressByID(item)!, DressPopup.Strengthen | DressPopup.Confirm, Told)!;
        mScene.Step();
        Assert.Equal(text, Text(popup, "DressInfo/Attribute/Label"));
        // The Strengthen button is present in both cases; for a fashion that does not grow it is
        // disabled, not removed.
        Assert.Equal(grows, popup.Node.Find("ButtonGrid/Strengthen")!.GetComponent<UIButton>()!.isEnabled);
    }

    /// <summary>
    /// The tap number is a zero-based index into the flag words: in "Back|Strengthen|Relive", 2
    /// taps Relive and expects HeroRelive. A null event means the callback must stay silent, as for
    /// Back and Confirm. New rows need as many flag words as the popup will really show, because
    /// the test compares the two counts.
    /// </summary>
    public static TheoryData<string, int, string, int, string?> OpenerRows => new()
    {
        // Opener's record kind, record, flag words, the button tapped, the event the opener hears.
        { "hero", 10001, "Back", 0, null },                                    // lineup figure of the main hero
        { "hero", 10002, "Replace", 0, "HeroReplace" },                        // lineup figure of a partner
        { "hero", 10002, "Back|Strengthen|Relive", 2, "HeroRelive" },          // lineup partner panel
        { "hero", 10002, "Back|Strengthen|Relive", 1, "HeroStrengthen" },
        { "hero", 10010, "Back|Replace", 1, "HeroReplace" },                   // hero bag
        { "hero", 10010, "DropSearch|Back", 0, "DropSearch" },                 // lineup combination cell
        { "hero", 10010, "Back|DropSearch", 1, "DropSearch" },                 // handbook cell
        { "equip", 20001, "Forge|Strengthen", 1, "EquipStrengthen" },          // equipment screen cell
        { "equip", 20421, "Back|DropSearch", 1, "DropSearch" },                // handbook piece of the suit
        { "equip", 20001, "Back", 0, null },                                   // item cells, forge hall, smelting
        { "treasure", 40002, "Replace|Setdown|Strengthen|Refine", 1, "TreasureSetdown" }, // own lineup treasure slot
        { "treasure", 40002, "Replace|Setdown|Strengthen|Refine", 3, "TreasureRefine" },  // refine at level 34
        { "treasure", 40003, "Back|DropSearch", 1, "DropSearch" },             // handbook, collection buff
        { "treasure", 40242, "Confirm", 0, null },                             // every view-only place
    };

    [Theory]
    [MemberData(nameof(OpenerRows))]
    public void Each_opener_row_shows_its_buttons_in_order_and_reports_its_event(string kind, int id, string flags, int tap, string? heard)
    {
        // Typed as object because the three kinds have no common type here; it is compared later
        // with what the callback received.
        object record;
        IReadOnlyList<Node> buttons;
        switch (kind)
        {
            case "hero":
                record = mPlayer.Global.GetHeroByTID(id)!;
                buttons = HeroPopup.Show((HeroValue)record, flags, Told, HeroPopup.Type.Owner, null, null)!.Buttons;
                break;
            case "equip":
                record = mPlayer.Global.GetEquipByTID(id)!;
                EquipPopup.Show((EquipValue)record, flags, Told, EquipPopup.Type.Owner);
                // Takes the suit popup if one is open, otherwise the base popup. The cast to
                // EquipDetailPopup gives both sides of ?? a shared type; the treasure branch below
                // does the same.
                buttons = ((EquipDetailPopup?)EquipSuitPopup.Instance ?? EquipBasePopup.Instance)!.Buttons;
                break;
            default:
                record = mPlayer.Global.GetTreasureByTID(id)!;
                TreasurePopup.Show((TreasureValue)record, flags, Told);
                buttons = ((TreasureDetailPopup?)TreasureUnionPopup.Instance ?? TreasureBasePopup.Instance)!.Buttons;
                break;
        }
        mScene.Step();
        // "Back|Strengthen|Relive" splits into three words, so three buttons must exist, and the
        // next line requires all of them to be visible.
        Assert.Equal(flags.Split('|').Length, buttons.Count);
        Assert.True(buttons.All(b => b.ActiveSelf));
        mScene.Tap(buttons[tap].Find("Label")!);
        // One tap may produce at most one event, so the whole list is compared, not just its last
        // entry.
        Assert.Equal(heard == null ? [] : [(heard, record)], mTold);
    }
}
