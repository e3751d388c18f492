using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// What the guild war's final rankings pay, straight from the ranking reward table: the player ranking's rows or the
/// guild ranking's, by tab. A tab already shown does nothing, so the template's tips stay until the other tab and
/// back.
/// </summary>
public class GroupWarRankRewardReview : Component
{
    public const string Template = "GroupWarRankRewardReview";
    public const string PlayerTips = "本周六晚22点登天战结束后，个人总积分排行前30名的玩家可获得：";
    public const string FamilyTips = "本周六晚22点登天战结束后，帮派总积分排行前19名的帮派全成员可获得：";
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1), White = new(1, 1, 1, 1), Green = new(0, 1, 0, 1), Cyan = new(0, 1, 1, 1);

    /// <summary>1 the player ranking, 2 the guild ranking.</summary>
    public int type = 1;
    public UILabel? mTips;
    public UIListLayout? mLayout;
    public UIButton? mPlayerRank, mFamilyRank, mClose;
    public VoidEventHandler? OnClose;

    protected override void Start()
    {
        mTips = OndraHelper.GetLabel(this, "Tips");
        mLayout = OndraHelper.Get<UIListLayout>(this, "ScrollView/Layout");
        mPlayerRank = OndraHelper.GetButton(this, "Player");
        mFamilyRank = OndraHelper.GetButton(this, "Family");
        mClose = OndraHelper.GetButton(this, "Close");
        mLayout?.ItemRenderer = GroupWarViews.Row(UIGroupWarRankRewardRender.Template);
        mPlayerRank?.onClick.Add(OnClickPlayer);
        mFamilyRank?.onClick.Add(OnClickFamily);
        mClose?.onClick.Add(OnClickClose);
        Tint(mFamilyRank, Grey);
        Bind();
    }

    protected override void OnDestroy() => mLayout?.ItemRenderer?.DestroyImmediate();

    static void Tint(UIButton? button, Color colour)
    {
        if (button?.Node.GetComponent<UIWidget>() is { } widget) widget.Color = colour;
    }

    void Bind()
    {
        if (mLayout == null) return;
        mLayout.DataProvider = new ListCollection(XmlModel.GetAll<XmlGvGPerson>().Where(r => r.reward_type == type).ToList());
    }

    public void OnClickPlayer() => Switch(1, PlayerTips, Green);

    public void OnClickFamily() => Switch(2, FamilyTips, Cyan);

    void Switch(int to, string tips, Color colour)
    {
        if (type == to) return;
        AudioManager.PlayButtonSound();
        type = to;
        Tint(mPlayerRank, to == 1 ? White : Grey);
        Tint(mFamilyRank, to == 2 ? White : Grey);
        Bind();
        if (mTips != null)
        {
            mTips.Text = tips;
            mTips.Color = colour;
        }
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.DestroyImmediate();
        OnClose?.Invoke();
    }
}
