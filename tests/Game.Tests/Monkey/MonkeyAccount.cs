namespace Game.Tests.Monkey;

/// <summary>
/// The account a run plays: a fixture account of the test server, or a new one that the run registers in the
/// server's book and whose role it makes on the creation screen (again after a restart, which starts a new server).
/// </summary>
public sealed record MonkeyAccount(string Name, string Password, string? NewRole)
{
    const string NewPrefix = "monkey";
    const string Password6 = "123456";

    public static readonly MonkeyAccount Hero = new("hero01", Password6, null);
    /// <summary>The same player at level 75: the screens above level 44 open for it.</summary>
    public static readonly MonkeyAccount Veteran = new("veteran01", Password6, null);

    /// <summary>The accounts by turns: seed 1 plays hero01, 2 veteran01, 3 a new account, 4 hero01 again...</summary>
    public static MonkeyAccount For(int seed) => (((seed - 1) % 3 + 3) % 3) switch
    {
        0 => Hero,
        1 => Veteran,
        _ => New(NewPrefix + (uint)seed % 100000),
    };

    /// <summary>The account a journal's login line names: a fixture account by its name, any other a new one.</summary>
    public static MonkeyAccount Named(string name) => name == Hero.Name ? Hero : name == Veteran.Name ? Veteran : New(name);

    /// <summary>A new account; its role name, short enough for the server's six characters, follows from the account's.</summary>
    static MonkeyAccount New(string name) => new(name, Password6, "猴" + new string(name.Where(char.IsAsciiDigit).TakeLast(5).ToArray()));

    public override string ToString() => Name;
}
