using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The appoint view: the slot's candidates to choose one from, the current skill and the cost; confirming hands
/// the slot record with the chosen skill in <c>skid</c> to the owner (<see cref="AwakeEventType.ON_CLICK_CHOOSE_AWAKEN_SKILL"/>).
/// Whether the wash points allow it is the server's decision. Data: the slot's <see cref="AwakenSkillVO"/>.
/// </summary>
public class AwakeSkillChooseCanvas : UIScriptBehaviour
{
    public const string NothingChosen = "请先选择一个技能";
    const string Canvas = "Background/Canvas/";

    AwakeSkillCanvasParts mParts = new();

    public IReadOnlyList<UIItemRenderer> Cells => mParts.Cells;

    protected override void Start()
    {
        if (OndraHelper.GetNode(this, Canvas + "Close") is { } close) UIEventListener.Get(close).onClick = _ => Node.SetActive(false);
        OndraHelper.GetButton(this, Canvas + "BtnWash")?.onClick.Add(OnClickConfirm);
        OndraHelper.GetLabel(this, Canvas + "BtnWash/Label")?.Text = "[ffff00]确认替换";
        OndraHelper.GetLabel(this, Canvas + "Tips")?.Text = "请选择想要替换的技能";
        OndraHelper.GetNode(this, "Box")?.SetActive(false);
        mParts.Bind(this, Canvas + "BtnWash");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not AwakenSkillVO record) return;
        mParts.Draw(record, UIAwakeSkillChooseItemRenderer.TemplateName, ModuleName.Awake,
            id => new AwakiSkillChooseItemValue { res = new ResourceValue { id = id, ctype = AwakeSkillText.ResourceKind, tid = id != record.wash ? 1 : 0 } },
            OnSelect);
    }

    /// <summary>Chooses the clicked candidate: every cell of the same skill is marked, the others not.</summary>
    public void OnSelect(string type, object? data)
    {
        if (data is not AwakiSkillChooseItemValue { res: { } chosen }) return;
        foreach (var cell in mParts.Cells)
        {
            if (cell.Data is not AwakiSkillChooseItemValue value) continue;
            value.isSelected = value.res?.id == chosen.id;
            cell.Data = value;
        }
    }

    void OnClickConfirm()
    {
        if (mData is not AwakenSkillVO record) return;
        var chosen = mParts.Cells.Select(c => c.Data).OfType<AwakiSkillChooseItemValue>().LastOrDefault(v => v.isSelected);
        if (chosen?.res == null)
        {
            LabelAlert.Show(NothingChosen, null);
            return;
        }
        record.skid = chosen.res.id;
        onTrigger?.Invoke(AwakeEventType.ON_CLICK_CHOOSE_AWAKEN_SKILL, record);
    }
}
