/*
 * Drives the role creation screen with clicks, drags and typed text, and checks the figures, the
 * proposed names, the requests sent and the settings saved. AccountRoad supplies the scene, the
 * account model and the loopback game server, and UntilEvent waits for a model event and returns
 * the requests to check. Most tests reach the screen through the lazy Screen property, which opens
 * it on first use; the full registration test instead stores the screen opened by the model's
 * event. The name tables are private to RandomName and are read by reflection.
 */
using System.Numerics;
using System.Reflection;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Login;

/// <summary>Role creation, opened as the module "Create" on a seeded random source, and its names.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CreateScreenTests : IDisposable
{
    readonly AccountRoad mRoad = new();
    /// <summary>
    /// Null until Screen is first read. A test in which the game opens the screen itself must set
    /// this first, or Screen would show the module again.
    /// </summary>
    Node? mScreen;

    public void Dispose() => mRoad.Dispose();

    /// <summary>
    /// Finds the private static field by its name as text, so renaming a table in RandomName breaks
    /// these tests at run time and not at compile time.
    /// </summary>
    static string[] Table(string name) => (string[])typeof(RandomName).GetField(name, BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;

    Node Screen => mScreen ??= OpenScreen();

    Node OpenScreen()
    {
        ModuleManager.Show(ModuleName.Create);
        mRoad.Scene.Step(2);
        return ModuleManager.Current!;
    }

    CreateCharacterController Controller => Screen.GetComponent<CreateCharacterController>()!;

    UIInput Nickname => Screen.Find("AnchorBottom/Nickname")!.GetComponent<UIInput>()!;

    void Click(string path) => mRoad.Scene.Click(Screen.Find(path)!);

    /// <summary>
    /// The press starts at x = 0, so dx is the whole distance. Each pointer change gets its own
    /// frame, so that the move is seen while the button is down.
    /// </summary>
    void Drag(float dx)
    {
        var host = mRoad.Scene.Host;
        // Opens the screen before the pointer is pressed; otherwise the drag would have no figures
        // under it.
        _ = Screen;
        host.MovePointer(new Vector2(0, 100));
        host.PressPointer();
        mRoad.Scene.Step();
        host.MovePointer(new Vector2(dx, 100));
        mRoad.Scene.Step();
        host.ReleasePointer();
        mRoad.Scene.Step();
    }

    List<UITweener> Tweens(string figure)
    {
        var tweens = new List<UITweener>();
        Screen.Find(figure)!.GetComponents(tweens);
        return tweens;
    }

    bool TweensRunning() => Tweens("RoleBoy").Concat(Tweens("RoleGirl")).Any(t => t.Enabled);

    /// <summary>
    /// The counts by length add up to the size, 379 + 24 + 2 = 405, so no entry is empty or longer
    /// than three. The last number counts entries that occur twice; as two is the maximum,
    /// FAMILY_NAME has 405 - 7 = 398 different ones.
    /// </summary>
    [Theory]
    [InlineData("FAMILY_NAME", 405, 379, 24, 2, 7)]
    [InlineData("MALE_NAME", 501, 92, 408, 1, 19)]
    [InlineData("FEMALE_NAME", 546, 85, 460, 1, 17)]
    public void Each_name_table_has_its_size_lengths_and_duplicates(string name, int size, int three, int two, int one, int twice)
    {
        var table = Table(name);
        Assert.Equal(size, table.Length);
        Assert.Equal((three, two, one), (table.Count(e => e.Length == 3), table.Count(e => e.Length == 2), table.Count(e => e.Length == 1)));
        var counts = table.GroupBy(e => e).Select(g => g.Count()).ToList();
        Assert.Equal((twice, 2), (counts.Count(c => c == 2), counts.Max()));
        // This range is the basic block of Chinese characters, in which each takes one char, so
        // Length is the number of characters.
        Assert.All(table, e => Assert.True(e.All(c => c >= 0x4E00 && c <= 0x9FFF), e));
    }

    [Fact]
    public void Random_names_are_an_epithet_and_a_given_name_of_two_to_six_characters()
    {
        var family = Table("FAMILY_NAME");
        // A fixed seed makes the 2000 pairs the same on each run.
        mRoad.Scene.Host.Runtime.Random.Reseed(7);
        for (int i = 0; i < 2000; i++)
        {
            var male = RandomName.GetMaleName();
            var female = RandomName.GetFemaleName();
            // One to three characters from each table give 1 + 1 = 2 up to 3 + 3 = 6.
            Assert.InRange(male.Length, 2, 6);
            Assert.InRange(female.Length, 2, 6);
            // A name may split in more than one place, so it passes when any epithet at its start
            // leaves an entry of the male table.
            Assert.Contains(family, f => male.StartsWith(f, StringComparison.Ordinal) && Table("MALE_NAME").Contains(male[f.Length..]));
        }
    }

    /// <summary>
    /// The limit counts UTF-16 units without splitting a pair: in the last row the emoji takes
    /// units six and seven, so it is dropped whole and five characters remain.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六七八九", "一二三四五六")]
    [InlineData("一二三四五六", "一二三四五六")]
    [InlineData("短名", "短名")]
    [InlineData("一二三四五\U0001F600", "一二三四五")]
    public void Submitting_the_name_keeps_its_first_six_characters(string typed, string kept)
    {
        Click("AnchorBottom/NextStep");
        Nickname.value = typed;
        // Setting the value does not shorten it; only Submit does.
        Assert.Equal(typed, Nickname.value);

        Nickname.Submit();

        Assert.Equal(kept, Nickname.value);
    }

    /// <summary>
    /// The limit is exclusive and the direction does not matter: 30 pixels either way keep sex 1,
    /// 31 give sex 2.
    /// </summary>
    [Theory]
    [InlineData(30, 1)]
    [InlineData(-30, 1)]
    [InlineData(31, 2)]
    [InlineData(-31, 2)]
    public void A_drag_over_the_figures_longer_than_30_pixels_switches_the_sex(float dx, int sex)
    {
        Drag(dx);

        // The controller, the toggle and the drawing depth must agree, since a drag changes the
        // sex without a click on the toggle.
        Assert.Equal(sex, Controller.Sex);
        Assert.Equal(sex == 2, Screen.Find("AnchorBottom/Girl")!.GetComponent<UIToggle>()!.value);
        Assert.Equal(sex == 2, Screen.Find("RoleGirl")!.GetComponent<UITexture>()!.Depth == 8);
    }

    [Fact]
    public void The_steps_show_their_views_and_back_then_another_sex_proposes_a_name_from_the_other_table()
    {
        // Lists the active nodes in the order of this array, not of the scene tree, so the
        // expected strings must keep that order too.
        string Shown() => string.Join(",", new[] { "AnchorBottom/Boy", "AnchorBottom/Girl", "AnchorBottom/NextStep", "AnchorBottom/Create",
            "AnchorBottom/Nickname", "AnchorTop/Return", "RoleBoy", "RoleGirl", "DragObject" }.Where(p => Screen.Find(p)!.ActiveInHierarchy));
        Assert.Equal("AnchorBottom/Boy,AnchorBottom/Girl,AnchorBottom/NextStep,RoleBoy,RoleGirl,DragObject", Shown());

        Click("AnchorBottom/NextStep");
        Assert.Equal("AnchorBottom/Create,AnchorBottom/Nickname,AnchorTop/Return,RoleBoy", Shown());
        Assert.Equal(CreateCharacterController.NameTitle, Screen.Find("AnchorTop/Title")!.GetComponent<UISprite>()!.SpriteName);
        Assert.Contains(Table("MALE_NAME"), g => Nickname.value.EndsWith(g, StringComparison.Ordinal));
        // Alone, the figure stands in the middle over the name field; back in the sex step it returns to the front place.
        Assert.Equal(new Vector3(0, 40, 0), Screen.Find("RoleBoy")!.LocalPosition);

        Click("AnchorTop/Return");
        Assert.Equal(new Vector3(-60, 40, 0), Screen.Find("RoleBoy")!.LocalPosition);
        // The name from the first pass is still in the field, so the check against FEMALE_NAME
        // below shows that it was replaced.
        Assert.NotEqual("", Nickname.value);
        Click("AnchorBottom/Girl");
        // NextStep before the figures' tweens end: the girl still stands in the middle.
        Click("AnchorBottom/NextStep");

        Assert.Equal("AnchorBottom/Create,AnchorBottom/Nickname,AnchorTop/Return,RoleGirl", Shown());
        Assert.Equal(new Vector3(0, 40, 0), Screen.Find("RoleGirl")!.LocalPosition);
        // Enough frames for the tweens to have ended; one still running would have carried the
        // girl away from the middle.
        mRoad.Scene.Step(30);
        Assert.Equal(new Vector3(0, 40, 0), Screen.Find("RoleGirl")!.LocalPosition);
        var family = Table("FAMILY_NAME");
        Assert.Contains(family, f => Nickname.value.StartsWith(f, StringComparison.Ordinal) && Table("FEMALE_NAME").Contains(Nickname.value[f.Length..]));
        Assert.Equal(2, Controller.Sex);
    }

    [Fact]
    public void Choosing_the_sex_already_chosen_plays_no_tween_and_another_plays_all_four()
    {
        // Sex 1 is selected when the screen opens, so this click changes nothing.
        Click("AnchorBottom/Boy");
        Assert.False(TweensRunning());
        Assert.Equal(1, Controller.Sex);

        Click("AnchorBottom/Girl");
        Assert.True(TweensRunning());
        Assert.All(Tweens("RoleBoy").Concat(Tweens("RoleGirl")), t => Assert.True(t.isPlayingForward));
        mRoad.Scene.Step(30);
        // The girl ends at the front place, the same position the boy has while he is chosen.
        Assert.Equal(new Vector3(-60, 40, 0), Screen.Find("RoleGirl")!.LocalPosition);
    }

    [Fact]
    public void Register_log_in_create_a_random_role_and_enter_through_the_windows_on_loopback()
    {
        // Opens the creation screen in answer to the event; without this observer, Current would
        // not be that screen below.
        mRoad.Model.AddObserver(LoginEventType.CREATE_CHARACTER, _ => ModuleManager.Show(ModuleName.Create));
        var window = mRoad.Scene.Open("Modules/Login/AccountWindow");
        mRoad.Scene.Step(2);
        foreach (var (path, text) in new[] { ("Username", "tester09"), ("Password1", "pw09"), ("Password2", "pw09") })
            window.Find("NormalGame/Register/Form/" + path + "/Input")!.GetComponent<UIInput>()!.value = text;
        mRoad.Scene.Click(window.Find("NormalGame/Register/Register")!);
        mRoad.UntilEvent(LoginEventType.LOGIN_SUCCEED);
        // The login screen's enter button.
        mRoad.Model.DoEnter();
        mRoad.UntilEvent(LoginEventType.CREATE_CHARACTER);
        mRoad.Scene.Step(2);
        // Adopts the screen that the observer opened, before Click or Nickname reads Screen.
        mScreen = ModuleManager.Current;
        Assert.Equal(ModuleName.Create, mScreen!.Name);
        Assert.Equal(1, mRoad.Model.Parameter.status);

        Click("AnchorBottom/NextStep");
        // Read before the click, to be compared with the name sent and the name the server keeps.
        var name = Nickname.value;
        Click("AnchorBottom/Create");
        var road = mRoad.UntilEvent(LoginEventType.ENTER_SUCCEED);

        // Fixes the order of the requests: the first carries the name, the second the user id and
        // the step.
        Assert.Equal("1-1 1-4 1-2", AccountRoad.Keys(road));
        Assert.Equal(name, Convert.ToString(road[0].Args!["userName"]));
        Assert.Equal((mRoad.Model.Parameter.user_id, 1001), (Convert.ToInt32(road[1].Args!["user_id"]), Convert.ToInt32(road[1].Args!["step_id"])));
        // Looks in the server's own records, so the name was stored there and not merely sent.
        Assert.Equal(name, mRoad.Book.RoleOf("tester09"));
        var settings = mRoad.Scene.Host.Runtime.Settings;
        // The server name is saved URI-escaped, so a comparison with the plain text would fail.
        Assert.Equal((Uri.EscapeDataString("本地一服"), "127.0.0.1", mRoad.Game.Port, 1), (settings.GetString("channelName"),
            settings.GetString("channelHost"), settings.GetInt("channelPort"), settings.GetInt("channelFlag")));
        Assert.Equal("tester09", settings.GetString("username"));
        Assert.True(settings.HasKey("xmlversion"));
        Assert.False(settings.HasKey("channelName2"));
    }

    [Fact]
    public void An_empty_name_goes_to_the_server_and_its_refusal_is_shown_while_the_step_stays()
    {
        mRoad.Model.SetAccount(new AccountValue { username = "newbie01", password = "123456" });
        mRoad.Model.DoEnter();
        mRoad.UntilEvent(LoginEventType.CREATE_CHARACTER);
        // No observer opens the module in this test, so this click does it through Screen.
        Click("AnchorBottom/NextStep");
        // Clears the name that the step proposed.
        Nickname.value = "";

        Click("AnchorBottom/Create");
        var sent = mRoad.UntilEvent(LoginEventType.CREATE_FAILED);

        // The client does not hold back an empty name: request 1-1 goes out, and the alert shown
        // below follows the server's refusal.
        Assert.Equal("", Convert.ToString(sent.Single(r => r.Key == "1-1").Args!["userName"]));
        Assert.Equal(["名字不能为空"], mRoad.Scene.Live<Alert>().Select(a => a.uiText!.Text));
        Assert.True(Screen.Find("AnchorBottom/Create")!.ActiveInHierarchy);
    }

    /// <summary>
    /// An empty last server and the one being entered both leave the second entry alone; only a
    /// different name replaces it.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("本地一服", false)]
    [InlineData("白名单二服", true)]
    public void Entering_keeps_the_last_server_as_the_second_only_when_it_is_another_one(string last, bool second)
    {
        mRoad.Model.LastChannel1 = LoginScene.Remembered(last);
        var settings = mRoad.Scene.Host.Runtime.Settings;
        // A value set beforehand tells "left alone" apart from "overwritten with nothing".
        settings.SetString("channelName2", "kept");
        // Nothing else here reads Screen, so it is opened explicitly before the event is raised.
        _ = Screen;

        // Raises the event directly, so no login or request to the server is needed.
        mRoad.Model.NotifyAnObserver(LoginEventType.ENTER_SUCCEED, null);

        Assert.Equal(second ? Uri.EscapeDataString(last) : "kept", settings.GetString("channelName2"));
        Assert.Equal(Uri.EscapeDataString("本地一服"), settings.GetString("channelName"));
    }
}
