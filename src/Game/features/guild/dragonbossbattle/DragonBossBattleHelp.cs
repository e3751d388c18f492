/*
 * Start wires two captioned buttons and a close button, and the click handlers do the rest. Each
 * feature handler passes its own constant to Refusal as the key of an open-condition row; Explore
 * also serves as the module name to show. A refusal becomes a toast and ends the click there.
 */
using Platform.UI;

namespace Game;

/// <summary>How to get dragon balls: exploration or the pearl grab, each button opening its feature unless its
/// level gate says no.</summary>
public class DragonBossBattleHelp : UIScriptBehaviour
{
    public const string Explore = "Explore", GrabPearl = "GrabPearl";
    const int ButtonMargin = 50;

    protected override void Start()
    {
        OndraHelper.GetLabel(this, "Canvas/LabelTittle")?.Text = "[ffff00]如何获得龙珠？";
        OndraHelper.GetLabel(this, "Canvas/LabelDesc")?.Text = "通过参与[00ff00]探索[-]或[00ff00]龙珠抢夺[-]可获得龙珠";
        Button("Canvas/BtnNo", "前往探索", OnExplore);
        Button("Canvas/BtnYes", "前往龙珠抢夺", OnGrabPearl);
        OndraHelper.GetButton(this, "Canvas/BtnClose")?.onClick.Add(OnClose);
        base.Start();
    }

    /// <summary>
    /// Missing nodes are tolerated step by step: without the button nothing is wired, and without
    /// its label the click still works but caption and sizing are skipped.
    /// </summary>
    void Button(string path, string caption, Action onClick)
    {
        if (OndraHelper.GetButton(this, path) is not { } button) return;
        button.onClick.Add(onClick);
        if (OndraHelper.GetLabel(button.Node, "Label") is not { } label) return;
        label.Text = caption;
        // Must come before the width is read below, so that the button is sized for the new
        // caption: a label 150 wide gives a sprite and touch box 200 wide.
        label.MakePixelPerfect();
        if (button.Node.GetComponent<UISprite>() is not { } sprite) return;
        sprite.Width = label.Width + ButtonMargin;
        if (button.Node.GetComponent<UIBoxCollider>() is { } touch) touch.Size = new System.Numerics.Vector2(sprite.Width, sprite.Height);
    }

    /// <summary>The gate's refusal, or null when the player may go (also when the gate has no row).</summary>
    public static string? Refusal(string gate)
    {
        var row = XmlModel.Get<XmlOpenConditions>(gate);
        // A level equal to open_point passes: with 30 required, 29 is refused and 30 goes through.
        // A missing point_out becomes an empty string, because null tells the callers that the way
        // is open.
        return row != null && ModelManager.GetModel<GlobalModel>().User.level < row.open_point ? row.point_out ?? "" : null;
    }

    public void OnExplore()
    {
        AudioManager.PlayButtonSound();
        if (Refusal(Explore) is { } refusal) StateHooks.Alerts.ShowToast(refusal);
        else ModuleManager.Show(Explore);
    }

    public void OnGrabPearl()
    {
        AudioManager.PlayButtonSound();
        if (Refusal(GrabPearl) is { } refusal)
        {
            StateHooks.Alerts.ShowToast(refusal);
            return;
        }
        // Written only once the gate has let the player through, and before OnOpenSelfFamily runs,
        // so a refused click leaves these shared statics untouched.
        ArmyGroupModel.ShowType = 5;
        ArmyGroupModel.activity_type = GrabPearl;
        ModelManager.GetModel<ArmyGroupModel>().OnOpenSelfFamily();
    }

    public void OnClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }
}
