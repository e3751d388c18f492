using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The palace holder's banquet: the holding guild's banner and name and its guests in three groups (its leaders, its
/// members, its helpers), five to a row; the blocks below the first move down by the rows above them. "Party" takes
/// the banquet reward and closes the view, which has no other way out. Data: a <see cref="GroupWarPartyValue"/>.
/// </summary>
public class GroupWarFinalWinner : UIScriptBehaviour
{
    public const string Template = "GroupWarFinalWinner";
    const int PerRow = 5;
    const float RowHeight = 120, BlockX = -238, FirstTop = 80, Gap = 55;

    public UIPatternItemRenderer? mPattern;
    public UILabel? mLabel;
    public readonly Node?[] mBlocks = new Node?[3];
    public readonly UIGrid?[] mGrids = new UIGrid?[3];
    public readonly List<UIGroupWarMemberHeroRender> mMasters = [], mMembers = [], mHelpers = [];
    readonly GroupWarModel mModel = ModelManager.GetModel<GroupWarModel>();

    protected override void Start()
    {
        mPattern = OndraHelper.Get<UIPatternItemRenderer>(this, "PatternItemRenderer");
        mPattern?.Depth = 71;
        mLabel = OndraHelper.GetLabel(this, "Label");
        string[] groups = ["Master", "Member", "Helper"];
        for (int i = 0; i < 3; i++)
        {
            mBlocks[i] = OndraHelper.GetNode(this, "ScrollView/" + groups[i]);
            mGrids[i] = OndraHelper.Get<UIGrid>(this, "ScrollView/" + groups[i] + "/Grid");
        }
        OndraHelper.GetButton(this, "Party")?.onClick.Add(OnClickParty);
        base.Start();
    }

    /// <summary>Where the second and third blocks sit for <paramref name="first"/> and <paramref name="second"/> guests
    /// in the groups above them.</summary>
    public static (float Second, float Third) BlockHeights(int first, int second)
    {
        float y2 = -RowHeight * (first / PerRow + 1) + FirstTop;
        return (y2, y2 - Gap - RowHeight * (second / PerRow + 1));
    }

    protected override void CommitData()
    {
        if (mData is not GroupWarPartyValue party) return;
        mPattern?.Data = party.pattern ?? "";
        GroupWarViews.Text(mLabel, GroupWarViews.Literal(party.family_name));
        var guests = party.namelist ?? [];
        var masters = guests.FindAll(g => g.ftype is 1 or 2);
        var members = guests.FindAll(g => g.ftype == 3);
        var helpers = guests.FindAll(g => g.ftype is not (1 or 2 or 3));
        GroupWarViews.Cells(mMasters, mGrids[0], UIGroupWarMemberHeroRender.Template, masters);
        GroupWarViews.Cells(mMembers, mGrids[1], UIGroupWarMemberHeroRender.Template, members);
        GroupWarViews.Cells(mHelpers, mGrids[2], UIGroupWarMemberHeroRender.Template, helpers);
        var (second, third) = BlockHeights(masters.Count, members.Count);
        mBlocks[1]?.LocalPosition = new Vector3(BlockX, second, 0);
        mBlocks[2]?.LocalPosition = new Vector3(BlockX, third, 0);
    }

    public void OnClickParty()
    {
        AudioManager.PlayButtonSound();
        mModel.DoGetCelebration();
        Node.Destroy();
    }
}
