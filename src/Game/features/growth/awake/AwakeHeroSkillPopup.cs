using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The details of one awakening skill wherever an item cell shows one: the skill and its description, one
/// popup at a time, modal over the dimming overlay; "Close" removes it. Data: the <see cref="AwakenSkillVO"/>.</summary>
public class AwakeHeroSkillPopup : UIScriptBehaviour
{
    public const string TemplateName = "AwakeHeroSkillPopup";
    static readonly Vector3 GoodsAt = new(-210, 10, 0);

    static AwakeHeroSkillPopup? mInstance;

    UIGoodsItemRenderer? mGoods;
    UILabel? mDesc;

    public static AwakeHeroSkillPopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>Opens the popup, or shows <paramref name="data"/> on the one already open.</summary>
    public static AwakeHeroSkillPopup? Show(object data)
    {
        mInstance = Instance ?? PopupInstance.Create<AwakeHeroSkillPopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.Awake), true, true);
        mInstance?.Data = data;
        return mInstance;
    }

    protected override void Start()
    {
        mGoods = AwakeSkillText.AddGoods(OndraHelper.GetNode(this, "Main/Skill"), GoodsAt, false);
        mDesc = OndraHelper.GetLabel(this, "Main/Skill/Desc/Label");
        mDesc?.Text = "";
        OndraHelper.GetButton(this, "Close")?.onClick.Add(Close);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not AwakenSkillVO skill) return;
        mGoods?.Data = skill;
        mDesc?.Text = AwakeSkillText.Describe(skill);
    }

    /// <summary>Attaches the popup again.</summary>
    public void Open() => PopupManager.AddPopup(Node, true, true, null);

    public void Close()
    {
        PopupInstance.Forget(ref mInstance, this);
        PopupManager.RemovePopup(Node, true);
    }

    protected override void OnDestroy() => PopupInstance.Forget(ref mInstance, this);
}
