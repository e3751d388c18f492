using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// A crystal's details, one popup at a time (modal, not dimmed): icon, name in the colour above its star with the
/// star label following it, and its attribute lines. "Replace" reports "SHOW_LIST_POPUP" with the crystal and
/// closes; it is hidden in the read-only view. Closing destroys the popup, so the next <see cref="Show"/> makes a new one.
/// </summary>
public class TreasureStonePopup : UIScriptBehaviour
{
    public const string TemplateName = "TreasureStonePopup";

    static TreasureStonePopup? mInstance;

    UITreasureStoneIconRenderer? mIcon;
    UILabel? mName;
    UILabel? mLevel;
    UILabel? mAttribute;
    UIButton? mReplace;
    bool mIsCheck;
    TypeEventHandler? mHandler;

    public static TreasureStonePopup? Instance => PopupInstance.Live(mInstance);

    /// <param name="isCheck">True for the read-only view, without "Replace".</param>
    public static TreasureStonePopup? Show(TreasureStoneValue value, bool isCheck, TypeEventHandler? handler)
    {
        mInstance = Instance ?? PopupInstance.Create<TreasureStonePopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.TreasureStone), true, false);
        if (mInstance == null) return null;
        mInstance.mIsCheck = isCheck;
        mInstance.mHandler = handler;
        mInstance.Data = value;
        return mInstance;
    }

    protected override void Start()
    {
        mIcon = OndraHelper.Get<UITreasureStoneIconRenderer>(this, "IconRender");
        mName = OndraHelper.GetLabel(this, "Name");
        mLevel = OndraHelper.GetLabel(this, "Level");
        mAttribute = OndraHelper.GetLabel(this, "Attribute");
        mReplace = OndraHelper.GetButton(this, "Replace");
        mReplace?.onClick.Add(OnClickReplace);
        OndraHelper.GetButton(this, "Close")?.onClick.Add(Close);
        base.Start();
    }

    protected override void CommitData()
    {
        mReplace?.Node.SetActive(!mIsCheck);
        if (mData is not TreasureStoneValue stone || XmlModel.Get<XmlItemTreasureGem>(stone.item_id) is not { } row) return;
        mIcon?.Data = stone;
        if (mName != null)
        {
            mName.Text = UILabel.Escape(row.name ?? "");
            mName.Color = ColorConfig.GetColor(row.quality + 1);
            if (mLevel != null)
            {
                var at = mLevel.Node.LocalPosition;
                mLevel.Node.LocalPosition = new Vector3(mName.Node.LocalPosition.X + mName.PrintedSize.X / 2, at.Y, at.Z);
            }
        }
        mAttribute?.Text = string.Join("\n", TreasureStoneModel.AttributeLines(row, ": +").Select(line => ColorConfig.YellowString + line));
    }

    void OnClickReplace()
    {
        AudioManager.PlayButtonSound();
        var stone = mData;
        var handler = mHandler;
        Close();
        handler?.Invoke(TreasureStoneEventType.SHOW_LIST_POPUP, stone);
    }

    void Close()
    {
        PopupInstance.Forget(ref mInstance, this);
        mHandler = null;
        Node.Destroy();
    }
}
