using Platform.Diagnostics;
using Platform.UI;

namespace Game;

/// <summary>The level-up confirmation of a guild building (data: its <see cref="FamilyTeachInfoValue"/>): the price in
/// construction points and the level it reaches. Yes hands the building's id to the close handler; No and the close
/// button only hide it. A building whose row has no price at its level (the last level) offers no level-up.</summary>
public class UpgradeBuildWin : Platform.Engine.Component
{
    public const string NoPrice = "该建筑已达到最高等级";

    public UIButton? closeBtn, yesBtn, noBtn;
    public UILabel? infoLabel;
    FamilyTeachInfoValue? mData;
    bool mInvalidData;
    EventHandler? mCloseHandler;
    bool mBound;

    public object? Data
    {
        set
        {
            mData = value as FamilyTeachInfoValue;
            mInvalidData = true;
            Enabled = true;
        }
    }

    public EventHandler? CloseHandler { set => mCloseHandler = value; }

    protected override void Awake() => Bind();

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        closeBtn = OndraHelper.GetButton(this, "CloseBtn");
        yesBtn = OndraHelper.GetButton(this, "YesBtn");
        noBtn = OndraHelper.GetButton(this, "NoBtn");
        infoLabel = OndraHelper.GetLabel(this, "InfoLabel");
        yesBtn?.onClick.Add(OnYes);
        noBtn?.onClick.Add(OnNo);
        closeBtn?.onClick.Add(OnNo);
    }

    public void Show()
    {
        Bind();
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    protected override void Update(float deltaTime)
    {
        Enabled = false;
        if (!mInvalidData) return;
        mInvalidData = false;
        Draw();
    }

    void Draw()
    {
        if (mData == null) return;
        var row = XmlModel.Get<XmlBpBexp>(mData.tid);
        bool priced = row != null && mData.lv >= 0 && mData.lv < row.lv.Length;
        yesBtn?.Node.SetActive(priced);
        if (!priced)
        {
            Log.Warning("UpgradeBuildWin: building " + mData.tid + " has no price at level " + mData.lv);
            infoLabel?.Text = NoPrice;
            return;
        }
        infoLabel?.Text = "[FFF600]花费[00ff00]" + row!.lv[mData.lv] + "[FFF600]帮派建设度可将[00ff00]" + mData.lv + "[FFF600]级"
            + UILabel.Escape(row.name ?? "") + "升级至[00ff00]" + (mData.lv + 1) + "[FFF600]级,确认升级！";
    }

    public void OnYes()
    {
        AudioManager.PlayButtonSound();
        var data = mData;
        Hide();
        if (data != null) mCloseHandler?.Invoke(data.tid);
    }

    void OnNo()
    {
        AudioManager.PlayButtonSound();
        Hide();
    }
}
