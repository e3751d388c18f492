using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One level cell of the route map: the battle, treasure or altar icon in its state ("normal" open, "disabled"
/// closed, "win" finished; "_1" after it for the second set), the glow of an open level not yet entered, the shaking
/// of an unopened treasure, an altar's fire marks and a battle level's score.
/// </summary>
public class AttributeGameItemRenderer : UIItemRenderer
{
    public const int FireCount = 3;

    Node? mBattle, mBox, mNature, mEffect;
    UISprite? mBattleIcon, mBoxIcon, mNatureIcon;
    UILabel? mLbl;
    UIAnimation? mAnima;
    readonly Node?[] mFire = new Node?[FireCount];

    protected override void Start()
    {
        Bind();
        foreach (var part in new[] { mBattle, mBox, mNature, mEffect }) part?.SetActive(false);
        mLbl?.Text = "";
        mAnima?.Enabled = false;
        if (Node.GetComponent<UIButton>() is { } button)
            button.onClick.Add(() =>
            {
                AudioManager.PlayButtonSound();
                eventHandler?.Invoke(AttributeGameEventType.ON_CLICK_ATTRIBUTE_ITEM, Data);
            });
        base.Start();
    }

    void Bind()
    {
        if (mBattle != null) return;
        mBattle = OndraHelper.GetNode(this, "Battle");
        mBox = OndraHelper.GetNode(this, "Box");
        mNature = OndraHelper.GetNode(this, "Nature");
        mEffect = OndraHelper.GetNode(this, "Effect");
        mBattleIcon = OndraHelper.GetSprite(this, "Battle/Sprite");
        mBoxIcon = OndraHelper.GetSprite(this, "Box/Sprite");
        mNatureIcon = OndraHelper.GetSprite(this, "Nature/Sprite");
        mLbl = OndraHelper.GetLabel(this, "Label");
        mAnima = OndraHelper.Get<UIAnimation>(this, "Box/Sprite");
        for (int i = 0; i < FireCount; i++) mFire[i] = OndraHelper.GetNode(this, "Nature/Sprite/Fire" + (i + 1));
    }

    /// <summary>The sprite state of an entry: "win" when finished, else by <c>flag</c>; "_1" for the set "106".</summary>
    public static string State(AttributeRouteVO entry, XmlAttributegameRoute row)
    {
        var state = entry.type == 0 ? "win" : entry.flag >= 1 ? "normal" : entry.flag == 0 ? "disabled" : "";
        return row.level_style_01 == "106" ? state + "_1" : state;
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not AttributeRouteVO entry || XmlModel.Get<XmlAttributegameRoute>(entry.id) is not { } row) return;
        mBattle?.SetActive(row.level_style == 1);
        mBox?.SetActive(row.level_style == 2);
        mNature?.SetActive(row.level_style == 3);
        mEffect?.SetActive(entry.flag == entry.id && entry.type != 0 && entry.next != 0);
        mAnima?.Enabled = row.level_style == 2 && entry.type != 0;
        foreach (var fire in mFire) fire?.SetActive(entry.flag != 0);
        var state = State(entry, row);
        mBattleIcon?.SpriteName = "battle_" + state;
        mBoxIcon?.SpriteName = "treasure_" + state;
        mNatureIcon?.SpriteName = "nature_" + state;
        int dark = FireCount - Math.Abs(entry.type);
        for (int i = 0; i < dark && i < FireCount; i++) mFire[i]?.SetActive(false);
        if (dark == FireCount) mNatureIcon?.SpriteName = "nature_disabled";
        mLbl?.Text = row.level_style == 1 ? "[00ff00]" + XmlModel.Get<XmlAttributeGameLevel>(row.level_style_01 ?? "")?.level_num + "积分" : "";
    }
}
