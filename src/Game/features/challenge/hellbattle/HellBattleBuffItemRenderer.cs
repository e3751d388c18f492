/*
 * Draws one attribute choice and reports a click on its button together with the choice it holds.
 * HellBattleBuffController supplies both the data and the handler.
 */
using Platform.UI;

namespace Game;

/// <summary>One choice of the previous day's bonus; its <see cref="HellBattleProperty.type"/> is the choice index 0 to 3.</summary>
public class HellBattleBuffItemRenderer : UIItemRenderer
{
    public static readonly string ClickBuff = "onClickBuff";

    UILabel? mLbl;
    UIButton? mBtn;

    protected override void Start()
    {
        mLbl = OndraHelper.GetLabel(this, "Label");
        mBtn = OndraHelper.GetButton(this, "Btn");
        // The handler and data are read at the click, so values set after Start still count.
        mBtn?.onClick.Add(() => eventHandler?.Invoke(ClickBuff, mData));
        base.Start();
    }

    protected override void CommitData()
    {
        // The type indexes the attribute array, so one outside its range leaves the label
        // untouched instead of throwing.
        if (mData is not HellBattleProperty choice || choice.type < 0 || choice.type >= HellLevels.Attributes.Length) return;
        HellViews.Text(mLbl, "[f8e406]" + HellLevels.AttributeName(HellLevels.Attributes[choice.type]) + "\n[01fd30]+" + choice.value + "%");
    }
}
