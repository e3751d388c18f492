/*
 * Draws the four-slot combination and runs its completion effect as a chain of callbacks.
 * UpdateGhostTarget fills the cells that Start created, and ShowEffect then starts the chain:
 * first animations, second animations, flight to FlyTo, shrink, landing. Two countdown fields make
 * the first two steps wait for their slowest animation, and a missing animation is left out of the
 * count so that the chain still reaches its end. IsPlaying spans the chain, and OnLanded raises
 * the finish event.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The upper half of the demon catch: the combination's name, its four slots and the bonus line; and the completion
/// effect, which lights the four slots, bursts them and flies the bursts to the bounty bar before it tells the screen
/// ("finish_ghost_target_effect", once per flying burst).
/// </summary>
public class GhostTargetController : Component
{
    public const string CellTemplate = "GhostTargetItemRenderer";
    public const int SlotCount = 4;
    public static readonly Vector3[] Slots = [new(-60, 41, 0), new(62, 41, 0), new(-60, -79, 0), new(62, -79, 0)];
    public static readonly Vector3 FlyTo = new(245, -140, 0);
    const int BurstSize = 98;
    const float FlySeconds = 0.5f, WaitSeconds = 0.5f, ShrinkSeconds = 0.4f;

    public UILabel? ghostGas, ghostCombineName;
    /// <summary>The slots' parent; the cells stand at <see cref="Slots"/>.</summary>
    public Node? grid;
    public readonly UIAnimation?[] effectAnimations1 = new UIAnimation?[SlotCount];
    public readonly UIAnimation?[] effectAnimations2 = new UIAnimation?[SlotCount];
    public TypeEventHandler? eventHandler;

    public readonly List<UIGhostTargetItemRenderer> mCells = [];
    /// <summary>
    /// The same list object as the state's target list, not a copy, so the status changes made by
    /// the effect also show in that state.
    /// </summary>
    List<GhostTargetValue> mShown = [];
    int mFirstLeft, mSecondLeft;

    /// <summary>Whether the completion effect is between its start and its last burst's landing.</summary>
    public bool IsPlaying { get; private set; }

    protected override void Start()
    {
        for (int i = 0; i < SlotCount; i++)
        {
            effectAnimations1[i] = OndraHelper.Get<UIAnimation>(this, "Effects/First" + i);
            effectAnimations2[i] = OndraHelper.Get<UIAnimation>(this, "Effects/Second" + i);
            effectAnimations1[i]?.Node.SetActive(false);
            effectAnimations2[i]?.Node.SetActive(false);
        }
        CreateCells();
        base.Start();
    }

    /// <summary>
    /// Does nothing once cells exist or while grid is unset. An instance without the renderer
    /// component is skipped, so mCells can be shorter than SlotCount and its users check the
    /// bounds.
    /// </summary>
    void CreateCells()
    {
        if (mCells.Count > 0 || grid == null) return;
        var template = AssetManager.LoadAtModule(CellTemplate, ModuleName.Ghost);
        for (int i = 0; i < SlotCount && template != null; i++)
        {
            var node = template.Instantiate(grid);
            node.LocalScale = Vector3.One;
            node.LocalPosition = Slots[i];
            if (node.GetComponent<UIGhostTargetItemRenderer>() is not { } cell) continue;
            cell.Data = new GhostTargetValue { pos = i + 1 };
            mCells.Add(cell);
        }
    }

    /// <summary>
    /// The reward shown is ghost_gas less the number caught, plus 4: a ghost_gas of 10 with 3
    /// caught shows 11.
    /// </summary>
    public static string GasText(GhostListValue state) =>
        "捉齐[FF34B3]4[-]个小妖组合，奖励[00FF00]" + (state.ghost_gas - GhostModel.CountCaught(state) + 4) + "[-]赏金!";

    public void UpdateGhostTarget(GhostListValue state)
    {
        mShown = state.target?.list ?? [];
        for (int i = 0; i < mCells.Count && i < mShown.Count; i++) mCells[i].Data = mShown[i];
        ghostGas?.Text = GasText(state);
        // The title is escaped so that brackets in it are not read as label markup.
        ghostCombineName?.Text = UILabel.Escape(state.target?.title ?? "");
    }

    /// <summary>
    /// The entries are changed in place, so the cells need an explicit redraw to pick up the new
    /// status.
    /// </summary>
    void SetShownStatus(int status)
    {
        foreach (var entry in mShown) entry.status = status;
        foreach (var cell in mCells) cell.InvalidNow();
    }

    public void ShowEffect()
    {
        IsPlaying = true;
        SetShownStatus(1);
        mFirstLeft = mSecondLeft = 0;
        for (int i = 0; i < SlotCount; i++)
        {
            if (effectAnimations2[i] is { } second)
            {
                second.Node.SetActive(false);
                // The previous run left this burst at FlyTo, so it has to go back to its slot
                // before it plays again.
                second.Node.LocalPosition = Slots[i];
            }
            if (effectAnimations1[i] is not { } first) continue;
            first.Node.LocalPosition = Slots[i];
            first.Node.SetActive(true);
            first.loop = false;
            first.onFinished = OnFirstFinished;
            first.RebuildSpriteList();
            first.ResetToBeginning();
            mFirstLeft++;
        }
        // With no first animation present no callback would ever come, so the next step is called
        // directly.
        if (mFirstLeft == 0) OnFirstFinished();
    }

    void OnFirstFinished()
    {
        // Runs once per first animation, and only the last one passes: with four playing, the
        // count goes 3, 2, 1, 0. The direct call from ShowEffect takes it to -1, which passes too.
        if (--mFirstLeft > 0) return;
        for (int i = 0; i < SlotCount; i++)
        {
            if (i < mCells.Count) mCells[i].ShowDisappearEffect();
            if (effectAnimations1[i] is { } first)
            {
                first.onFinished = null;
                first.Node.SetActive(false);
            }
            if (effectAnimations2[i] is not { } second) continue;
            second.Node.SetActive(true);
            // Restores the size, which Shrink tweened down to 0 in the previous run.
            second.width = second.height = BurstSize;
            second.loop = false;
            second.onFinished = OnSecondFinished;
            second.RebuildSpriteList();
            second.ResetToBeginning();
            mSecondLeft++;
        }
        if (mSecondLeft > 0) return;
        // No burst is playing, so a count of 1 lets the direct call below pass the countdown in
        // OnSecondFinished.
        mSecondLeft = 1;
        OnSecondFinished();
    }

    void OnSecondFinished()
    {
        if (--mSecondLeft > 0) return;
        foreach (var second in effectAnimations2)
        {
            if (second == null) continue;
            second.onFinished = null;
            second.Pause();
            var fly = TweenPosition.Begin(second.Node, FlySeconds, FlyTo);
            fly.method = EaseMethod.EaseOut;
        }
        // The delay counts from the start of the flight: 0.5 s to arrive and 0.5 s at rest before
        // shrinking.
        UIDelayCall.Begin(Node, FlySeconds + WaitSeconds, Shrink);
    }

    void Shrink()
    {
        int flying = 0;
        foreach (var second in effectAnimations2)
        {
            if (second == null) continue;
            flying++;
            TweenPosition.Begin(second.Node, ShrinkSeconds, FlyTo);
            TweenHeight.Begin(second.Node, ShrinkSeconds, 0);
            // Only the width tween carries the callback, so each burst lands once although three
            // tweens run on it.
            TweenWidth.Begin(second.Node, ShrinkSeconds, 0).onFinished.Add(OnLanded);
        }
        if (flying == 0) OnLanded();
    }

    void OnLanded()
    {
        IsPlaying = false;
        // The current tweener is the one whose callback is running, so this hides the burst that
        // just landed. It may be null when Shrink calls directly, with no burst to hide.
        UITweener.current?.Node.SetActive(false);
        SetShownStatus(0);
        eventHandler?.Invoke(GhostEventType.FINISH_GHOST_TARGET_EFFECT, null);
    }
}
