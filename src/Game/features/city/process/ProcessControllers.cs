using System.Globalization;
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The building panel: nothing creates it; it only knows the player's model.</summary>
public class ProcessController
{
    public GlobalModel Model => ModelManager.GetModel<GlobalModel>();
}

/// <summary>The free actions of the building panel: nothing creates it and it does nothing yet.</summary>
public class ProcessFreeActionsController
{
}

/// <summary>
/// Collecting grain and gold: shows the player's gold and silver, marks a paid collect as used up, and gives the
/// collect button of the grain (22000008) or gold (22000004) building back three seconds after a collect unless
/// the panel was closed meanwhile. Nothing creates it yet.
/// </summary>
public class ProcessCollectController
{
    public const int GrainBuilding = 22000008, GoldBuilding = 22000004;
    const float ButtonBack = 3f;

    readonly UILabel? mGold, mSilver, mPaid;
    readonly Dictionary<int, UIButton?> mButtons;
    bool mClosed;
    public int countdown;

    public ProcessCollectController(UILabel? gold, UILabel? silver, UILabel? paid, UIButton? grain, UIButton? goldButton)
    {
        mGold = gold;
        mSilver = silver;
        mPaid = paid;
        mButtons = new() { [GrainBuilding] = grain, [GoldBuilding] = goldButton };
    }

    public void ShowMoney()
    {
        var user = GlobalModel.GetUser();
        mGold?.Text = user.gold.ToString(CultureInfo.InvariantCulture);
        mSilver?.Text = user.silver.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>After a collect of <paramref name="building"/>; a paid one uses up the day's paid collect.</summary>
    public void Collected(int building, bool paid)
    {
        if (paid) mPaid?.Text = "[ff0000]0 / 1[-]";
        if (!mButtons.TryGetValue(building, out var button) || button == null) return;
        button.isEnabled = false;
        UpdateManager.GetInstance().DelayCall(() =>
        {
            if (!mClosed) button.isEnabled = true;
        }, ButtonBack);
    }

    public void Close() => mClosed = true;

    /// <summary>One second of the collect countdown.</summary>
    public void OnTimer()
    {
        if (countdown > 0) countdown--;
    }
}

/// <summary>Building upgrades: shows the player's silver and gold and springs its list back to where it was scrolled
/// when that was at least 300 down. Nothing creates it yet.</summary>
public class ProcessUpgradeController
{
    const float SpringBackFrom = 300;

    readonly UILabel? mSilver, mGold;
    readonly UIScrollView? mList;
    public float lastScrollHeight;

    public ProcessUpgradeController(UILabel? silver, UILabel? gold, UIScrollView? list)
    {
        mSilver = silver;
        mGold = gold;
        mList = list;
    }

    public void ShowMoney()
    {
        var user = GlobalModel.GetUser();
        mSilver?.Text = user.silver.ToString(CultureInfo.InvariantCulture);
        mGold?.Text = user.gold.ToString(CultureInfo.InvariantCulture);
    }

    public void RestoreScroll()
    {
        if (mList == null || lastScrollHeight < SpringBackFrom) return;
        SpringPanel.Begin(mList.Node, new Vector3(0, lastScrollHeight, 0), 8);
    }
}
