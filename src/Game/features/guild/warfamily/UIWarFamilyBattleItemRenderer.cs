using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>A dojo: its icon and name, the first item of its reward, the guild's focus flag while it stands here, and
/// for the guild's leader and deputy the button that plants it. A tap on the cell opens the dojo's opponents.</summary>
public class UIWarFamilyBattleItemRenderer : UIItemRenderer
{
    public const string Template = "WarFamilyBattleItemRender";
    public const int Leader = 1, Deputy = 2;
    // The item stands 170 right of the middle and 2 above it; the cell's middle is 93 below its top, its origin.
    static readonly Vector3 ItemPosition = new(170, 2 - 93, 0);

    public UIGoodsItemRenderer? mItem;
    public UIButton? mConverge;
    public Node? mFireFlag;
    public UIAnimation? mFlagAnimation;
    public UISprite? mIcon;
    public UILabel? mName;

    protected override void Start()
    {
        var item = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node);
        if (item != null)
        {
            item.LocalPosition = ItemPosition;
            item.LocalScale = Vector3.One;
            mItem = item.GetComponent<UIGoodsItemRenderer>();
            mItem?.eventHandler = OnItem;
        }
        mConverge = OndraHelper.GetButton(this, "Converge");
        mFireFlag = OndraHelper.GetNode(this, "FireFlag");
        mFlagAnimation = OndraHelper.Get<UIAnimation>(this, "FireFlag/Sprite");
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mName = OndraHelper.GetLabel(this, "Icon/Label");
        mConverge?.onClick.Add(() => eventHandler?.Invoke(WarFamilyEventType.ON_CLICK_CONVERGE, Data));
        UIEventListener.Get(Node).onClick = _ => eventHandler?.Invoke(WarFamilyEventType.CLICK_BATTLE_ITEM, Data);
        base.Start();
    }

    static void OnItem(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK) UIGoodsItemRenderer.ShowItem(data);
    }

    /// <summary>Whether the player's guild post may plant the flag: the leader's or a deputy's.</summary>
    public static bool MayFlag(int place) => place is Leader or Deputy;

    protected override void CommitData()
    {
        if (Data is not WarFamilyListValue entry) return;
        var row = XmlModel.Get<XmlAllTeamFight>(entry.id);
        var first = (row?.gift ?? "").Split('|')[0];
        if (mItem != null)
        {
            var reward = first.Length == 0 ? null : ResourceValue.ChangeToValueByString(first);
            mItem.Node.SetActive(reward != null);
            if (reward != null) mItem.Data = reward.ToValueByBID();
        }
        mConverge?.Node.SetActive(entry.open == 0 && MayFlag(GlobalModel.GetUser().family_place));
        bool flagged = entry.open == 1;
        mFireFlag?.SetActive(flagged);
        if (flagged) mFlagAnimation?.Play();
        else mFlagAnimation?.Pause();
        mName?.Text = row?.name ?? "";
        mIcon?.SpriteName = "battle_icon_" + (row?.quality ?? 0);
    }
}
