using System.Collections;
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

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time on the view's own
    /// coroutines, so that nothing scheduled outlives the view.</summary>
    public void Delay(float seconds, Action action)
    {
        if (Node == null || Node.Scene == null || !Node.ActiveInHierarchy || Node.IsDestroying || Node.IsDestroyed) return;
        StartCoroutine(After(seconds, action));
    }

    static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    /// <summary>The dimming panel is made and tweened as on the battle screen but left inactive, so the panel in
    /// the city is never darkened.</summary>
    public void CreateOverlay(int depth, float duration)
    {
        if (mOverlay == null)
        {
            var node = LoadAtModule("BattleOverlay", BattleView.Module)?.Instantiate(Node);
            if (node == null) return;
            node.LocalScale = Vector3.One;
            node.LocalPosition = Vector3.Zero;
            mOverlay = node.GetComponent<UIPanel>();
            if (mOverlay == null) return;
            if (!mProfile.Dims) node.SetActive(false);
        }
        mOverlay.Alpha = 0;
        mOverlay.Depth = depth;
        if (mProfile.Dims) mOverlay.Node.SetActive(true);
        TweenAlpha.Begin(mOverlay.Node, duration, 0.7f).Timed().onFinished.Clear();
    }

    public void CloseOverlay(float duration)
    {
        if (mOverlay == null || mOverlay.Alpha == 0) return;
        var node = mOverlay.Node;
        var tween = TweenAlpha.Begin(node, duration, 0).Timed();
        tween.onFinished.Clear();
        tween.Then(() => node.SetActive(false));
    }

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

    public void ShowDamageNumber(Vector3 position, long num, char type, bool isCritical)
    {
        long figure = BattleReplay.ShownFigure(num);
        Log.Presentation($"number {type}{figure}");
        if (effectTransform == null) return;
        // The idle panel's own number pool comes with the panel; the battle's pool stands in meanwhile.
        var number = UIBattleNumberRenderer.Get(effectTransform, position)?.GetComponent<UIBattleNumberRenderer>();
        if (number == null) return;
        number.SetPrefix(type == '+' ? "gre_" : "red_");
        number.SetNumber(type + figure.ToString(System.Globalization.CultureInfo.InvariantCulture));
        number.StartTween(mModel.TimeScale);
    }

    /// <summary>An effect animation under the effect layer, not started, at 12 x ts frames a second; null when the
    /// effect does not exist or has too few frames to ever end.</summary>
    public UIMovableSpriteAnimation? CreateAnimation(string id)
    {
        var path = AssetURI.GetEffectPath(id);
        var template = path == null ? null : AssetManager.Load(path);
        if (template == null || effectTransform == null) return null;
        var node = template.Instantiate(effectTransform);
        var animation = node?.GetComponent<UIMovableSpriteAnimation>();
        if (animation == null)
        {
            node?.Destroy();
            return null;
        }
        animation.RebuildSpriteList();
        if (animation.SpriteNames.Count < 2)
        {
            node!.Destroy();
            return null;
        }
        animation.framerate = (int)(mModel.TimeScale * ANIMATE_FPS);
        animation.Pause();
        return animation;
    }

    // The position design: the player rearranges the lineup before the kinds of fight that ask for it.

    public void StartDesign()
    {
        var template = LoadAtModule(UIBattleDragDropSurface.TemplateName, BattleView.Module);
        if (template == null || ownerTransform == null) return;
        for (int pos = 1; pos <= 6; pos++)
        {
            var surface = template.Instantiate(ownerTransform)?.GetComponent<UIBattleDragDropSurface>();
            if (surface == null) continue;
            surface.Node.LocalScale = Vector3.One;
            surface.Node.LocalPosition = HandUpBattleSceneController.GetBottomCardPosition(pos);
            surface.position = pos;
            surface.depth = 70 + mProfile.OwnerDepth(pos) - mProfile.DepthBase;
            if (mOwnerCards[pos] is not { } card) continue;
            surface.itemRenderer = card.Node;
            var collider = card.Node.GetComponent<UIBoxCollider>() ?? card.Node.AddComponent<UIBoxCollider>();
            var body = card.root?.LocalPosition ?? Vector3.Zero;
            collider.Center = new Vector2(body.X, body.Y);
            collider.Size = new Vector2(150, 170);
            var drag = card.Node.GetComponent<UIBattleDragDropHeroRender>() ?? card.Node.AddComponent<UIBattleDragDropHeroRender>();
            drag.position = pos;
            drag.handler = ChangePosition;
        }
    }

    public void FinishDesign()
    {
        if (ownerTransform != null)
            foreach (var child in ownerTransform.Children.ToArray())
                if (child.GetComponent<UIBattleDragDropSurface>() != null) child.Destroy();
        foreach (var card in mOwnerCards)
        {
            if (card == null) continue;
            card.Node.GetComponent<UIBoxCollider>()?.Destroy();
            card.Node.GetComponent<UIBattleDragDropHeroRender>()?.Destroy();
        }
    }

    /// <summary>A card moved from "pos2" to "pos1": the slots and the lineup's places swap.</summary>
    public void ChangePosition(object? data)
    {
        if (data is not IDictionary<string, object?> map || !TryPos(map, "pos1", out int pos1) || !TryPos(map, "pos2", out int pos2)) return;
        (mOwnerCards[pos1], mOwnerCards[pos2]) = (mOwnerCards[pos2], mOwnerCards[pos1]);
        var army = mModel.GetOwnerArmy() ?? [];
        var first = army.Find(a => a.pos == pos1);
        var second = army.Find(a => a.pos == pos2);
        if (first != null) first.pos = pos2;
        if (second != null) second.pos = pos1;
    }

    static bool TryPos(IDictionary<string, object?> map, string key, out int pos)
    {
        pos = map.TryGetValue(key, out var v) && v != null ? Convert.ToInt32(v, System.Globalization.CultureInfo.InvariantCulture) : 0;
        return ValidPos(pos);
    }

    public void OnClickStart()
    {
        FinishDesign();
        mStart?.Node.SetActive(false);
        mModel.DoBattle();
    }
}
