using System.Globalization;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Base of the single battle's result screens: a list cell whose data is the battle's reward record and whose
/// handler is the battle screen's. Buttons only raise events; the battle screen acts on them. Most screens close
/// by themselves 10 s after they drew, as if Confirm had been pressed.
/// </summary>
public abstract class BattleFinishController : UIItemRenderer
{
    public const float AutoCloseSeconds = 10;

    protected BattleRewardValue? Reward => mData as BattleRewardValue;

    /// <summary>The button that confirms, bound at the start; null where a screen binds its own.</summary>
    protected virtual string? ConfirmButton => "Confirm";

    protected override void Start()
    {
        if (ConfirmButton is { } path) Bind(path, OnClickConfirm);
        base.Start();
    }

    protected void Raise(string type) => eventHandler?.Invoke(type, mData);

    public virtual void OnClickConfirm() => Raise(BattleEventType.FINISH_CONFIRM);

    public void AutoClose() => OnClickConfirm();

    /// <summary>The close is bound to the screen's node and goes with it.</summary>
    protected void ArmAutoClose() => UIDelayCall.Begin(Node, AutoCloseSeconds, AutoClose);

    protected void Bind(string path, Action click) => OndraHelper.GetButton(this, path)?.onClick.Add(click);

    protected UILabel? Label(string path) => OndraHelper.GetLabel(this, path);

    protected static void Show(UILabel? label, string text)
    {
        if (label != null) label.Text = text;
    }

    protected static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    protected void OnClickNavigation(string module) => eventHandler?.Invoke(BattleEventType.FINISH_NAVIGATION, module);

    /// <summary>The four names and powers of a duel's two sides.</summary>
    protected void ShowUsers(BattleRewardValue reward)
    {
        Show(Label("UserInfo/LeftName"), UILabel.Escape(reward.leftName ?? ""));
        Show(Label("UserInfo/RightName"), UILabel.Escape(reward.rightName ?? ""));
        Show(Label("UserInfo/LeftAbility"), Number(reward.leftAbility));
        Show(Label("UserInfo/RightAbility"), Number(reward.rightAbility));
    }
}
