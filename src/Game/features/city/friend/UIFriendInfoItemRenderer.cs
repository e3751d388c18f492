using System.Globalization;
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The player part of the friends cells: power, level and name (drawn literally) and, where the cell has one, the
/// guild-war logo just right of the name.
/// </summary>
public abstract class UIFriendInfoItemRenderer : UIItemRenderer
{
    UILabel? mAtk, mLevel, mName;
    FamilyWarLogo? mLogo;

    /// <summary>Binds the labels below <paramref name="root"/> ("" for the cell itself) and adds the logo when asked.</summary>
    protected void BindInfo(string root, bool logo)
    {
        mAtk = OndraHelper.GetLabel(this, root + "AtkLabel");
        mLevel = OndraHelper.GetLabel(this, root + "InfoCanvs/LvLabel");
        mName = OndraHelper.GetLabel(this, root + "InfoCanvs/Name");
        if (!logo || mLevel?.Node.Parent is not { } parent) return;
        var node = AssetManager.LoadAtControls("FamilyWarLogo")?.Instantiate(parent);
        if (node == null) return;
        node.LocalScale = Vector3.One;
        mLogo = node.GetComponent<FamilyWarLogo>();
    }

    protected void ShowInfo(string? nickname, int level, int btscore, string? huid)
    {
        mAtk?.Text = btscore.ToString(CultureInfo.InvariantCulture);
        mLevel?.Text = level.ToString(CultureInfo.InvariantCulture);
        mName?.Text = UILabel.Escape(nickname ?? "");
        if (mLogo == null || mName == null) return;
        mLogo.Depth = mName.Depth;
        mLogo.Data = huid;
        var at = mName.Node.LocalPosition;
        mLogo.Node.LocalPosition = new Vector3(at.X + mName.PrintedSize.X + 20, at.Y + 2, 0);
    }

    /// <summary>Binds a button of the cell to a handler that plays the button sound first.</summary>
    protected UIButton? BindButton(string path, Action onClick)
    {
        var button = OndraHelper.GetButton(this, path);
        button?.onClick.Add(() =>
        {
            AudioManager.PlayButtonSound();
            onClick();
        });
        return button;
    }
}
