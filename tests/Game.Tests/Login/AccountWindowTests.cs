/*
 * Clicks through the account window's login, registration, bind and guest panels and checks what
 * is shown, stored and sent. AccountRoad supplies the scene, the settings and the local servers;
 * registrations arrive at its content host and logins at its game server. The stored settings and
 * the model's bind flag decide which panel appears, so a test sets them before it calls Open.
 * After a click, Shown and Dialogs turn the visible panels and alerts into plain strings to
 * compare.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Login;

/// <summary>The test account window driven by clicks, against the test server's account book on loopback.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class AccountWindowTests : IDisposable
{
    const string Window = "Modules/Login/AccountWindow";

    readonly AccountRoad mRoad = new();

    public void Dispose() => mRoad.Dispose();

    Platform.Storage.LocalSettings Settings => mRoad.Scene.Host.Runtime.Settings;

    /// <summary>
    /// The two steps after opening let the window choose its panel and fill its fields before a
    /// test reads them.
    /// </summary>
    Node Open()
    {
        var window = mRoad.Scene.Open(Window);
        mRoad.Scene.Step(2);
        return window;
    }

    static UIInput Input(Node window, string path) => window.Find("NormalGame/" + path)!.GetComponent<UIInput>()!;

    void Click(Node window, string path) => mRoad.Scene.Click(window.Find(path)!);

    /// <summary>
    /// Lists the panels in the fixed order of the array. A panel counts only if its parents are
    /// active too, so a form left active inside a hidden NormalGame is not reported, and the guest
    /// panel alone gives "FastGame".
    /// </summary>
    static string Shown(Node window) =>
        string.Join(",", new[] { "FastGame", "NormalGame", "NormalGame/Login", "NormalGame/Register", "NormalGame/Bind" }
            .Where(p => window.Find(p)!.ActiveInHierarchy));

    /// <summary>
    /// Joins the texts of the live alerts, so an exact match also proves that no second dialog is
    /// open. Without an alert the result is empty.
    /// </summary>
    string Dialogs() => string.Join("|", mRoad.Scene.Live<Alert>().Select(a => a.uiText!.Text));

    [Fact]
    public void A_first_opening_shows_the_registration_form_and_a_plain_password_setting_is_deleted()
    {
        // Stored before the window opens, because the opening is what must remove it. No user name
        // is stored, hence the registration form.
        Settings.SetString("password", "leaked");

        var window = Open();

        Assert.Equal("NormalGame,NormalGame/Register", Shown(window));
        Assert.False(Settings.HasKey("password"));
        Assert.Equal("", Input(window, "Login/Form/Password/Input").value);
    }

    [Theory]
    [InlineData("", "a", "a", AccountController.EmptyRegisterText)]
    [InlineData("tester05", "", "", AccountController.EmptyRegisterText)]
    [InlineData("tester05", "abc", "abd", AccountController.PasswordsDifferText)]
    public void A_registration_the_window_refuses_sends_nothing(string name, string first, string second, string dialog)
    {
        var window = Open();
        (Input(window, "Register/Form/Username/Input").value, Input(window, "Register/Form/Password1/Input").value,
            Input(window, "Register/Form/Password2/Input").value) = (name, first, second);

        Click(window, "NormalGame/Register/Register");

        Assert.Equal(dialog, Dialogs());
        // Registrations are posted to the content host, so an empty list there shows that the
        // window stopped the form itself, in contrast to a name the server refuses.
        Assert.Empty(mRoad.Content.Requests);
    }

    [Fact]
    public void A_successful_registration_logs_in_at_once_remembers_only_the_name_and_closes_the_window()
    {
        var window = Open();
        (Input(window, "Register/Form/Username/Input").value, Input(window, "Register/Form/Password1/Input").value,
            Input(window, "Register/Form/Password2/Input").value) = ("tester06", "pw6", "pw6");

        Click(window, "NormalGame/Register/Register");
        var sent = mRoad.UntilEvent(LoginEventType.LOGIN_SUCCEED);

        // The registration goes to the content host and is not in this list, so the one key is the
        // login that the window starts by itself.
        Assert.Equal("99-1", AccountRoad.Keys(sent));
        Assert.Equal("tester06", Convert.ToString(sent[0].Args!["userName"]));
        Assert.False(window.ActiveSelf);
        Assert.Single(mRoad.Scene.Live<LabelAlert>());
        Assert.Equal(("tester06", false), (Settings.GetString("username"), Settings.HasKey("password")));
        Assert.Equal("", Input(window, "Register/Form/Username/Input").value);

        // Showing the same window again makes it choose its panel anew: the stored name now leads
        // to the login form with that name filled in, where the first opening led to registration.
        window.SetActive(true);
        mRoad.Scene.Step(2);
        Assert.Equal("NormalGame,NormalGame/Login", Shown(window));
        Assert.Equal("tester06", Input(window, "Login/Form/Username/Input").value);
    }

    [Fact]
    public void A_login_without_a_password_closes_the_window_and_says_both_are_needed()
    {
        Settings.SetString("username", "hero01");
        var window = Open();
        Assert.Equal("NormalGame,NormalGame/Login", Shown(window));

        Click(window, "NormalGame/Login/Login");

        Assert.False(window.ActiveSelf);
        Assert.Equal(AccountController.EmptyLoginText, Dialogs());
        // Reading the requests waits for a quiet spell of 150 ms, so a login sent shortly after
        // the click would still be caught.
        Assert.Empty(mRoad.Requests());
    }

    [Fact]
    public void A_refused_registration_shows_the_servers_message_literally()
    {
        var window = Open();
        (Input(window, "Register/Form/Username/Input").value, Input(window, "Register/Form/Password1/Input").value,
            Input(window, "Register/Form/Password2/Input").value) = ("hero01", "x", "x");

        Click(window, "NormalGame/Register/Register");
        mRoad.UntilEvent(LoginEventType.REGISTER_FAILED);

        Assert.Equal("账号已存在", Dialogs());
        Assert.True(window.ActiveSelf);
    }

    [Fact]
    public void The_bind_form_declined_remembers_the_answer_and_asks_the_login_screen_to_enter()
    {
        Settings.SetString("username", "hero01");
        // The flag has to be set before the window opens, since it makes the bind form appear in
        // place of the login form that a stored name would bring.
        mRoad.Model.isBindAccound = true;
        int enters = 0;
        mRoad.Model.AddObserver(LoginEventType.ON_DO_ENTER_GAME, _ => enters++);
        var window = Open();
        Assert.Equal("NormalGame,NormalGame/Bind", Shown(window));

        Click(window, "NormalGame/Bind/Cancel");

        // The answer is stored under the user name followed by "!bind", so it belongs to that
        // account, and the observer must have been called exactly once.
        Assert.Equal((102, 1), (Settings.GetInt("hero01!bind"), enters));
    }

    [Fact]
    public void A_guest_sees_the_guest_panel_whose_register_button_opens_the_registration_form()
    {
        // The guest flag outweighs the stored name: without it, hero01 would get the login form.
        Settings.SetInt(AccountController.IsGuestKey, 1);
        Settings.SetString("username", "hero01");
        var window = Open();
        Assert.Equal("FastGame", Shown(window));

        Click(window, "FastGame/Button/Register");

        Assert.Equal("NormalGame,NormalGame/Register", Shown(window));
    }
}
