/*
 * Writes a fixed set of JSON reply files to a folder in the system temp directory and hands out
 * its path. The first read of Folder runs Write, which creates the folder and saves each entry of
 * Files under its name; later reads get the same path with no further disk work. The entries cover
 * AMF3 and protobuf bodies, plain and gzipped, so a test can take a reply in any of these forms.
 * Nothing in the class deletes the folder afterwards.
 */
namespace Game.Tests.Framework.Net;

/// <summary>
/// The replies these tests rely on, written to a folder of their own so that the fixtures the
/// server ships (which other features extend) can change freely.
/// </summary>
static class TestFixtures
{
    /// <summary>
    /// Holds only the delegate until Folder is read, and by then the static initializers have run
    /// and Files is filled. Calling Write directly here would run it before Files, declared further
    /// down, is assigned, and its loop would fail on null. Lazy also lets one thread do the writing
    /// while others that ask at the same time wait for the path.
    /// </summary>
    static readonly Lazy<string> folder = new(Write);

    /// <summary>
    /// A failed write is not retried: Lazy keeps the exception from Write and throws it again at
    /// later reads.
    /// </summary>
    public static string Folder => folder.Value;

    static string Write()
    {
        // The process id keeps test processes running side by side out of each other's files. A
        // folder left by an earlier process with the same id is reused: creating an existing
        // directory does nothing, and WriteAllText overwrites.
        string path = Path.Combine(Path.GetTempPath(), "net-fixtures-" + Environment.ProcessId);
        Directory.CreateDirectory(path);
        // File.WriteAllText creates no directories, so an entry with a folder in its name, such as
        // pushes/100-101, needs that folder made first. A new prefix in Files needs its own line
        // here.
        Directory.CreateDirectory(Path.Combine(path, "pushes"));
        // The entry 99-1 becomes 99-1.json. The text goes out unchanged, so placeholders such as
        // ${request.userName} stay in the file for its reader.
        foreach (var (name, text) in Files) File.WriteAllText(Path.Combine(path, name + ".json"), text);
        return path;
    }

    /// <summary>
    /// A name is two numbers, as in 99-1 for destination 99 and command 1, and "record" is given
    /// only with the protobuf formats. The parts of the battle entry refer to one another: its
    /// result row repeats the user ids of akObj and dfObj and the hero ids of both armies, and
    /// killNum 3000 with isDie Y matches the 3000 hp of hero 20001, so change them together.
    /// </summary>
    static readonly (string Name, string Text)[] Files =
    [
        ("pushes/100-101", """
            { "format": "gzip-amf3", "body": { "list": [ { "type": "level", "value": "45" } ] } }
            """),
        ("99-1", """
            {
              "format": "amf3",
              "body": {
                "actionResult": {
                  "status": 0,
                  "result": 1,
                  "msg": ""
                },
                "info": {
                  "userName": "${request.userName}",
                  "domin_name": "${request.domin_name}"
                }
              }
            }
            """),
        ("4-2", """
            {
              "format": "protobuf",
              "record": "BattleFightValue",
              "body": {
                "actionResult": {
                  "status": 0,
                  "result": 1
                },
                "battleInfo": {
                  "akObj": {
                    "serverid": "1",
                    "userid": "10086",
                    "nickName": "玩家",
                    "power": 123456
                  },
                  "dfObj": {
                    "serverid": "1",
                    "userid": "0",
                    "nickName": "山贼",
                    "power": 5000
                  },
                  "akArmy": [
                    {
                      "hero_id": 10001,
                      "hp": 5000,
                      "rage": 50,
                      "pos": 1,
                      "maxHp": 5000
                    }
                  ],
                  "dfArmy": [
                    {
                      "hero_id": 20001,
                      "hp": 3000,
                      "rage": 0,
                      "pos": 1,
                      "maxHp": 3000
                    }
                  ],
                  "result": [
                    {
                      "operServerid": "1",
                      "operId": "10086",
                      "targetServerid": "1",
                      "targetId": "0",
                      "round": 0,
                      "hero_id_att": 10001,
                      "hero_skill": 1001,
                      "action": 7,
                      "be_killer_update": [
                        {
                          "serverid": "1",
                          "userid": "0",
                          "hero_id": 20001,
                          "killNum": 3000,
                          "isDie": "Y",
                          "action": 13
                        }
                      ]
                    }
                  ],
                  "btResult": "ATTACKER",
                  "rounds": 1,
                  "battle_key": "k-${request.npcID}",
                  "battle_first": 1
                },
                "rewardInfo": [
                  {
                    "bid": 9,
                    "id": 2,
                    "num": 100
                  },
                  {
                    "ctype": "exp",
                    "num": 120
                  }
                ],
                "win": 1,
                "silver": 100,
                "getexp": 120
              }
            }
            """),
        ("42-1", """
            {
              "format": "gzip-protobuf",
              "record": "HandUpBattleListValue",
              "body": {
                "actionResult": {
                  "status": 0,
                  "result": 1
                },
                "gid": 661003,
                "ctime": 30,
                "count": 0,
                "hgbox": 0,
                "qjump": 1
              }
            }
            """),
        ("2-1", """
            {
              "format": "gzip-amf3",
              "body": {
                "actionResult": {
                  "status": 0,
                  "result": 1,
                  "msg": ""
                },
                "max": 200,
                "herolist": [
                  {
                    "htid": 1001,
                    "hero_id": 10001,
                    "hero_name": "关羽",
                    "hero_level": 30,
                    "qua": 5,
                    "num": 1,
                    "is_on": 1,
                    "hpos": 1,
                    "exp": 1200,
                    "awaken_lv": 0,
                    "race_type": 1
                  },
                  {
                    "htid": 1002,
                    "hero_id": 10002,
                    "hero_name": "张飞",
                    "hero_level": 28,
                    "qua": 4,
                    "num": 1,
                    "is_on": 2,
                    "hpos": 2,
                    "exp": 800,
                    "awaken_lv": 0,
                    "race_type": 2
                  },
                  {
                    "htid": 1003,
                    "hero_id": 10003,
                    "hero_name": "赵云",
                    "hero_level": 25,
                    "qua": 4,
                    "num": 1,
                    "is_on": 8,
                    "hpos": 0,
                    "exp": 300,
                    "awaken_lv": 1,
                    "race_type": 1
                  }
                ]
              }
            }
            """),
    ];
}
