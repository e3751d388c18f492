using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

// What the replay engine asks of the idle view, and the position design. The idle view never dims and plays no
// battle sound: the city goes on around the panel.
public sealed partial class HandUpBattleController : IBattleReplayScreen
{
    readonly BattleReplayProfile mProfile = BattleReplayProfile.HandUp;

    public BattleReplayProfile Profile => mProfile;
    public float TimeScale => mModel.TimeScale;
    public string? OwnerUserId => mModel.OwnerUser?.userid;
    public string? EnemyUserId => mModel.EnemyUser?.userid;
    public BattleCourseValue? GetNextCourse() => mModel.GetNextCourse();
    public Node ScreenNode => Node;
    public Node EffectLayer => effectTransform ?? Node;
    public BattleSceneShaker? Shaker => mShaker;
    public Node? Battleground => battleground;
    public BattleSceneController? SceneController => sceneController;

    public BattleLinkage? GetLinkage(string? userId) => userId == mModel.OwnerUser?.userid ? mOwnerLinkage : mEnemyLinkage;

    public void ShowLinkageMask(bool shown) => mLinkageMask?.Node.SetActive(shown);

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

    public void Delay(float seconds, Action action) => BattleHostParts.Delay(this, seconds, action);

    /// <summary>The dimming panel is made and tweened as on the battle screen but left inactive, so the panel in
    /// the city is never darkened.</summary>
    public void CreateOverlay(int depth, float duration) => BattleHostParts.CreateOverlay(ref mOverlay, Node, depth, duration, mProfile.Dims);

    public void CloseOverlay(float duration) => BattleHostParts.CloseOverlay(mOverlay, duration);

    /// <summary>Battle sounds stay with the battle screen; the idle view plays none.</summary>
    public void PlaySound(string? name, float pitch) { }

    public void StopSound() { }

    public void Shake(float duration) => mShaker?.Shake(duration, BattleSceneShaker.Type.Vertical);

    /// <summary>The combo skill's release, track and hit, as a skill cell's series.</summary>
    public void ParseLinkageCell(BattleCourseValue course, Action onFinish) => mReplay.PlaySeriesAnimation(course, onFinish);

    public void ShowLabel(Vector3 position, string name) => mReplay.ShowLabel(position, name);

    public void ClearStuckCourse()
    {
        CloseOverlay(0.2f / mModel.TimeScale);
        mLinkageMask?.Node.SetActive(false);
        mSplashLinkage?.Node.SetActive(false);
        mShaker?.EndShake();
        OnResetLinkage();
    }

    /// <summary>Brings a zoomed-out battleground back to scale 1 and the encounter's scene.</summary>
    public void OnResetLinkage()
    {
        if (battleground == null || battleground.LocalScale.X >= 1) return;
        TweenScale.Begin(battleground, 0.5f / mModel.TimeScale, Vector3.One).Timed(method: EaseMethod.EaseOut);
        sceneController?.ChangeScene(mModel.SceneValue?.name ?? "", 1, mModel.TimeScale, null);
    }

    /// <summary>The idle panel's own number pool comes with the panel; the battle's pool stands in meanwhile.</summary>
    public void ShowDamageNumber(Vector3 position, long num, char type, bool isCritical) =>
        BattleHostParts.ShowDamageNumber(effectTransform, position, num, type, mModel.TimeScale);

    public UIMovableSpriteAnimation? CreateAnimation(string id) => BattleHostParts.CreateAnimation(id, effectTransform, mModel.TimeScale);

    // The position design: the player rearranges the lineup before the kinds of fight that ask for it.

    public void StartDesign() =>
        BattleHostParts.StartDesign(ownerTransform, mOwnerCards, HandUpBattleSceneController.GetBottomCardPosition, mProfile.SurfaceDepth, ChangePosition);

    public void FinishDesign() => BattleHostParts.FinishDesign(ownerTransform, mOwnerCards);

    /// <summary>A card moved from "pos2" to "pos1": the slots and the lineup's places swap.</summary>
    public void ChangePosition(object? data) => BattleHostParts.ChangePosition(data, mOwnerCards, mModel.GetOwnerArmy(), out _, out _);

    public void OnClickStart()
    {
        FinishDesign();
        mStart?.Node.SetActive(false);
        mModel.DoBattle();
    }
}
