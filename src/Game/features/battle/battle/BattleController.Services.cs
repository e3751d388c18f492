using System.Numerics;
using Platform.Audio;
using Platform.Resources;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

// The screen services the replay engine and the flow use: overlay, sound, shake, the linkage reset, timing that
// dies with the screen, and the engine's view of the screen.
public sealed partial class BattleController : IBattleReplayScreen
{
    readonly BattleReplayProfile mProfile = BattleReplayProfile.Battle;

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

    public void PlayVoice(string name) => PlaySound(name, TimeScale);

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

    public void CreateOverlay(int depth, float duration) => BattleHostParts.CreateOverlay(ref mOverlay, Node, depth, duration, mProfile.Dims);

    public void CloseOverlay(float duration) => BattleHostParts.CloseOverlay(mOverlay, duration);

    /// <summary>Plays a battle sound on the screen's own source, beside the shared effect sound; an empty name stops
    /// it. The pitch is not applied.</summary>
    public void PlaySound(string? name, float pitch)
    {
        if (!AudioManager.GetInstance().IsSound || mAudio == null) return;
        var clip = string.IsNullOrEmpty(name) ? null : AssetManager.Load<AudioClip>(AssetURI.GetAudioPath("Battle", name));
        if (clip == null)
        {
            mAudio.Stop();
            return;
        }
        mAudio.Clip = clip;
        mAudio.Loop = false;
        mAudio.Volume = SoundVolume;
        mAudio.Play();
    }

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

    /// <summary>Brings a zoomed-out battleground back to scale 1 and the model's scene.</summary>
    public void OnResetLinkage()
    {
        if (battleground == null || battleground.LocalScale.X >= 1) return;
        Log.Presentation("battleground restored");
        TweenScale.Begin(battleground, 0.5f / mModel.TimeScale, Vector3.One).Timed(method: EaseMethod.EaseOut);
        sceneController?.ChangeScene(mModel.SceneValue?.name ?? "", 1, mModel.TimeScale, null);
    }

    // The design mode: the player rearranges the lineup before a fight of the kinds that ask for it.

    public void StartDesign() =>
        BattleHostParts.StartDesign(ownerTransform, mOwnerCards, BattleSceneController.GetBottomCardPosition, mProfile.SurfaceDepth, ChangePosition);

    public void FinishDesign() => BattleHostParts.FinishDesign(ownerTransform, mOwnerCards);

    /// <summary>A card moved from "pos2" to "pos1": the slots and the lineup's places swap.</summary>
    public void ChangePosition(object? data)
    {
        if (BattleHostParts.ChangePosition(data, mOwnerCards, mModel.GetOwnerArmy(), out int pos1, out int pos2)) Log.Logic("design " + pos2 + " -> " + pos1);
    }

    public void OnClickStart()
    {
        FinishDesign();
        mStart?.Node.SetActive(false);
        mModel.DoBattle();
    }
}
