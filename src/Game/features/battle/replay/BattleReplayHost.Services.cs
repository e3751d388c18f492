using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

// What the replay engine asks of a replaying screen, and the position design: the overlay, shake, the combo's
// mask, cut-in and reset, timing that dies with the screen, and sound, which a host without battle sounds leaves out.
public abstract partial class BattleReplayHost<TModel>
{
    public abstract BattleReplayProfile Profile { get; }
    public abstract BattleSceneController? SceneController { get; }
    public float TimeScale => mModel.TimeScale;
    public string? OwnerUserId => mModel.OwnerUser?.userid;
    public string? EnemyUserId => mModel.EnemyUser?.userid;
    public BattleCourseValue? GetNextCourse() => mModel.GetNextCourse();
    public Node ScreenNode => Node;
    public Node EffectLayer => effectTransform ?? Node;
    public BattleSceneShaker? Shaker => mShaker;
    public Node? Battleground => battleground;

    public BattleLinkage? GetLinkage(string? userId) => userId == mModel.OwnerUser?.userid ? mOwnerLinkage : mEnemyLinkage;

    public void ShowLinkageMask(bool shown) => mLinkageMask?.Node.SetActive(shown);

    /// <summary>The linkage cut-in, made under the screen on first use and kept for the life of the screen.</summary>
    public UIBattleLinkageSplashInk? GetSplashLinkage()
    {
        if (mSplashLinkage != null) return mSplashLinkage;
        var node = LoadAtModule(UIBattleLinkageSplashInk.TemplateName, BattleView.Module)?.Instantiate(Node);
        if (node == null) return null;
        node.LocalScale = Vector3.One;
        node.LocalPosition = Vector3.Zero;
        return mSplashLinkage = node.GetComponent<UIBattleLinkageSplashInk>();
    }

    public void SetLinkageProgress(string? userId, int value)
    {
        if (userId == null) return;
        if (userId == mModel.OwnerUser?.userid) mOwnerLinkage?.SetProgress(value);
        else if (userId == mModel.EnemyUser?.userid) mEnemyLinkage?.SetProgress(value);
    }

    public void SetRound(int value) => rewardController?.SetRound(value);

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time on the screen's own
    /// coroutines, so that nothing scheduled outlives the screen; 0 runs on the next frame.</summary>
    public void Delay(float seconds, Action action) => BattleHostParts.Delay(this, seconds, action);

    /// <summary>The dimming panel, made and tweened on every host; a host whose profile does not dim keeps it inactive.</summary>
    public void CreateOverlay(int depth, float duration) => BattleHostParts.CreateOverlay(ref mOverlay, Node, depth, duration, Profile.Dims);

    public void CloseOverlay(float duration) => BattleHostParts.CloseOverlay(mOverlay, duration, mHideOverlay ??= HideOverlay);

    Action? mHideOverlay;

    void HideOverlay() => mOverlay?.Node.SetActive(false);

    /// <summary>A battle sound on the screen's own source; an empty name stops it. Hosts without sounds play none.</summary>
    public virtual void PlaySound(string? name, float pitch) { }

    public virtual void StopSound() { }

    public void PlayVoice(string name) => PlaySound(name, TimeScale);

    /// <summary>Shakes the battleground vertically, when the shaker exists.</summary>
    public void Shake(float duration) => mShaker?.Shake(duration, BattleSceneShaker.Type.Vertical);

    public void ClearStuckCourse()
    {
        CloseOverlay(0.2f / mModel.TimeScale);
        mLinkageMask?.Node.SetActive(false);
        mSplashLinkage?.Node.SetActive(false);
        mShaker?.EndShake();
        OnResetLinkage();
    }

    /// <summary>Brings a zoomed-out battleground back to scale 1 and the fight's scene.</summary>
    public void OnResetLinkage()
    {
        if (battleground == null || battleground.LocalScale.X >= 1) return;
        Log.Presentation("battleground restored");
        TweenScale.Begin(battleground, 0.5f / mModel.TimeScale, Vector3.One).Timed(method: EaseMethod.EaseOut);
        SceneController?.ChangeScene(mModel.SceneValue?.name ?? "", 1, mModel.TimeScale, null);
    }

    // The position design: the player rearranges the lineup before the kinds of fight that ask for it.

    public void StartDesign() =>
        BattleHostParts.StartDesign(ownerTransform, mOwnerCards, Profile.BottomCard, Profile.SurfaceDepth, ChangePosition);

    public void FinishDesign() => BattleHostParts.FinishDesign(ownerTransform, mOwnerCards);

    /// <summary>A card moved from "pos2" to "pos1": the slots and the lineup's places swap.</summary>
    public void ChangePosition(object? data)
    {
        if (BattleHostParts.ChangePosition(data, mOwnerCards, mModel.GetOwnerArmy(), out int pos1, out int pos2)) Log.Logic($"design {pos2} -> {pos1}");
    }

    public void OnClickStart()
    {
        FinishDesign();
        mStart?.Node.SetActive(false);
        mModel.DoBattle();
    }
}
