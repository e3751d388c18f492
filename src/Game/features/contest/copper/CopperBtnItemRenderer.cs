/*
 * Draws one of three buttons according to the "type" of its data row, and reports a tap on it to
 * the list's handler. Start finds the buttons, hides them and gives them one shared click handler;
 * CommitData then shows the button that matches. The handler receives the whole row, so it reads
 * "type" there to learn which action was tapped.
 */
using Platform.UI;

namespace Game;

/// <summary>One action of the orchard detail: fight ("normal"), extend at the server's price ("special") or give up ("cancel").</summary>
public class CopperBtnItemRenderer : UIItemRenderer
{
    public const string TemplateName = "CopperBtnItemRenderer";
    public const string ITEM_CLICK = "ClickCopperBtn";
    public const string Normal = "normal", Special = "special", Cancel = "cancel";

    public UIButton? mBtnNormal, mBtnSpecial, mBtnCancel;
    public UILabel? mGold;

    protected override void Start()
    {
        mBtnNormal = OndraHelper.GetButton(this, "BtnNormal");
        mBtnSpecial = OndraHelper.GetButton(this, "BtnSpecial");
        mBtnCancel = OndraHelper.GetButton(this, "BtnCancel");
        mGold = OndraHelper.GetLabel(this, "BtnSpecial/Gold/Label");
        foreach (var button in new[] { mBtnNormal, mBtnSpecial, mBtnCancel })
        {
            button?.Node.SetActive(false);
            button?.onClick.Add(OnClick);
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not ASObject row) return;
        // A missing or non-string type becomes "", which equals none of the three names, so all
        // the buttons are hidden.
        string type = row.GetValueOrDefault("type") as string ?? "";
        mBtnNormal?.Node.SetActive(type == Normal);
        mBtnSpecial?.Node.SetActive(type == Special);
        mBtnCancel?.Node.SetActive(type == Cancel);
        // The price is written for every type, but its label sits under BtnSpecial and so appears
        // only with that button.
        mGold?.Text = Convert.ToString(row.GetValueOrDefault("num"), System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }

    public void OnClick()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(ITEM_CLICK, Data);
    }
}
