namespace Game;

/// <summary>A luxury day of the new-server gift screen: drawn as a login day, but a day that still needs the day's
/// recharge reads "充值" and stays clickable, and its clicks report "clickNewReward".</summary>
public class NewServiceGiftItemRenderer : ServiceGiftItemRenderer
{
    public new const string TemplateName = "NewServiceGiftItemRenderer";
    public const string CLICK_NEW_REWARD = "clickNewReward";
    const string Recharge = "充值";

    protected override void CommitData()
    {
        if (Data is not ASObject row) return;
        DrawRow(row);
        switch (Flag(row))
        {
            case 1: DrawButton(Claimed, false, Platform.Engine.Color.White); break;
            case 2: DrawButton(Claim, true, Claimable); break;
            case 3: DrawButton(Recharge, true, Claimable); break;
            case 4: DrawButton(NotReached, false, Platform.Engine.Color.White); break;
        }
    }

    public override void OnClickReward()
    {
        if (Data is not ASObject row) return;
        eventHandler?.Invoke(CLICK_NEW_REWARD, row);
        AudioManager.PlayButtonSound();
    }
}
