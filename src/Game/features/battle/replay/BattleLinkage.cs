using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The combo gauge of one side (<see cref="UIScriptBehaviour.Data"/> is its <see cref="BattleDirection"/>):
/// a rage bar of 0 to 200 that fills upward, a caption that turns from "skill" to "rage" when full,
/// three linkage-skill slots, a locker over everything while the side has no linkage, and the
/// release played over a slot when the side fires a linkage skill. Every operation starts the
/// gauge first when it has not started, so its creator may call them at once.
/// </summary>
public partial class BattleLinkage : UIScriptBehaviour
{
    public const string TemplateName = "BattleLinkage";
    const float FullRage = 200;
    const float BarHeight = 116;
    const int RaisedDepth = 20;

    UIPanel? mProgressPanel;
    UISprite? mProgresBG;
    Node? mSkill1, mSkill2, mSkill3;
    Node? mFire;
    UISprite? mIcon1, mIcon2, mIcon3;
    UISprite? mText;
    Node? mProgressBar;
    Node? mPanel;
    Node? mLocker;
    string mId1 = "0", mId2 = "0", mId3 = "0";
    UILabel? mLabel2, mLabel3;
    int mDepth;
    bool mIsInit;
    bool mStartTried;

    public VoidEventHandler? onReset;

    public int Depth
    {
        set
        {
            mDepth = value;
            if (mIsInit) ApplyDepths();
        }
    }

    /// <summary>The side's current bar height in units (1 when empty, 117 when full).</summary>
    public float BarVisibleHeight => mProgressPanel?.ClipRegion.W ?? 0;

    BattleDirection Side => mData is BattleDirection d ? d : BattleDirection.Owner;

    protected override void Start() => StartGauge();

    /// <summary>Finds the children, binds the clicks and commits a side set earlier; once, and only with a "ProgressBar".</summary>
    void StartGauge()
    {
        if (mStartTried) return;
        mStartTried = true;
        mProgressBar = Node.Find("ProgressBar");
        if (mProgressBar == null)
        {
            Logger.Log("BattleLinkage on '" + Node.Path + "' has no ProgressBar; the gauge stays idle", true);
            return;
        }
        mProgressPanel = OndraHelper.Get<UIPanel>(mProgressBar, "Panel");
        mProgresBG = OndraHelper.GetSprite(mProgressBar, "Background");
        mPanel = OndraHelper.GetNode(this, "Panel");
        mSkill1 = OndraHelper.GetNode(this, "Panel/Skill1");
        mSkill2 = OndraHelper.GetNode(this, "Panel/Skill2");
        mSkill3 = OndraHelper.GetNode(this, "Panel/Skill3");
        mFire = OndraHelper.GetNode(this, "Panel/Fire");
        mIcon1 = OndraHelper.GetSprite(this, "Panel/Skill1/Icon");
        mIcon2 = OndraHelper.GetSprite(this, "Panel/Skill2/Icon");
        mIcon3 = OndraHelper.GetSprite(this, "Panel/Skill3/Icon");
        mText = OndraHelper.GetSprite(this, "Panel/Fire/Sprite");
        mLocker = OndraHelper.GetNode(this, "Locker");
        mLabel2 = OndraHelper.GetLabel(this, "Panel/Skill2/Label");
        mLabel3 = OndraHelper.GetLabel(this, "Panel/Skill3/Label");

        if (mLocker != null) UIEventListener.Get(mLocker).onClick = _ => OnClickLocker();
        foreach (var cell in Cells()) UIEventListener.Get(cell).onClick = OnClickSkill;

        mIsInit = true;
        ApplyDepths();
        base.Start();
    }

    IEnumerable<Node> Cells()
    {
        if (mSkill1 != null) yield return mSkill1;
        if (mSkill2 != null) yield return mSkill2;
        if (mSkill3 != null) yield return mSkill3;
    }

    void ApplyDepths()
    {
        if (Node.GetComponent<UIPanel>() is { } own) own.Depth = mDepth;
        if (mProgressPanel != null) mProgressPanel.Depth = mDepth + 1;
        if (mPanel?.GetComponent<UIPanel>() is { } panel) panel.Depth = mDepth + 2;
        if (mLocker?.GetComponent<UIPanel>() is { } locker) locker.Depth = mDepth + 3;
    }

    protected override void CommitData()
    {
        if (!mIsInit) return;
        if (Side == BattleDirection.Enemy)
        {
            SetBackground("progress_bg2", new Vector3(12, 0, 0));
            Node.LocalPosition = new Vector3(-284, -350, 0);
            return;
        }
        SetBackground("progress_bg", Vector3.Zero);
        Node.LocalPosition = new Vector3(284, 256, 0);
        int level = GlobalModel.GetUser().level;
        if (level >= 26 && level < 50)
        {
            LockCell(mSkill2, mLabel2);
            LockCell(mSkill3, mLabel3);
        }
        else if (level >= 50 && level < 75) LockCell(mSkill3, mLabel3);
    }

