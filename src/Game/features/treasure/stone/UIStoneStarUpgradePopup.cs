using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Choosing material by stars: one button per star under "Grid" ("Button" and the star), each with its check mark
/// "Sprite". "SelectAll" clears a choice of four or more and otherwise chooses them all; "Confirm" reports the stars
/// in the order chosen, "Upgrade" asks for one level's worth; both hide the popup.
/// </summary>
public class UIStoneStarUpgradePopup : UIScriptBehaviour
{
    public const string TemplateName = "StoneStarUpgradePopup";
    public const string Confirm = "StoneSelectStarConfirm", Upgrade = "StoneSelectStarUpgrade";

    readonly List<int> mSelectList = [];
    readonly List<(int Star, Node Mark)> mButtons = [];
    bool mBound;

    public IReadOnlyList<int> SelectList => mSelectList;

    protected override void Start()
    {
        Bind();
        OndraHelper.GetButton(this, "SelectAll")?.onClick.Add(OnClickSelectAll);
        OndraHelper.GetButton(this, "Confirm")?.onClick.Add(OnClickConfirm);
        OndraHelper.GetButton(this, "Upgrade")?.onClick.Add(OnClickUpgrade);
        base.Start();
    }

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        foreach (var child in Node.Find("Grid")?.Children ?? [])
        {
            if (!child.Name.StartsWith("Button") || !int.TryParse(child.Name["Button".Length..], out int star) || child.Find("Sprite") is not { } mark) continue;
            mark.SetActive(false);
            mButtons.Add((star, mark));
            UIEventListener.Get(child).onClick = _ => OnClickStar(star);
        }
    }

    protected override void CommitData()
    {
        Bind();
        foreach (int star in Data as int[] ?? []) OndraHelper.GetNode(this, "Grid/Button" + star + "/Sprite")?.SetActive(true);
    }

    public void OnClickStar(int star)
    {
        bool add = !mSelectList.Remove(star);
        if (add) mSelectList.Add(star);
        foreach (var (s, mark) in mButtons) if (s == star) mark.SetActive(add);
    }

    public void OnClickSelectAll()
    {
        bool clear = mSelectList.Count >= 4;
        mSelectList.Clear();
        foreach (var (_, mark) in mButtons) mark.SetActive(!clear);
        if (!clear) for (int i = 1; i <= mButtons.Count; i++) mSelectList.Add(i);
    }

    public void OnClickConfirm()
    {
        onTrigger?.Invoke(Confirm, mSelectList.ToArray());
        Node.SetActive(false);
    }

    public void OnClickUpgrade()
    {
        onTrigger?.Invoke(Upgrade, null);
        Node.SetActive(false);
    }
}
