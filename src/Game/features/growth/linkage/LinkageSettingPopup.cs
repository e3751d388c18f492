using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A short-lived card of one linkage skill, opened from the battle's linkage panel: the slot cell without its buttons,
/// always at level 1. One at a time; a further <see cref="Show"/> only changes what it shows. It removes itself five
/// seconds after its last redraw, or at once by "Close".
/// </summary>
public class LinkageSettingPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "LinkageSettingPopup";
    public const float Lifetime = 5f;

    static LinkageSettingPopup? mInstance;

    UILinkageSettingRender? mItem;
    UIButton? mBtnClose;
    int mId;
    int mPos;

    public static LinkageSettingPopup? Instance => PopupInstance.Live(mInstance);

    public int Id => mId;
    public int Pos => mPos;
    public UILinkageSettingRender? Item => mItem;

    public static void Show(int id, int pos)
    {
        if (id == 0) return;
        if (XmlModel.Get<XmlOpenConditions>(ModuleName.Linkage) is { } gate && GlobalModel.GetUser().level < gate.open_point)
        {
            LabelAlert.Show(gate.name + gate.point_out, null);
            return;
        }
        mInstance = Instance ?? PopupInstance.Create<LinkageSettingPopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.Linkage), true, true);
        if (mInstance == null) return;
        mInstance.mId = id;
        mInstance.mPos = pos;
        mInstance.InvalidNow();
    }

    protected override void Awake()
    {
        var cell = AssetManager.LoadAtModule(UILinkageSettingRender.TemplateName, ModuleName.Linkage)?.Instantiate(Node);
        if (cell != null)
        {
            cell.LocalPosition = new Vector3(0, 90, 0);
            cell.LocalScale = Vector3.One;
            mItem = ScriptManager.AddScript<UILinkageSettingRender>(cell, typeof(UILinkageSettingRender).FullName!);
            OndraHelper.GetNode(cell, "Replace")?.SetActive(false);
            OndraHelper.GetNode(cell, "Strengthen")?.SetActive(false);
        }
        mBtnClose = OndraHelper.GetButton(this, "Close");
        mBtnClose?.onClick.Add(Remove);
        base.Awake();
    }

    protected override void CommitData()
    {
        if (mItem != null)
            mItem.Data = new LinkageCellValue { pos = mPos, isLock = false, item = new LinkageValue { id = mId, lv = 1, pos = mPos } };
        UIDelayCall.Begin(Node, Lifetime, Remove);
    }

    void Remove() => PopupManager.RemovePopup(Node, true);

    protected override void OnDestroy()
    {
        PopupInstance.Forget(ref mInstance, this);
        base.OnDestroy();
    }
}
