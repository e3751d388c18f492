/*
 * Handles demon clicks, the one-key catch and the re-roll of the offer. OnClickGhost stores the
 * clicked cell and demon in fields, because the confirmation answer and the server's reply arrive
 * later and work from them. A granted catch runs OnCatchSucceed, OnMoveFinished and OnMoveHidden
 * in that order, with the model's isShowingEffect set from the first to the last.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

// Catching: the click's questions, the sequence after a granted catch, the one-key catch and the re-roll.
public partial class GhostController
{
    public const int TargetCount = 4;

    public static bool AnyMarked(GhostListValue? state) => state?.choose?.Any(c => c.status == 1) == true;

    /// <summary>Where the move effect starts over the caught demon's position.</summary>
    public static Vector3 MovePosition(int pos, float height) => new(105 * pos - 310, 260 - height, 0);

    public void OnClickGhost(UIGhostChooseItemRenderer cell)
    {
        if (mGhostModel.isShowingEffect || cell.Value is not { } demon) return;
        // Must run before DoCatchGhost advances the count. With ghost_gas 10 and three caught this
        // gives 10 - 3 + 4 = 11, the bonus plus one for the last catch.
        oneKeyCanGain = (State?.ghost_gas ?? 0) - mGhostModel.nowCatchedGhost + TargetCount;
        mNowSelectedGhost = cell;
        mGhostChooseValue = demon;
        // Last means three targets are counted and the clicked demon is the first slot still
        // uncaught; the gain text then shows the whole sum instead of 1.
        mIsLastGohst = mGhostModel.nowCatchedGhost == TargetCount - 1 && demon.targetid == mGhostModel.GetLastTargetId();
        if (demon.status == 0 && AnyMarked(State))
        {
            Alert.Show(AskNotTarget, AskTitle, 3, null, OnCatchAnswer);
            return;
        }
        Catch();
    }

    void OnCatchAnswer(uint detail)
    {
        if (detail == 1) Catch();
        else ShowBlocker(false);
    }

    void Catch()
    {
        if (mGhostChooseValue is { } demon) mGhostModel.DoCatchGhost(demon.pos, demon.targetid);
    }

    void OnCatchSucceed(object? data)
    {
        mNowSelectedGhost?.ShowDisappearEffect();
        mGhostModel.isShowingEffect = true;
        // Without the effect there is no onFinished to wait for, so the sequence goes on directly
        // and isShowingEffect still gets cleared.
        if (moveEffect == null || moveEffectAnimation == null)
        {
            OnMoveFinished();
            return;
        }
        // Position 1 at height 960 gives (-205, -700, 0); each further position lies 105 to the
        // right.
        moveEffect.Node.LocalPosition = MovePosition(mGhostChooseValue?.pos ?? 1, Config.RealHeight);
        moveEffect.Node.SetActive(true);
        moveEffectAnimation.loop = false;
        moveEffectAnimation.onFinished = OnMoveFinished;
        moveEffectAnimation.RebuildSpriteList();
        moveEffectAnimation.ResetToBeginning();
    }

    void OnMoveFinished()
    {
        LabelPopup.Show(mIsLastGohst ? "赏金+" + oneKeyCanGain : "赏金+1", ghostChoose, false);
        UIDelayCall.Begin(Node, 0.2f, OnMoveHidden);
    }

    void OnMoveHidden()
    {
        moveEffect?.Node.SetActive(false);
        mGhostModel.isShowingEffect = false;
        // A full combination is not redrawn here: the new state stays undrawn until the target
        // panel raises FINISH_GHOST_TARGET_EFFECT and OnPanelEvent redraws.
        if (mGhostModel.nowCatchedGhost >= TargetCount)
        {
            mGhostTarget?.ShowEffect();
            return;
        }
        RedrawPanels();
        ShowBlocker(false);
    }

    void OnCatchFailed(object? data) => ShowBlocker(false);

    public void OnOneKeyCatch()
    {
        AudioManager.PlayButtonSound();
        oneKeyCanGain = (State?.ghost_gas ?? 0) - mGhostModel.nowCatchedGhost + TargetCount;
        // Comes down in OnCatchFailed or, after success, in OnPanelEvent when the completion
        // effect ends.
        ShowBlocker(true);
        mGhostModel.DoOneKeyGetGhost();
    }

    public void OnRefresh()
    {
        AudioManager.PlayButtonSound();
        if (State is { } state && state.cur == state.max)
        {
            StateHooks.Alerts.ShowToast(NoCatchesToast);
            return;
        }
        if (AnyMarked(State)) Alert.Show(AskRefresh, AskTitle, 3, null, OnRefreshAnswer);
        else mGhostModel.DoRefreshChoose();
    }

    void OnRefreshAnswer(uint detail)
    {
        if (detail == 1) mGhostModel.DoRefreshChoose();
    }

    void OnConfirmRefresh()
    {
        refreshPanel?.SetActive(false);
        mGhostModel.DoRefreshChoose();
    }

    void OnCancelRefresh() => refreshPanel?.SetActive(false);

    void OnDesc()
    {
        AudioManager.PlayButtonSound();
        desctiptionPanel?.SetActive(true);
    }

    void OnCloseDesc()
    {
        AudioManager.PlayButtonSound();
        desctiptionPanel?.SetActive(false);
    }
}
