/*
 * Turns presses on the guild war screen into popups or model requests. WireButtons, called once
 * from Start, ties each button to its handler. Some handlers make their popup at once; the
 * sign-up, the sign list and the bonus only send a request, and the matching observer, registered
 * in Start, shows the result. The sign list, bonus and rules popups are kept in fields and shown
 * again, while the contest days, reviews and store get a new node on each press.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

// The screen's buttons: the contest days, the sign-up and its list, the bonus, the review menu with its three
// overviews, the rules and the store. The popups it makes are its children and go with it.
public partial class GroupWarController
{
    void WireButtons()
    {
        for (int i = 0; i < DayButtons.Length; i++)
        {
            // A copy for each pass, because the lambdas would otherwise share i and see its final
            // value of 6. Days 1 to 3 open a preliminary and 4 to 6 a final of type 1 to 3: i = 4
            // gives day 5 and OpenFinal(2).
            int day = i + 1;
            mEventButton[i]?.onClick.Add(day <= 3 ? () => OpenPreliminary(day) : () => OpenFinal(day - 3));
        }
        Wire("Center/SignList", OnClickSignList);
        mRegister?.onClick.Add(OnClickRegister);
        Wire("Bottom/Refresh", OnClickRefresh);
        Wire("Bottom/Addition", OnClickAddition);
        Wire("Bottom/More/Review", ToggleMenu);
        // The overlay shares the menu button's handler, so a tap on it while the menu is open
        // closes the menu.
        Wire("Bottom/More/OtherNavigations/Overlay", ToggleMenu);
        Wire("Bottom/More/OtherNavigations/Buttons/Rank", () => OpenReview(GroupWarRankRewardReview.Template, 0));
        Wire("Bottom/More/OtherNavigations/Buttons/Competition", () => OpenReview(GroupWarRewardReview.Template, 2));
        Wire("Bottom/More/OtherNavigations/Buttons/Participation", () => OpenReview(GroupWarRewardReview.Template, 1));
        Wire("Top/Description", OnClickDescription);
        Wire("Top/Store", OnClickStore);
    }

    /// <summary>
    /// Adds the click to a button at the path, or listens on a plain node there if it has no
    /// button. A path that isn't found is passed over.
    /// </summary>
    void Wire(string path, Action click)
    {
        if (OndraHelper.GetButton(this, path) is { } button) button.onClick.Add(click);
        else if (OndraHelper.GetNode(this, path) is { } node) UIEventListener.Get(node).onClick = _ => click();
    }

    /// <summary>A child of the screen from the module's template <paramref name="template"/>.</summary>
    Node? Child(string template) => GroupWarViews.Make(template, Node);

    public void OpenPreliminary(int day)
    {
        AudioManager.PlayButtonSound();
        Child(PreliminaryTemplate)?.GetComponent<GroupWarPreliminary>()?.day = day;
    }

    public void OpenFinal(int type)
    {
        AudioManager.PlayButtonSound();
        Child(FinalTemplate)?.GetComponent<GroupWarFinal>()?.type = type;
    }

    public void OnClickRegister()
    {
        AudioManager.PlayButtonSound();
        // Nothing on the screen changes here; the button turns to "registered" in OnSigned, once
        // the model reports success.
        mModel.DoSign();
    }

    void OnSigned(object? data) => ShowRegistered();

    public void OnClickRefresh()
    {
        AudioManager.PlayButtonSound();
        mModel.DoRefresh();
    }

    public void OnClickSignList()
    {
        AudioManager.PlayButtonSound();
        mModel.DoGetSignList();
    }

    void OnSignList(object? data)
    {
        // Made on the first reply and reused later; each reply replaces its data.
        mSignList ??= Child(SignListTemplate);
        if (mSignList == null) return;
        mSignList.SetActive(true);
        // A reply that is no collection, null included, shows as an empty list.
        if (mSignList.GetComponent<GroupWarSignList>() is { } list)
            list.Data = new ListCollection(data as System.Collections.ICollection ?? Array.Empty<object>());
    }

    public void OnClickAddition()
    {
        AudioManager.PlayButtonSound();
        mModel.DoGetAddition();
    }

    void OnAddition(object? data)
    {
        if (data is not GroupWarAdditionValue addition) return;
        // Ranks of 0 or less and ranks 1 to 4 end in a toast; the popup opens from rank 5 on.
        if (addition.order_num <= 0)
        {
            StateHooks.Alerts.ShowToast(NoRank);
            return;
        }
        if (addition.order_num <= 4)
        {
            StateHooks.Alerts.ShowToast(TopRank);
            return;
        }
        mAddition ??= Child(AdditionTemplate);
        if (mAddition == null) return;
        mAddition.SetActive(true);
        if (mAddition.GetComponent<GroupWarAddition>() is { } popup) popup.Data = addition;
    }

    /// <summary>Shows the review menu with its buttons growing in, or shrinks them away and hides it.</summary>
    public void ToggleMenu() => GroupWarViews.ToggleMenu(mOtherNavigations, mOtherButtons);

    void OpenReview(string template, int type)
    {
        AudioManager.PlayButtonSound();
        // ToggleMenu works both ways, so it is called only while the menu is open; otherwise it
        // would open it.
        if (mOtherNavigations is { ActiveSelf: true }) ToggleMenu();
        var node = Child(template);
        // Type 0 stands for a template without a type, as for the rank overview, and leaves the
        // popup as made.
        if (type > 0 && node?.GetComponent<GroupWarRewardReview>() is { } review) review.type = type;
    }

    public void OnClickDescription()
    {
        AudioManager.PlayButtonSound();
        // The close handler is added only when the popup is made, so reopening doesn't stack
        // handlers. Closing just hides the node, which the next press shows again.
        if (mDescription == null && Child(DescriptionTemplate) is { } made)
        {
            mDescription = made;
            OndraHelper.GetButton(made, "Close")?.onClick.Add(() => made.SetActive(false));
        }
        mDescription?.SetActive(true);
    }

    public void OnClickStore()
    {
        AudioManager.PlayButtonSound();
        Child(GroupWarStore.Template);
    }
}
