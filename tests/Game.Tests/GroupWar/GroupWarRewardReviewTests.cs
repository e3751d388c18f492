/*
 * Opens the two reward popups and one reward cell over local table rows and compares ids, titles,
 * tips, colours and visible goods. No server answer is awaited, and the ranking test ends by
 * checking that nothing was sent. Ids reads the data bound to a list, so it works straight after a
 * click, while looking at the cells themselves needs a scene step first.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;

namespace Game.Tests.GroupWar;

/// <summary>The guild war's two reward reviews over the sample tables: the ranking rewards by tab (a tab already shown
/// does nothing), the contests' participation or victory rows, the crest first, and a reused cell hiding the goods it no
/// longer needs.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GroupWarRewardReviewTests : IDisposable
{
    readonly GroupWarPopups mWar = new();

    public void Dispose() => mWar.Dispose();

    /// <summary>
    /// A missing node, layout or provider yields an empty list, so a wrong screen fails on the
    /// comparison of ids and not on a null reference.
    /// </summary>
    static List<int> Ids(Platform.Engine.Node? list, Func<object, int> id) =>
        [.. (list?.GetComponent<UIListLayout>()?.DataProvider ?? []).Cast<object>().Select(id)];

    [Fact]
    public void The_ranking_rewards_switch_by_tab_and_a_tab_on_show_changes_nothing()
    {
        var review = mWar.Open<GroupWarRankRewardReview>(GroupWarRankRewardReview.Template);
        int Id(object row) => ((XmlGvGPerson)row).id;
        Assert.Equal([1, 2, 3], Ids(review.mLayout!.Node, Id));
        Assert.Equal(GroupWarRankRewardReview.Grey, Look(review.mFamilyRank));
        // The tips still hold the template's text here. Pressing the player tab while it is on
        // show must leave both text and list object alone; PlayerTips appears only after a switch
        // away and back.
        string template = review.mTips!.Text;
        var bound = review.mLayout.DataProvider;

        review.OnClickPlayer();
        Assert.Same(bound, review.mLayout.DataProvider);
        Assert.Equal(template, review.mTips.Text);

        review.OnClickFamily();
        Assert.Equal([4, 5, 6], Ids(review.mLayout.Node, Id));
        Assert.Equal((GroupWarRankRewardReview.FamilyTips, GroupWarRankRewardReview.Cyan), (review.mTips.Text, review.mTips.Color));
        Assert.Equal((GroupWarRankRewardReview.Grey, GroupWarRankRewardReview.White), (Look(review.mPlayerRank), Look(review.mFamilyRank)));
        // The cells of the newly bound rows are read after a frame, not straight after the click.
        mWar.Scene.Step();
        var cell = review.mLayout.Children[0].GetComponent<UIGroupWarRankRewardRender>()!;
        Assert.Equal("第1名", cell.mTitle!.Text);
        Assert.Equal(2, cell.mItems.Count(i => i.Node.ActiveSelf));

        review.OnClickPlayer();
        Assert.Equal([1, 2, 3], Ids(review.mLayout.Node, Id));
        Assert.Equal((GroupWarRankRewardReview.PlayerTips, GroupWarRankRewardReview.Green), (review.mTips.Text, review.mTips.Color));
        Assert.Empty(mWar.Sent());
    }

    /// <summary>
    /// The tab's state is read from the tint of the button's own widget: grey for the tab not on
    /// show, white for the current one.
    /// </summary>
    static Color Look(Platform.UI.UIButton? button) => button!.Node.GetComponent<Platform.UI.UIWidget>()!.Color;

    /// <summary>
    /// The sample rows alternate: type 1 lists the odd ids for participation, type 2 the even ids
    /// for victory.
    /// </summary>
    public static TheoryData<int, int[], string> Contests => new()
    {
        { 1, [1, 3, 5, 7], GroupWarRewardReview.ParticipationTitle },
        { 2, [2, 4, 6, 8], GroupWarRewardReview.CompetitionTitle },
    };

    [Theory, MemberData(nameof(Contests))]
    public void The_contest_rewards_list_participation_or_victory_rows(int type, int[] ids, string title)
    {
        // The type is set in the callback because it decides which rows, title and tips the popup
        // shows on opening.
        var review = mWar.Open<GroupWarRewardReview>(GroupWarRewardReview.Template, r => r.type = type);
        Assert.Equal(ids, Ids(review.mLayout!.Node, row => ((XmlGvGBattle)row).id));
        Assert.Equal(title, review.mTitle!.Text);
        Assert.Equal(type == 1 ? GroupWarRewardReview.ParticipationTips : GroupWarRewardReview.CompetitionTips, review.mTips!.Text);
        bool closed = false;
        review.OnClose = () => closed = true;
        review.OnClickClose();
        Assert.True(closed && review.Node.IsDestroyed);
    }

    [Fact]
    public void A_crest_comes_first_and_a_reused_cell_hides_the_goods_it_no_longer_needs()
    {
        var node = GroupWarViews.Make(UIGroupWarRewardReviewRender.Template, mWar.Screen)!;
        mWar.Scene.Step();
        var cell = node.GetComponent<UIGroupWarRewardReviewRender>()!;
        // Row 8 needs three goods with the crest in front, row 2 just two. Binding 8 and then 2
        // leaves a third item that must be hidden.
        cell.Data = XmlModel.Get<XmlGvGBattle>(8);
        Assert.Equal(3, cell.mItems.Count);
        Assert.Equal("1", Assert.IsType<XmlGVGZuHui>(cell.mItems[0].Data).id);
        Assert.Equal([true, true, true], cell.mItems.Select(i => i.Node.ActiveSelf));
        cell.Data = XmlModel.Get<XmlGvGBattle>(2);
        Assert.Equal([true, true, false], cell.mItems.Select(i => i.Node.ActiveSelf));
        // Row 2 starts with an ordinary item, so the slot that held the crest has to take a value
        // of another type.
        Assert.Equal(12002, Assert.IsType<DirectValue>(cell.mItems[0].Data).item_id);
        // cells are made only when more are needed, and stay in the grid's order
        Assert.Equal(3, node.GetComponentInChildren<Platform.UI.UIGrid>()!.Node.ChildCount);
    }
}
