/*
 * Offers the leader's place for a donation and sends the build request once the player agrees.
 * Start takes the bonus texts from ServerLeaderModel, binds the price label and button, and then
 * CommitData writes the price. Data has to be assigned before Start for the price to appear, since
 * the setter does not draw. The result of the request is not handled here; the model announces it
 * to its observers.
 */
using Platform.UI;

namespace Game;

/// <summary>
/// The donation view, shown while the server has no leader: the top level's bonuses, the price of becoming the leader
/// (less from VIP 15) and the button that asks before donating. It draws once, when it starts; later replies are only
/// kept.
/// </summary>
public class ServerLeaderReadyView : Controller
{
    public const int DiscountVip = 15, FullPrice = 1000000, DiscountPrice = 300000;
    public const string Tips = "成为[00ff00]界王[-]可以获得[00ff00]界王[-]属性加成。拥有[00ff00]界王[-]的服务器的所有玩家在参与跨服战斗时，可以获得额外属性加成。VIP20以上玩家成为[00ff00]界王[-]所需元宝减半。";
    public const string Ask = "成为界王将花费{0}元宝，并获得超凡光环，是否确认?";
    public const string Rules = "1.捐献100W元宝即可成为界王\n2.VIP15级以上玩家可以3折成为界王\n3.必须在比武大会中成为冠军竞技场排名前5时才有资格捐献元宝成为界王\n4.成为界王可以获得界王光环，在参加跨服PVP活动时将会获得高额加成（本服功能比如挑战首领等不会获得加成）\n5.当该服务器有界王后，同服的所有玩家参与所有的跨服活动都可以获得状态：“界王光辉”，在战斗时获得额外属性加成。\n6.成为界王后，会逐渐积累界王名望，名望可以通过其他玩家的称赞来提升。名望等级越高，界王的自身属性加成和同服其他玩家的属性加成越高。\n7.当服务器已有一名玩家成为界王后，其他玩家也可以捐献100W元宝（VIP15以上玩家3折，需要竞技场排名前5）成为界王候选人，候选人获得与界王一样的属性加成，点击界王雕像可以挑战界王，挑战胜利后雕像将会变更，原来的界王会变为候选人。候选人数量每增加１个，所需捐献金额提高10Ｗ，最高200Ｗ";

    UILabel? mPrice;
    UIAddSpriteAtLabel? mPriceSprites;
    OpenDistrictLeaderValue? mData;
    bool mIsInit;
    ServerLeaderModel? mModel;

    /// <summary>Only kept: the view draws when it starts.</summary>
    public OpenDistrictLeaderValue? Data { get => mData; set => mData = value; }

    protected override void Start()
    {
        mModel = ModelManager.GetModel<ServerLeaderModel>();
        SetText("Top/Title", "界王");
        SetText("Bottom/Attribute/Title", "界王满级属性");
        SetText("Bottom/Buff/Title", "界王满级全服加成");
        SetText("Bottom/Attribute/Tips", "(属性只作用于跨服PVP系统)");
        // Both bonus texts are read at the table's last position, the leader's here and the whole
        // server's below.
        SetText("Bottom/Attribute/Label", "[00FF00]" + mModel.GetAttribute(mModel.TopLevel));
        SetText("Bottom/Buff/Label", "[00FF00]" + mModel.GetServerAttribute(mModel.TopLevel));
        SetText("Center/Control/Label", "成为界王");
        SetText("Center/Tips", Tips);
        mPrice = OndraHelper.GetLabel(this, "Center/Control/Price");
        mPriceSprites = mPrice?.Node.GetComponent<UIAddSpriteAtLabel>();
        OndraHelper.GetButton(this, "Center/Control")?.onClick.Add(OnClickControl);
        OndraHelper.GetButton(this, "Center/Desc")?.onClick.Add(OnClickDesc);
        mIsInit = true;
        CommitData();
        base.Start();
    }

    void SetText(string path, string text)
    {
        if (OndraHelper.GetLabel(this, path) is { } label) label.Text = text;
    }

    /// <summary>
    /// Read afresh at each use, so the question follows the current VIP level even if the price was
    /// drawn earlier. Level 15 itself counts: 14 gives 1000000, 15 gives 300000.
    /// </summary>
    static bool Discounted => GlobalModel.GetUser().vip_lv >= DiscountVip;

    public void CommitData()
    {
        if (!mIsInit || mData == null || mPrice == null) return;
        mPrice.Text = "{daoju_05} " + (Discounted ? DiscountPrice : FullPrice);
        // Runs after the text is set, so that it works on the new price text with its sprite tag.
        mPriceSprites?.Refresh();
    }

    public void OnClickControl()
    {
        AudioManager.PlayButtonSound();
        // The short amounts are written out by hand, W being ten thousand, so they must change
        // together with DiscountPrice and FullPrice.
        Alert.Show(string.Format(Ask, Discounted ? "30W" : "100W"), "成为界王", Alert.YES | Alert.NO, null, detail =>
        {
            // Any answer but YES sends nothing. Only the type goes out, not the price, which the
            // server decides.
            if (detail == Alert.YES) mModel?.DoBuildLeader(1);
        });
    }

    public void OnClickDesc()
    {
        AudioManager.PlayButtonSound();
        ExplainPopup.Show(Rules);
    }
}
