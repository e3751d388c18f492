using Platform.Engine;

namespace Game;

// The model's replies as the screen sees them: the lists, the robbing road, one-key robbing, composing and the shield.
public partial class SnatchTreasureController
{
    public const int ComposeRewardDepth = 95;
    public const string ComposeRewardButton = "确 定";

    void OnFragmentList(object? data)
    {
        mModel.GetTreasureByType(mSelectedType);
        mHeadList?.DataProvider = mModel.GetNowTreasureListCollection;
        RebuildFigures();
        if (mIsFirstEntry)
        {
            HintIconRow();
            mIsFirstEntry = false;
        }
        mNoWarTime = (data as SnatchTreasureValue)?.times ?? 0;
        if (mNoWarTime > 0) RestartCountdown();
        CountdownStep();
    }

    /// <summary>The open target list's object, not one that is going.</summary>
    Node? EnemyList => Node.FindChild(EnemyName) is { IsDestroyed: false, IsDestroying: false } list ? list : null;

    void OnComposeState(object? data)
    {
        bool composable = data is true;
        mOneKeySnatch?.Node.SetActive(!composable);
        mOneKeyCompose?.Node.SetActive(composable);
    }

    /// <summary>The first target list of a fragment opens the list over the hidden figures; later ones redraw it.</summary>
    void OnIndianaList(object? data)
    {
        if (EnemyList == null)
        {
            mBodyPanel?.Node.SetActive(false);
            SnatchTreasureEnemyListPopup.Show(mModel.GetEnemyList, mNoWarTime, mFragId, OnEnemyListClosed, Node);
        }
        else SnatchTreasureEnemyListPopup.Instance?.SetEnemyListData();
    }

    /// <summary>A won robbery: a fragment won closes the list at once and fetches the treasures again.</summary>
    void OnStartSteal(object? data)
    {
        mIsNeedReset = true;
        mIsAfterSnatch = true;
        if (data is not true) return;
        EnemyList?.Destroy();
        mBodyPanel?.Node.SetActive(true);
        BindCentring();
        AudioManager.PlayButtonSound();
        mModel.DoGetFragmentList(mSelectedType, 0);
    }

    /// <summary>The player left the list; only a robbery won meanwhile changed the treasures.</summary>
    void OnEnemyListClosed(object? data)
    {
        mIsNeedReset = true;
        mBodyPanel?.Node.SetActive(true);
        BindCentring();
        if (mIsAfterSnatch) mModel.DoGetFragmentList(mSelectedType, 0);
    }

    void OnOneClick(object? data)
    {
        SnatchTreasureOneKeyController.Show(1, _ => { }, mTreasure);
        mModel.DoGetFragmentList(mSelectedType, 0);
    }

    void OnOneClickFive(object? data)
    {
        OnStartSteal(data);
        OnOneClick(data);
    }

    /// <summary>The fragments fly together, then the composed treasure shows: alone in its popup, several as rewards.</summary>
    void OnSynthesis(object? data)
    {
        mIsNeedReset = true;
        composeCount = data is int n ? n : 0;
        int fragments = mModel.selectTreasure?.frag?.Count ?? 0;
        SnatchTreasureComposeEffectController.Show(fragments, OnComposeEffectClosed, Node);
    }

    void OnComposeEffectClosed(object? sender)
    {
        if (composeCount == 1) TreasurePopup.Show(mModel.treasureValue, TreasurePopup.Confirm);
        else if (composeCount > 1)
        {
            var composed = new List<ResourceValue>(composeCount);
            for (int i = 0; i < composeCount; i++) composed.Add(new ResourceValue { id = mModel.treasureValue.item_id, ctype = "treasure", num = 1 });
            RewardPopup.Show(composed, null, "", ComposeRewardDepth, 1, ComposeRewardButton);
        }
        mOverlay?.SetActive(false);
        mModel.DoGetFragmentList(mSelectedType, 0);
    }

    void OnSynthesisFailed(object? data)
    {
        mIsNeedReset = true;
        mOverlay?.SetActive(false);
    }

    /// <summary>A shield bought: its time counts from the next step, and the panel shows the medals left.</summary>
    void OnOpenNoWar(object? data)
    {
        mNoWarTime = data is int t ? t : 0;
        snatchTreasureOpenNoWarController?.Data = mModel.snatchTreasureValue?.num ?? 0;
        if (mNoWarTime >= 1) RestartCountdown();
    }
}
