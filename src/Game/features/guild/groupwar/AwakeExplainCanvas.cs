using Platform.UI;

namespace Game;

/// <summary>A second rules panel of the guild war that no screen opens: "BtnClose" hides it, and its label
/// "Desc/LabelDesc" takes the height of its rules text (the template's).</summary>
public class AwakeExplainCanvas : UIScriptBehaviour
{
    public UILabel? mLabelDesc;

    protected override void Start()
    {
        mLabelDesc = OndraHelper.GetLabel(this, "Desc/LabelDesc");
        mLabelDesc?.ResizeToText();
        OndraHelper.GetButton(this, "BtnClose")?.onClick.Add(OnClickClose);
        base.Start();
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }
}
