using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The wash view of one awakening-skill slot: the slot's candidates (dimmed but for the pending wash result), the
/// current skill, the cost of a wash, the wash points and the buttons to wash, take the result over or appoint a
/// skill. Its buttons go to the owner through <see cref="UIScriptBehaviour.onTrigger"/>; the owner calls
/// <see cref="OnOpenSkillResult"/> with the wash points and <see cref="OnSkillResult"/> with a washed skill, which
/// turns the candidate wheel. Data: the slot's <see cref="AwakenSkillVO"/>.
/// </summary>
public partial class AwakeSkillRandomCanvas : UIScriptBehaviour
{
    public const string Tips = "每次洗练技能均会增加1点洗练值，洗练值满了之后可以进行指定技能，获得你想要的技能。";
    const string Canvas = "Background/Canvas/";
    /// <summary>The appoint view opens with this <c>skid</c> before a candidate is chosen there.</summary>
    public const int AppointSkid = 1;

    AwakeSkillCanvasParts mParts = new();
    UIButton? mBtnWash;
    UIButton? mBtnSkill;
    UIButton? mBtnReturn;
    UIProgressBar? mProgress;
    UILabel? mProgressLabel;
    Node? mBox;
    bool mIsInit;
    AwakeVO? mAwakeVO;

    public IReadOnlyList<UIItemRenderer> Cells => mParts.Cells;
    public bool ConfirmEnabled => mBtnSkill?.isEnabled ?? false;
    public bool BoxShown => mBox?.ActiveSelf ?? false;

    protected override void Start()
    {
        OnClick(Canvas + "Close", () => Node.SetActive(false));
        mBtnReturn = Button("BtnReturn", "[ffff00]指定置换", OnClickAppoint);
        mBtnWash = Button("BtnWash", "[ffff00]洗练", () => Raise(AwakeEventType.ON_CLICK_AWAKEN_SKILL_WASH));
        mBtnSkill = Button("BtnSkill", "[ffff00]确认替换", () => Raise(AwakeEventType.ON_CLICK_CHANGE_AWAKEN_SKILL));
        mParts.Bind(this, Canvas + "BtnWash");
        mBox = OndraHelper.GetNode(this, "Box");
        mBox?.SetActive(false);
        mProgress = OndraHelper.Get<UIProgressBar>(this, Canvas + "Progress");
        mProgressLabel = OndraHelper.GetLabel(this, Canvas + "Progress/Label");
        OnClick(Canvas + "Progress/Question", () => LabelAlert.Show(Tips, null));
        mIsInit = true;
        base.Start();
        if (mAwakeVO != null) OnOpenSkillResult(mAwakeVO);
    }

    UIButton? Button(string name, string caption, Action action)
    {
        var button = OndraHelper.GetButton(this, Canvas + name);
        OndraHelper.GetLabel(this, Canvas + name + "/Label")?.Text = caption;
        button?.onClick.Add(action);
        return button;
    }

    void OnClick(string path, Action action)
    {
        if (OndraHelper.GetNode(this, path) is { } node) UIEventListener.Get(node).onClick = _ => action();
    }

    void Raise(string type)
    {
        if (mData is AwakenSkillVO record) onTrigger?.Invoke(type, record);
    }

    void OnClickAppoint()
    {
        if (mData is not AwakenSkillVO record) return;
        record.skid = AppointSkid;
        onTrigger?.Invoke(AwakeEventType.ON_CLICK_TO_CHOOSE_AWAKEN_SKILL, record);
    }

    protected override void CommitData()
    {
        // New cells replace the ones a running wheel lights.
        StopWheel();
        if (mData is not AwakenSkillVO record) return;
        int pending = mParts.Draw(record, LuxuryDrawItemRenderer.TemplateName, ModuleName.LuxuryDraw,
            id => new ResourceValue { id = id, ctype = AwakeSkillText.ResourceKind, tid = id != record.wash ? 1 : 0 }, null);
        mBtnSkill?.isEnabled = pending > 0;
    }

    /// <summary>Keeps the wash points and fills the bar: full when more were collected than needed, empty when none
    /// are needed and none collected; the label never shows more than are needed.</summary>
    public void OnOpenSkillResult(object? data)
    {
        if (data is not AwakeVO vo) return;
        mAwakeVO = vo;
        if (!mIsInit || mProgress == null) return;
        var val = vo.val ?? [];
        if (val.Length < 2) Logger.Log("洗练值不全: " + string.Join(",", val), true);
        int have = val.Length > 0 ? val[0] : 0, need = val.Length > 1 ? val[1] : 0;
        // 0 of 0 would divide by zero: nothing to fill.
        mProgress.value = need < have ? 1 : need == 0 ? 0 : (float)have / need;
        mProgressLabel?.Text = Math.Min(have, need) + "/" + need;
    }

    protected override void OnDestroy() => StopWheel();
}
