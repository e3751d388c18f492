using Platform.UI;

namespace Game;

/// <summary>The contest's explanation: the six rules the server applies; the close button hides it.</summary>
public class DiamondBattleExplain : UIScriptBehaviour
{
    UIButton? mBtnClose;
    UILabel? mLblDesc;

    protected override void Start()
    {
        mBtnClose = OndraHelper.GetButton(this, "BtnClose");
        mLblDesc = OndraHelper.GetLabel(this, "Desc/LabelDesc");
        mLblDesc?.Text = DiamondBattleTexts.Explanation;
        mBtnClose?.onClick.Add(OnClickClose);
        base.Start();
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }
}
