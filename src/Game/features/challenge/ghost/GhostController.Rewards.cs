/*
 * Opens the exchange panel, claims its rewards and resets the day's catches. Claim and reset both
 * test the exchange list the model last received, in opposite ways: claiming needs a claimable
 * entry, resetting needs none. The server's replies come back through OnOpenExchange and
 * OnResetSucceed.
 */
namespace Game;

// The exchange panel's opening and claim, and the reset panel.
public partial class GhostController
{
    public const string NothingToClaimToast = "没有可领取的奖励！";
    public const string ClaimFirstToast = "您还有捉小妖奖励未领取哦~";

    public void OnReward()
    {
        AudioManager.PlayButtonSound();
        // Read before activation, since the panel's own Start requests the list and clears
        // isFirstOpen; read later, the first opening could ask twice.
        bool opened = mGhostExchange?.isFirstOpen == false;
        rewardPanel?.SetActive(true);
        // The reply handler reads this on arrival and then sends the list to the panel rather than
        // a red-dot answer.
        mGhostModel.isCheckHasCanExchange = false;
        if (opened) mGhostModel.DoOpenExchange();
    }

    void OnCloseReward()
    {
        AudioManager.PlayButtonSound();
        rewardPanel?.SetActive(false);
    }

    void OnOpenExchange(object? data) =>
        mGhostExchange?.UpdateGhostExchange(data, State?.num ?? 0, mGhostModel.refreshCost);

    public void OnGetReward()
    {
        AudioManager.PlayButtonSound();
        if (!mGhostModel.CheckHasCanExchange())
        {
            StateHooks.Alerts.ShowToast(NothingToClaimToast);
            return;
        }
        mGhostModel.DoGhostExchange();
    }

    public void OnResetCatch()
    {
        AudioManager.PlayButtonSound();
        if (mGhostModel.CheckHasCanExchange())
        {
            StateHooks.Alerts.ShowToast(ClaimFirstToast);
            return;
        }
        if (mGhostResetCatchPanel == null) return;
        mGhostResetCatchPanel.Show();
        mGhostResetCatchPanel.Data = State;
    }

    void OnResetPanelTrigger(string type, object? data)
    {
        if (type != GhostEventType.CLICK_RESET_CATCH_CONFIRM) return;
        AudioManager.PlayButtonSound();
        mGhostModel.DoResetCatchTime();
    }

    void OnResetSucceed(object? data) => mGhostResetCatchPanel?.Hide();
}