    void SetBackground(string sprite, Vector3 position)
    {
        if (mProgresBG == null) return;
        mProgresBG.SpriteName = sprite;
        mProgresBG.Node.LocalPosition = position;
    }

    void LockCell(Node? cell, UILabel? label)
    {
        if (cell?.GetComponent<UISprite>() is { } frame) frame.SpriteName = "linkage_cell_locker";
        if (label == null) return;
        label.Node.SetActive(true);
        var p = label.Node.LocalPosition;
        label.Node.LocalPosition = p with { X = Side == BattleDirection.Owner ? -10 : 15 };
    }

    /// <summary>Shows the slots' icons; with <paramref name="locker"/> empty slots 2 and 3 are locked.</summary>
    public void SetSkill(string id1, string id2, string id3, bool locker)
    {
        StartGauge();
        if (!mIsInit) return;
        mId1 = id1 ?? "0";
        mId2 = id2 ?? "0";
        mId3 = id3 ?? "0";
        ShowIcon(mIcon1, mId1);
        ShowIcon(mIcon2, mId2);
        ShowIcon(mIcon3, mId3);
        if (!locker) return;
        if (mId2 == "0") LockCell(mSkill2, mLabel2);
        if (mId3 == "0") LockCell(mSkill3, mLabel3);
    }

    static void ShowIcon(UISprite? icon, string id)
    {
        if (icon == null) return;
        if (id == "0")
        {
            icon.Node.SetActive(false);
            return;
        }
        var row = XmlModel.Get<XmlLinkage>(id);
        if (row == null)
        {
            // Nothing to show for a skill the configuration does not know.
            Logger.Log("BattleLinkage: no linkage " + id + "; its icon stays hidden", true);
            icon.Node.SetActive(false);
            return;
        }
        icon.Node.SetActive(true);
        icon.SpriteName = row.icon_1;
    }

    /// <summary>Draws the bar for the side's linkage rage; 0 resets the slots first.</summary>
    public void SetProgress(int value)
    {
        StartGauge();
        if (!mIsInit) return;
        if (value == 0) ResetSkill();
        float h = value / FullRage * BarHeight + 1;
        if (mProgressPanel != null)
        {
            var c = mProgressPanel.ClipRegion;
            mProgressPanel.ClipRegion = new Vector4(c.X, h / 2, c.Z, h);
        }
        if (mText != null) mText.SpriteName = value / FullRage >= 1 ? "linkage_rage" : "linkage_skill";
    }

    /// <summary>Puts the slots back and removes one release effect from each, then raises <see cref="onReset"/>.</summary>
    public void ResetSkill()
    {
        // An unstarted gauge starts first, as the other operations do (an opponent's gauge
        // without skills reaches this before anything else).
        StartGauge();
        if (mIsInit)
        {
            // Each course with no combo rage resets the gauge: nothing here may allocate.
            ResetCell(mSkill1);
            ResetCell(mSkill2);
            ResetCell(mSkill3);
        }
        onReset?.Invoke();
    }

    void ResetCell(Node? cell)
    {
        if (cell == null) return;
        cell.LocalPosition = cell.LocalPosition with { X = 0 };
        if (HideKeptRelease(cell)) return;
        if (FirstEffect(cell, mReleases.GetValueOrDefault(cell)?.Animation) is { } effect) effect.Node.Destroy();
    }

    /// <summary>The first release effect at or under <paramref name="node"/> (hidden ones too) that is not going already,
    /// leaving out a slot's kept release waiting hidden.</summary>
    static UIAnimation? FirstEffect(Node node, UIAnimation? kept)
    {
        for (int i = 0; i < node.ComponentCount; i++)
            if (node.GetComponentAt(i) is UIAnimation { IsDestroying: false } effect && !node.IsDestroying && effect != kept) return effect;
        for (int i = 0; i < node.ChildCount; i++)
            if (FirstEffect(node.GetChild(i), kept) is { } found) return found;
        return null;
    }

    /// <summary>The side has no linkage: the locker covers the gauge.</summary>
    public void Lock()
    {
        StartGauge();
        if (!mIsInit) return;
        mLocker?.SetActive(true);
        mProgressBar?.SetActive(false);
        mPanel?.SetActive(false);
    }

    public void OnClickLocker()
    {
        var row = XmlModel.Get<XmlOpenConditions>("Linkage");
        if (row != null) LabelAlert.Show(row.name + row.point_out, null);
    }

    public void OnClickSkill(Node cell)
    {
        switch (cell.Name.Replace("Skill", "", StringComparison.Ordinal))
        {
            case "1":
                LinkageSettingPopup.Show(Id(mId1), 1);
                break;
            case "2":
                ClickSlot(mLabel2, mId2, 2);
                break;
            case "3":
                ClickSlot(mLabel3, mId3, 3);
                break;
        }
    }

    static void ClickSlot(UILabel? lockLabel, string id, int slot)
    {
        if (lockLabel != null && lockLabel.Node.ActiveSelf) return;
        if (id == "0") LabelAlert.Show("未装备魔神技", null);
        else LinkageSettingPopup.Show(Id(id), slot);
    }

    static int Id(string id) => int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
