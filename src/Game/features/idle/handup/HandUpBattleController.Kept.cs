using System.Numerics;
using Platform.Engine;

namespace Game;

// The idle panel plays an encounter every few seconds for as long as the city is open: it keeps one view for all of
// them. The end of an encounter hides the view and clears its field, the cards waiting at their places; the next
// encounter shows it again as a new copy would show, with that encounter's cards, gauges and banner.
public sealed partial class HandUpBattleController
{
    bool mEnded;
    Vector3 mOwnerScale, mEnemyScale, mEnemyPosition;
    bool mKeyShown;
    PristineTree? mRewardLook, mBannerLook;
    HandUpBattleFinish? mBanner;
    (string? Skills, int Show, string? EnemySkills, int EnemyShow, int Level) mGaugeInputs;

    /// <summary>Set by the idle panel before the first encounter: the end hides the view for the next encounter
    /// instead of removing it; it goes with the panel.</summary>
    public bool KeptByPanel
    {
        get => mKeepsCards;
        set => mKeepsCards = value;
    }

    /// <summary>Between two encounters of a kept view.</summary>
    public bool IsEnded => mEnded;

    protected override bool IsOpen => !mEnded;

    /// <summary>The template's layout of the card layers and counters, before any encounter changed them.</summary>
    void KeepLayout()
    {
        if (ownerTransform != null) mOwnerScale = ownerTransform.LocalScale;
        if (enemyTransform != null)
        {
            mEnemyScale = enemyTransform.LocalScale;
            mEnemyPosition = enemyTransform.LocalPosition;
        }
        if (KeptByPanel && rewardController != null) mRewardLook = new PristineTree(rewardController.Node);
        mKeyShown = mKey?.Node.ActiveSelf ?? false;
    }

    void RestoreLayout()
    {
        if (ownerTransform != null) ownerTransform.LocalScale = mOwnerScale;
        if (enemyTransform == null) return;
        enemyTransform.LocalScale = mEnemyScale;
        enemyTransform.LocalPosition = mEnemyPosition;
    }

    /// <summary>The result banner: a kept view's own, back as the template has it, or a new copy.</summary>
    HandUpBattleFinish? TakeBanner()
    {
        if (mBanner is { Node: { IsDestroying: false, IsDestroyed: false } } kept)
        {
            // The reward lines' popup, asleep once its text faded, wakes for the next victory's lines.
            if (kept.Node.FindChild(LabelPopup.ObjectName)?.GetComponent<LabelPopup>() is { IsAsleep: true } lines) mBannerLook?.Keep(lines.Node);
            mBannerLook?.Restore();
            kept.Node.SetActive(true);
            return kept;
        }
        var banner = LoadAtModule(HandUpBattleFinish.TemplateName, ModuleName.HandUp)?.Instantiate(Node)?.GetComponent<HandUpBattleFinish>();
        if (banner != null && KeptByPanel)
        {
            mBanner = banner;
            mBannerLook = new PristineTree(banner.Node);
        }
        return banner;
    }

    readonly Stack<(BattleDropout Drop, PristineTree Look)> mSpareDrops = new();

    /// <summary>A drop icon under the panel: one a kept view took back from an earlier drop, as the template has it,
    /// or a new copy (which a kept view takes back when it arrives).</summary>
    BattleDropout? TakeDrop()
    {
        while (mSpareDrops.TryPop(out var spare))
        {
            if (spare.Drop.Node.IsDestroying || spare.Drop.Node.IsDestroyed) continue;
            spare.Look.Restore();
            return spare.Drop;
        }
        var node = LoadAtModule(HandUpBattleFinish.DropoutTemplate, ModuleName.HandUp)?.Instantiate(Node.Parent ?? Node);
        var drop = node?.GetComponent<BattleDropout>();
        if (drop == null)
        {
            node?.Destroy();
            return null;
        }
        if (KeptByPanel)
        {
            mDrops[drop] = NewFlight(new PristineTree(drop.Node));
            drop.recycle = mRecycleDrop ??= RecycleDrop;
        }
        return drop;
    }

    Action<BattleDropout>? mRecycleDrop;

    void RecycleDrop(BattleDropout drop)
    {
        drop.Node.SetActive(false);
        if (mDrops.TryGetValue(drop, out var kept) && kept.Look != null) mSpareDrops.Push((drop, kept.Look));
        else drop.Node.Destroy();
    }

    /// <summary>The end of a kept view's encounter: the banner hides, the field is cleared and the view hides.</summary>
    void Close()
    {
        mEnded = true;
        mBanner?.Node.SetActive(false);
        ClearField();
        // The pool is forgotten at every end, as a removed view's would be; the view's hidden numbers go back into
        // it when the next encounter opens.
        UIHandUpBattleNumberRenderer.Clear();
        StopAllCoroutines();
        Node.SetActive(false);
    }

    void ReturnNumbers()
    {
        if (NumberLayerIfMade is not { } layer) return;
        for (int i = 0; i < layer.ChildCount; i++)
        {
            var child = layer.GetChild(i);
            if (!child.ActiveSelf && !child.IsDestroying && child.GetComponent<UIHandUpBattleNumberRenderer>() != null)
                UIHandUpBattleNumberRenderer.Add(child);
        }
    }

    /// <summary>The next encounter on a kept view: the controls, counters, scene and layers as the template has them.</summary>
    void Reopen()
    {
        mEnded = false;
        mFadeRegistered = false;
        Node.SetActive(true);
        ReturnNumbers();
        mRewardLook?.Restore();
        rewardController?.ResetCounts();
        sceneController?.Restart();
        if (mSkip != null)
        {
            mSkip.Node.SetActive(mModel.Skipable);
            mSkip.isEnabled = false;
        }
        mStart?.Node.SetActive(false);
        mKey?.Node.SetActive(mKeyShown);
        if (mSpeed != null) mSpeed.SpriteName = SpeedSprite(mModel.TimeStep);
        CompensatePanelScale();
    }

    /// <summary>The combo gauges stay from one encounter to the next while they would be made the same; when the
    /// player's skills, their opening or the level that locks slots changed, they are made again.</summary>
    void RenewGauges()
    {
        var inputs = (mModel.OwnerUser?.skill_str, mModel.OwnerUser?.link_age_show ?? 0, mModel.EnemyUser?.skill_str,
            mModel.EnemyUser?.link_age_show ?? 0, mGlobalModel.User.level);
        if (inputs == mGaugeInputs) return;
        mGaugeInputs = inputs;
        mOwnerLinkage?.Node.Destroy();
        mEnemyLinkage?.Node.Destroy();
        mOwnerLinkage = mEnemyLinkage = null;
    }

    protected override void OnDestroy()
    {
        // The numbers of a kept view lived as long as it did: the pool must not hand out its destroyed numbers.
        if (KeptByPanel) UIHandUpBattleNumberRenderer.Clear();
        base.OnDestroy();
    }
}
