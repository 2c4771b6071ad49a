/*
 * Checks LevelDataManager, which holds level statuses and hint flags in memory, writes them to the
 * database and tells the level buttons what to show. A test stores its starting rows first and
 * then builds a PlayScene, whose manager loads them; rows written later would be missed. After an
 * operation the tests compare the file, the manager's own statuses and the calls noted by the fake
 * grid. Level 0 is hidden and has no button, so changes to it show in the data alone.
 */
using static Rulestone.Game.Progress.LevelStatus;

namespace Rulestone.Progress.Tests;

public sealed class LevelDataManagerTests : IDisposable
{
    private readonly ProgressFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(30, 29)]
    [InlineData(61, 60)]
    public void Init_creates_the_rows_and_mirrors_them(int levelNum, int maxId)
    {
        TestDb.CreateLevel();

        using var play = new PlayScene(levelNum);

        Assert.Equal(maxId, play.Manager.GetMaxLevelID());
        // Memory and file are compared with the same expected list, since a row missing from
        // either would let the two drift apart.
        Assert.Equal(TestDb.Fresh(levelNum), play.Statuses());
        Assert.Equal(TestDb.Fresh(levelNum), TestDb.ReadStatuses());
        Assert.Same(play.Manager, LevelDataManager.Instance);
    }

    /// <summary>
    /// A case holds its reason, the statuses before, whether the advert unlock is on, the level
    /// won, the result, the statuses after and the button calls. The result is 0 when no level
    /// follows, 2 when the next level stays locked until an advert is watched, and otherwise 1. In
    /// the fourth case level 19 is won, 20 stays Lock and its button gets the advert offer.
    /// </summary>
    public static TheoryData<string, LevelStatus[], bool, int, int, LevelStatus[], string[]> Passes => new()
    {
        {
            "the hidden level was never won: the mismatch is only logged",
            TestDb.Fresh(30), false, 1, 1,
            [UnPass, Pass, UnPass, .. TestDb.Fresh(30)[3..]], ["1 Pass", "2 UnPass"]
        },
        {
            "the last level: nothing after it changes",
            [Pass, Pass, Pass, UnPass], false, 3, 0,
            [Pass, Pass, Pass, Pass], ["3 Pass"]
        },
        {
            "a locked next level with the advert unlock off opens",
            [.. TestDb.Statuses(19, _ => Pass), UnPass, Lock, Lock], false, 19, 1,
            [.. TestDb.Statuses(20, _ => Pass), UnPass, Lock], ["19 Pass", "20 UnPass"]
        },
        {
            "a locked next level with the advert unlock on waits for the advert",
            [.. TestDb.Statuses(19, _ => Pass), UnPass, Lock, Lock], true, 19, 2,
            [.. TestDb.Statuses(20, _ => Pass), Lock, Lock], ["19 Pass", "20 advert"]
        },
        {
            "an unlocked next level opens even with the advert unlock on",
            [Pass, UnPass, UnLock, Lock], true, 1, 1,
            [Pass, Pass, UnPass, Lock], ["1 Pass", "2 UnPass"]
        },
        {
            "a passed next level stays passed",
            [Pass, Pass, UnPass, Pass, UnPass], false, 2, 1,
            [Pass, Pass, Pass, Pass, UnPass], ["2 Pass"]
        },
        {
            "the hidden level keeps a passed level 1 passed",
            [UnPass, Pass, Pass, UnPass], false, 0, 1,
            [Pass, Pass, Pass, UnPass], []
        },
        {
            "the hidden level opens a level 1 that the advert unlock had only unlocked in advance",
            [UnPass, UnLock, UnLock, Lock], true, 0, 1,
            [Pass, UnPass, UnLock, Lock], ["1 UnPass"]
        },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void A_won_level_is_stored_and_opens_what_follows(
        string because, LevelStatus[] before, bool advertUnlock, int won, int result, LevelStatus[] after, string[] buttons)
    {
        TestDb.CreateLevel(before);
        using var play = new PlayScene(before.Length, advertUnlock);

        Assert.Equal(result, play.Manager.UpdateLevelPass(won));

        Assert.True(after.SequenceEqual(TestDb.ReadStatuses()), because);
        Assert.Equal(after, play.Statuses());
        // The order counts: the won level's button is told first, then the next level's. A next
        // level whose status stays the same gets no call.
        Assert.Equal(buttons, play.Grid.Calls);
    }

    /// <summary>
    /// The message names the level won and the first UnPass id in the database. In the first case
    /// that is 0 although 1 was won; in the second no level is UnPass, which gives -1; in the third
    /// the two agree and nothing is logged.
    /// </summary>
    [Theory]
    [InlineData(new[] { UnPass, UnPass, UnLock }, 1, "现通关id（1）与数据库里0不匹配")]
    [InlineData(new[] { UnLock, UnLock, UnLock, UnLock }, 2, "现通关id（2）与数据库里-1不匹配")]
    [InlineData(new[] { Pass, UnPass, UnLock }, 1, null)]
    public void A_pass_that_is_not_the_first_playable_level_is_logged(LevelStatus[] before, int won, string? message)
    {
        TestDb.CreateLevel(before);
        using var play = new PlayScene(before.Length);

        // Capturing starts after the scene is built, so lines logged while it loads stay out.
        using var log = Log.Capture();
        play.Manager.UpdateLevelPass(won);

        Assert.Equal(message is null ? [] : [message], log.Lines.Where(l => l.Contains("不匹配", StringComparison.Ordinal)));
        // The mismatch is a note and no refusal: the pass is stored all the same.
        Assert.Equal(Pass, play.Manager.GetLevelStatus(won));
    }

    [Fact]
    public void Winning_a_passed_level_again_writes_nothing()
    {
        TestDb.CreateLevel(UnPass, Pass, UnPass, Lock);
        using var play = new PlayScene(4);
        // Whole file contents are compared and not just rows, so even writing the same status
        // again could show.
        var before = File.ReadAllBytes(_folder.LevelFile);

        using var log = Log.Capture();
        Assert.Equal(1, play.Manager.UpdateLevelPass(1));

        Assert.Equal(before, File.ReadAllBytes(_folder.LevelFile));
        // Level 0 is the first playable one here, so winning 1 would log a mismatch if the manager
        // got that far. An empty log shows that it stops earlier for a level already passed.
        Assert.Empty(log.Lines);
        Assert.Empty(play.Grid.Calls);
    }

    /// <summary>
    /// The unlock covers five ids, and those that are not locked still use up a place. In the third
    /// case these are 3 to 7: locked 3 becomes UnPass, 4 and 5 keep their status, 6 and 7 become
    /// UnLock, and 8 is out of reach. In the first case level 30 is already playable, so the locked
    /// levels after it become just UnLock.
    /// </summary>
    public static TheoryData<string, LevelStatus[], LevelStatus[]> Unlocks => new()
    {
        {
            "the loop stops after the last level",
            [.. TestDb.Statuses(30, _ => Pass), UnPass, Lock, Lock],
            [.. TestDb.Statuses(30, _ => Pass), UnPass, UnLock, UnLock]
        },
        {
            "the locked level after the last pass becomes playable, the next four are unlocked in advance",
            [UnPass, .. TestDb.Statuses(19, _ => Pass), .. TestDb.Statuses(10, _ => Lock)],
            [UnPass, .. TestDb.Statuses(19, _ => Pass), UnPass, UnLock, UnLock, UnLock, UnLock, Lock, Lock, Lock, Lock, Lock]
        },
        {
            "levels in the range that are not locked keep their status",
            [Pass, Pass, Pass, Lock, UnLock, Pass, Lock, Lock, Lock],
            [Pass, Pass, Pass, UnPass, UnLock, Pass, UnLock, UnLock, Lock]
        },
        {
            "nothing is locked: nothing changes",
            [UnPass, Pass, UnPass, UnLock],
            [UnPass, Pass, UnPass, UnLock]
        },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void The_advert_unlock_opens_locked_levels_and_never_lowers_one(string because, LevelStatus[] before, LevelStatus[] after)
    {
        TestDb.CreateLevel(before);
        using var play = new PlayScene(before.Length, advertUnlock: true);

        play.Manager.UnlockLevel();

        Assert.True(after.SequenceEqual(TestDb.ReadStatuses()), because);
        Assert.Equal(after, play.Statuses());
    }

    [Theory]
    [InlineData(true, Pass, new[] { "8 advert" })]
    [InlineData(true, UnPass, new string[0])]
    [InlineData(false, Pass, new string[0])]
    public void A_pending_advert_unlock_is_offered_again(bool advertUnlock, LevelStatus seventh, string[] buttons)
    {
        // Ids 1 to 6 are passed, the case sets id 7, and 8 and 9 are locked. Level 8 waits for an
        // advert when 7 is passed; while 7 is still playable nothing is pending.
        TestDb.CreateLevel([UnPass, .. TestDb.Statuses(6, _ => Pass), seventh, Lock, Lock]);
        using var play = new PlayScene(10, advertUnlock);

        play.Manager.NeedAddAdUnlock();

        Assert.Equal(buttons, play.Grid.Calls);
    }

    [Fact]
    public void A_hint_once_unlocked_stays_unlocked_and_touches_no_button()
    {
        TestDb.CreateLevel();
        using (var play = new PlayScene(5))
        {
            Assert.False(play.Manager.GetTipEnable(3));
            play.Manager.UpdateTipEnable(3);
            Assert.True(play.Manager.GetTipEnable(3));
            Assert.Empty(play.Grid.Calls);
        }

        // The first scene is gone by now, so the flag of level 3 can come only from the file.
        using var again = new PlayScene(5);
        Assert.Equal([false, false, false, true, false], Enumerable.Range(0, 5).Select(again.Manager.GetTipEnable));
    }

    [Fact]
    public void The_forms_without_an_id_act_on_the_level_on_the_board()
    {
        TestDb.CreateLevel(UnPass, UnPass, UnLock, Lock);
        using var play = new PlayScene(4);
        var board = play.Scene.CreateNode("Board").AddComponent<GameGrid>();
        // The calls without an id take the level from this board. Level 2 is the one level with
        // status UnLock, so reading any other would fail the check below.
        board.leveCreator = new LevelCreator { LevelId = 2 };

        play.Manager.UpdateTipEnable();

        Assert.Equal((UnLock, true), (play.Manager.GetLevelStatus(), play.Manager.GetTipEnable()));
        Assert.False(play.Manager.GetTipEnable(1));
    }

    /// <summary>
    /// The names select the calls in the switch below, where "offer" is the default arm. A new
    /// operation needs an entry here and an arm there, or it would silently run the offer again.
    /// </summary>
    public static TheoryData<string> Operations => new() { "init", "pass", "status", "hint", "unlock", "offer" };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Every_operation_closes_its_connection(string operation)
    {
        TestDb.CreateLevel([Pass, Pass, Lock, Lock]);
        using var play = new PlayScene(4, advertUnlock: true);

        Action run = operation switch
        {
            "init" => () => play.Manager.Init(6),
            "pass" => () => play.Manager.UpdateLevelPass(2),
            "status" => () => play.Manager.UpdateLevelStatus(3, UnLock),
            "hint" => () => play.Manager.UpdateTipEnable(1),
            "unlock" => play.Manager.UnlockLevel,
            _ => play.Manager.NeedAddAdUnlock,
        };
        run();

        // The scene is still alive at this point, so the file must have been released by the
        // operation itself and not by the scene's cleanup.
        Assert.False(OpenFiles.IsOpen(_folder.LevelFile));
    }

    [Fact]
    public void A_failing_operation_closes_its_connection_too()
    {
        // A table that refuses every new row: adding the rows of new levels fails inside the database.
        TestDb.Create(_folder.LevelFile, [new LevelData { ID = 0 }, new LevelData { ID = 1 }]);
        using (var db = new SQLiteConnection(_folder.LevelFile))
            db.Execute("CREATE TRIGGER refuse BEFORE INSERT ON LevelData BEGIN SELECT RAISE(ABORT, 'refused'); END");
        // The scene starts with no levels, so loading needs no new rows and the trigger first
        // fires in the Init call below.
        using var scene = new PlayScene(0);

        scene.Manager.Init(6);

        Assert.False(OpenFiles.IsOpen(_folder.LevelFile));
        Assert.Equal([0, 1], TestDb.ReadAll(_folder.LevelFile).Select(r => r.ID));
        // Init does not throw when the database refuses the rows. The manager still holds levels 0
        // to 5 in memory, while the file keeps its two.
        Assert.Equal(5, scene.Manager.GetMaxLevelID());
    }
}
