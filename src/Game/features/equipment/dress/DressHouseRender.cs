using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One dress kind in the fashion house: its picture (in colour when owned), name, whether the player knows it (owns
/// or once owned it), where it is obtained, whether it is worn, the look preview and collection-level buttons, its
/// collection level and the collection bonus it gives at that level. A dress the player never had shows, greyed,
/// what it would give. Data: an <see cref="XmlDress"/>.
/// </summary>
public class DressHouseRender : UIItemRenderer
{
    public const string TemplateName = "DressHouseRender";
    public const string UpgradeQuestion = "升级需要消耗一件现有的时装，是否确认进行升级？";
    const float ButtonY = -119;

    UISprite? mStage;
    UILabel? mName;
    UITexture? mImage;
    Node? mActive;
    Node? mOutput;
    Node? mCurrent;
    Node? mTry;
    UISprite? mAttribute;
    UILabel? mLabel1;
    UILabel? mLabel2;
    UILabel? mCollectLv;
    UIButton? mUpgrade;
    UILabel? mUpgradeLabel;

    protected override void Start()
    {
        mStage = OndraHelper.GetSprite(this, "Stage");
        mName = OndraHelper.GetLabel(this, "Name/Label");
        mImage = OndraHelper.Get<UITexture>(this, "Image");
        mActive = OndraHelper.GetNode(this, "Active");
        mOutput = OndraHelper.GetNode(this, "Output");
        mCurrent = OndraHelper.GetNode(this, "Current");
        mTry = OndraHelper.GetNode(this, "Try");
        mAttribute = OndraHelper.GetSprite(this, "Attribute");
        mLabel1 = OndraHelper.GetLabel(this, "Attribute/Label1");
        mLabel2 = OndraHelper.GetLabel(this, "Attribute/Label2");
        mCollectLv = OndraHelper.GetLabel(this, "CollectLv");
        mUpgrade = OndraHelper.GetButton(this, "Upgrade");
        mUpgradeLabel = OndraHelper.GetLabel(this, "Upgrade/Label");
        OndraHelper.GetButton(this, "Try")?.onClick.Add(() => Report(DressEventType.CLICK_TRY));
        if (mOutput != null) UIEventListener.Get(mOutput).onClick = _ => Report(DressEventType.CLICK_OUTPUT);
        mUpgrade?.onClick.Add(OnClickUpgrade);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not XmlDress row) return;
        var global = ModelManager.GetModel<GlobalModel>();
        var owned = global.GetEquipDressByID(row.id);
        var known = owned != null || GlobalModel.GetUser().collection?.Contains(row.id) == true;
        var entry = global.GetDressCollectByID(row.id);
        var worn = owned is { hpos: > 0 };
        mImage?.TexturePath = AssetURI.GetEquipPath(row.body_img ?? "");
        mImage?.StandInText = row.name;
        mName?.Text = UILabel.Escape(row.name ?? "");
        mActive?.SetActive(known);
        mOutput?.SetActive(!known);
        mTry?.SetActive(!worn);
        mUpgrade?.Node.SetActive(known);
        mCurrent?.SetActive(worn);
        mCollectLv?.Node.SetActive(known && row.level_attribute >= 1 && row.if_canup == 1);
        mCollectLv?.Text = "+[00ff00]" + (entry?.level ?? 0) + "[-]/" + row.level_attribute;
        mStage?.SpriteName = owned != null ? "stage1" : "stage2";
        mAttribute?.SpriteName = "brown_bg";
        mImage?.Color = owned != null ? ColorConfig.White : ColorConfig.Gray;
        var lines = known ? ColorConfig.Green : ColorConfig.Gray;
        mLabel1?.Color = lines;
        mLabel2?.Color = lines;
        PlaceButtons(!worn, known);
        mUpgradeLabel?.Text = row.if_canup == 1 ? "升 级" : "不可升级";
        mUpgrade?.isEnabled = row.if_canup == 1;
        var values = Values(row, entry?.level ?? 0);
        mLabel1?.Text = Lines(values, 0);
        mLabel2?.Text = Lines(values, 1);
    }

    /// <summary>Two buttons share the row at 98 and 224; one alone sits at 162.</summary>
    void PlaceButtons(bool tryShown, bool upgradeShown)
    {
        if (tryShown) Place(mTry, upgradeShown ? 98 : 162);
        Place(mUpgrade?.Node, tryShown ? 224 : 162);
    }

    static void Place(Node? node, float x) => node?.LocalPosition = new Vector3(x, ButtonY, 0);

    /// <summary>The six collection values at a collection level: the per-level bonus × level plus the bonus for having it.</summary>
    public static double[] Values(XmlDress row, int level) =>
        [.. DressAttributes.Ids.Select(a => DressCollection.Sum(row.list_attribute3, a) * level + DressCollection.Sum(row.collect_give, a))];

    /// <summary>Every other value from <paramref name="first"/> (life, physical defence, final damage; or the other three).</summary>
    static string Lines(double[] values, int first) =>
        string.Join("\n", Enumerable.Range(0, 3).Select(k => first + 2 * k).Select(i => DressCollection.Name(DressAttributes.Ids[i]) + " +" + DressCollection.Number(values[i])));

    void OnClickUpgrade()
    {
        AudioManager.PlayButtonSound();
        Alert.Show(UpgradeQuestion, "提示", Alert.YES | Alert.NO, null, detail =>
        {
            if (detail == Alert.YES) eventHandler?.Invoke(DressEventType.CLICK_UPGRADE, mData);
        });
    }

    void Report(string type)
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(type, mData);
    }
}
