using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The city's markers: red dots with their counts, NEW marks, locks with the opening level, and the
/// red-dot pass that reads the player's counters when the city starts.</summary>
public partial class CityController
{
    const string NumberFlagName = "NumberFlag";
    const string NewFlagName = "NewFlag";
    static readonly Vector3 FlagPlace = new(30, 20, 0);
    static readonly string[] LockedNavigations = ["Equip", "Genuine", "Tactics", "Stone", "Linkage", "ArmyGroup", "Fate", "Awake", "Dragon"];

    /// <summary>The first navigation of that name, or none.</summary>
    public Node? GetNavigation(string name) => mNavigations.Find(n => n.Name == name && !n.IsDestroyed);

    /// <summary>Every navigation of that name: the dragon has one in the middle row and one (its forge) at the top, and
    /// both show its marks.</summary>
    IEnumerable<Node> NavigationsNamed(string name) => mNavigations.Where(n => n.Name == name && !n.IsDestroyed);

    public void SetNavigationVisible(string name, bool visible)
    {
        foreach (var navigation in NavigationsNamed(name)) navigation.SetActive(visible);
        RefreshTopNavigationsView();
    }

    /// <summary>Draws or removes the red dot and records it in the model. One marker is kept; its count is written on
    /// every call, so a later count replaces the one shown.</summary>
    public void SetNavigationFlag(string name, bool flag, int num)
    {
        if (GetNavigation(name) == null) return;
        mModel.SetFlag(name, flag);
        foreach (var navigation in NavigationsNamed(name)) DrawFlag(navigation, flag, num);
    }

    void DrawFlag(Node navigation, bool flag, int num)
    {
        var marker = navigation.FindChild(NumberFlagName);
        if (!flag)
        {
            marker?.Destroy();
            return;
        }
        navigation.FindChild(NewFlagName)?.Destroy();
        marker ??= MakeMarker(navigation, NumberFlagName);
        if (marker?.FindChild("Label")?.GetComponent<UILabel>() is { } label)
        {
            label.Text = num >= 1 ? num.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
            label.Node.SetActive(num >= 1);
        }
    }

    public void SetNavigationNewFlag(string name, bool flag)
    {
        if (GetNavigation(name) == null) return;
        mModel.SetNewFlag(name, flag);
        foreach (var navigation in NavigationsNamed(name))
        {
            var marker = navigation.FindChild(NewFlagName);
            if (!flag) marker?.Destroy();
            else if (marker == null) MakeMarker(navigation, NewFlagName);
        }
    }

    Node? MakeMarker(Node navigation, string name)
    {
        var marker = Load(name)?.Instantiate(navigation);
        if (marker == null) return null;
        marker.Name = name;
        marker.LocalScale = Vector3.One;
        marker.LocalPosition = FlagPlace;
        if (navigation.GetComponent<UISprite>() is { } own)
        {
            var widgets = new List<UIWidget>();
            marker.GetComponentsInChildren(widgets, includeInactive: true);
            foreach (var widget in widgets) widget.Depth = own.Depth + 1 + (widget.Node == marker ? 0 : 1);
        }
        return marker;
    }

    public void SetNavigationEnbale(string name, bool enable)
    {
        foreach (var navigation in NavigationsNamed(name))
            if (navigation.GetComponent<UIButton>() is { } button) button.isEnabled = enable;
    }

    /// <summary>Shows the navigation's lock with the opening level while the player is below it; a navigation without
    /// an open-conditions row stays unlocked.</summary>
    public void SetNavigationLock(string name)
    {
        var row = GetOpenRow(name);
        var locked = row != null && User.level < row.open_point;
        foreach (var navigation in NavigationsNamed(name))
        {
            var locker = navigation.FindChild("Locker");
            if (locker == null) continue;
            locker.SetActive(locked);
            if (locked && locker.FindChild("Number")?.GetComponent<NumberSprite>() is { } number)
                number.Number = row!.open_point.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    void OnNavigationLock()
    {
        foreach (var name in LockedNavigations) SetNavigationLock(name);
    }

    /// <summary>The red dots and visibilities that the player's counters decide, then the rules' checks and the locks.</summary>
    void CheckNavigationFlag()
    {
        var user = User;
        int Icon(int slot) => user.GetExtIcon(slot);
        SetNavigationFlag("Friend", Icon(2) > 0, 0);
        SetNavigationFlag("Mail", Icon(3) > 0, 0);
        SetNavigationFlag("Activity", Icon(4) > 0 || Icon(5) > 0 || Icon(6) > 0 || Icon(10) > 0 || Icon(15) > 0 || Icon(16) > 0, 0);
        SetNavigationFlag("Training", Icon(7) > 0 || Icon(8) > 0 || Icon(14) > 0, 0);
        SetNavigationVisible("RewardCenter", Icon(9) > 0);
        SetNavigationFlag("MoreActivity", Icon(11) > 0, 0);
        SetNavigationFlag("HeroShowActivity", Icon(11) > 0, 0);
        SetNavigationFlag("Dungeon", Icon(13) > 0, 0);
        SetNavigationFlag("ArmyGroup", IsArmyGroupFlagged(user), 0);
        SetNavigationFlag("ServiceGift", Icon(20) > 0, 0);
        SetNavigationFlag("SevenDay", Icon(21) > 0, 0);
        SetNavigationFlag("Fate", Icon(7) > 0, 0);
        SetNavigationFlag("Stone", GetOpenRow("Stone") is { } stone && user.level >= stone.open_point && ModelManager.GetModel<StoneModel>().CheckHeroEmptyStoneRedDot(), 0);
        if (Icon(31) is > 0 or -1) SetNavigationVisible("FestivalActivity", Icon(31) > 0);
        SetNavigationFlag("FestivalActivity", Icon(31) > 0, 0);
        SetNavigationVisible("SpecialMonthCard", Icon(28) >= 0 && Config.IsShowVip);
        SetNavigationFlag("SpecialMonthCard", Icon(28) > 0, 0);
        SetNavigationVisible("GodWishing", Icon(29) >= 0);
        SetNavigationFlag("GodWishing", Icon(29) > 0, 0);
        mGroupWarSignButton?.Node.SetActive(user.fsign == 1);
        mGroupWarPartyButton?.Node.SetActive(user.clb == 1);
        NavigationHelper.CheckHeroRelive();
        NavigationHelper.CheckHeroDebris();
        NavigationHelper.CheckEquipFragment();
        NavigationHelper.CheckTactics();
        NavigationHelper.CheckCollect(mGlobalModel.GetDirectByID(12093));
        EquipNotUse.SetEquipNotWash();
        OnNavigationLock();
    }

    /// <summary>A guild member's guild badge: unclaimed guild counters, or Monday before the evening war.</summary>
    static bool IsArmyGroupFlagged(UserValue user)
    {
        if (user.family_id <= 0) return false;
        var now = TimeHelper.DeviceNow();
        return user.GetExtIcon(17) > 0 || user.GetExtIcon(0) == 0 || user.GetExtIcon(24) == 0 || user.GetExtIcon(25) > 0
            || (now.DayOfWeek == DayOfWeek.Monday && now.Hour < 18);
    }
}
